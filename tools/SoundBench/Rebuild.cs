using Plonkvale.Platform;
using Plonkvale.Platform.Audio;
using Played = Plonkvale.Platform.RecordingAudioOutput.Played;

namespace Plonkvale.SoundBench;

/// <summary>
/// Plays a recorded run's sounds again through the game's <see cref="Mixer"/>, at the moments
/// they were started, changed and stopped, and returns the master bus and the sum before it.
/// </summary>
internal sealed class Rebuild(ClipBank clips, MixRules rules)
{
    public const int Rate = Mixer.DefaultRate;

    public (float[] Master, float[] Sum) Mix(IReadOnlyList<Played> plays, double seconds, Func<Played, bool>? include = null)
    {
        var mixer = new Mixer(Rate, rules);
        var voices = new Dictionary<Played, MixVoice>();
        // At one moment stops come first (a restart stops the old playing, then starts the new), then volume changes, then starts.
        var events = new List<(double At, int Kind, int Order, Played Play, float Volume)>();
        for (var i = 0; i < plays.Count; i++)
        {
            var p = plays[i];
            if (include is not null && !include(p)) { continue; }
            events.Add((p.StartedAt, 2, i, p, p.StartVolume));
            events.AddRange(p.VolumeChanges.Select(c => (c.At, 1, i, p, c.Volume)));
            if (p.Stopped) { events.Add((p.StoppedAt, 0, i, p, 0f)); }
        }
        events.Sort((a, b) => (a.At, a.Kind, a.Order).CompareTo((b.At, b.Kind, b.Order)));
        var total = (int)Math.Ceiling(seconds * Rate) + mixer.Latency;
        var master = new float[total];
        var sum = new float[total];
        var done = 0;
        void RenderTo(int sample)
        {
            sample = Math.Clamp(sample, done, total);
            mixer.Render(master.AsSpan(done, sample - done), sum.AsSpan(done, sample - done));
            done = sample;
        }
        foreach (var e in events)
        {
            RenderTo((int)Math.Round(e.At * Rate));
            switch (e.Kind)
            {
                case 2:
                    voices[e.Play] = mixer.Start(e.Play.Clip.Name, clips.Get(e.Play.Clip), e.Volume, e.Play.Pitch, e.Play.Loop, AudioBuses.Of(e.Play.Clip.Name));
                    break;
                case 1:
                    voices.GetValueOrDefault(e.Play)?.SetVolume(e.Volume);
                    break;
                default:
                    voices.GetValueOrDefault(e.Play)?.Stop();
                    break;
            }
        }
        RenderTo(total);
        return (master, sum);
    }
}

/// <summary>The decoded clips, each read once.</summary>
internal sealed class ClipBank
{
    private readonly Dictionary<string, ClipSamples> _clips = new();

    public ClipSamples Get(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip.Name, out var samples))
        {
            _clips[clip.Name] = samples = ClipSamples.From(WavFile.Load(clip.Path ?? throw new InvalidDataException($"clip {clip.Name} has no file")));
        }
        return samples;
    }
}
