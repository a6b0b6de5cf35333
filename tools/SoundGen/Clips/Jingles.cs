/*
 * Builds two 2.4-second clips by mixing synthesised notes into a silent buffer at chosen start
 * times. Notes are MIDI numbers turned into frequencies, and each clip ends with the shared room
 * and fade step. That step must come last, because the echo is computed from the finished mix.
 */
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>The short tunes for winning and losing a level.</summary>
internal static class Jingles
{
    /// <summary>
    /// Note 69 gives 440 Hz and each 12 steps double it, so 81 gives 880; dividing by 12.0 keeps
    /// the fractions that integer division would drop.
    /// </summary>
    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A quick rising arpeggio landing on a bright major chord with a bell on top.</summary>
    public static double[] LevClear()
    {
        var clip = Fx.Silence(2.4);
        (double at, int midi)[] run = [(0, 72), (0.1, 76), (0.2, 79), (0.32, 84)];
        foreach (var (at, midi) in run)
        {
            Sig.Add(clip, Voices.Marimba(Fx.Rate, Hz(midi), 1.6, 12000), Sig.Length(Fx.Rate, at), 0.5);
        }
        foreach (var midi in new[] { 60, 64, 67, 72 })
        {
            // Strums the chord upwards from the moment the run's last note lands: note 60 starts
            // at 0.32 s and note 72 at 0.365 s.
            Sig.Add(clip, Voices.Pluck(Fx.Rate, Hz(midi), 1.9, 0.7, 1, 9000), Sig.Length(Fx.Rate, 0.32 + 0.015 * (midi - 60) / 4.0), 0.22);
        }
        Sig.Add(clip, Voices.Tone(Fx.Rate, Hz(48), 1.0, Tone.SoftBass), Sig.Length(Fx.Rate, 0.32), 0.35);
        Sig.Add(clip, Voices.Bell(Fx.Rate, Hz(96), 1.6, 12000), Sig.Length(Fx.Rate, 0.34), 0.12);
        Sig.Add(clip, Voices.Bell(Fx.Rate, Hz(91), 1.2, 12000), Sig.Length(Fx.Rate, 0.56), 0.08);
        return WithRoom(clip);
    }

    /// <summary>A gentle falling line that settles on a soft minor chord.</summary>
    public static double[] LevFail()
    {
        var clip = Fx.Silence(2.4);
        var sigh = Tone.Flute with { Vibrato = 0.006, Release = 0.35 };
        (double at, int midi, double hold)[] line = [(0, 67, 0.26), (0.3, 66, 0.26), (0.6, 65, 0.26), (0.9, 64, 0.9)];
        foreach (var (at, midi, hold) in line)
        {
            Sig.Add(clip, Voices.Tone(Fx.Rate, Hz(midi), hold, sigh), Sig.Length(Fx.Rate, at), 0.35);
            Sig.Add(clip, Voices.Marimba(Fx.Rate, Hz(midi - 12), 0.8, 8000), Sig.Length(Fx.Rate, at), 0.2);
        }
        foreach (var midi in new[] { 57, 60, 64 })
        {
            // Starts at 0.9, 0.96 and 1.04 s, an octave below the listed notes; the last would end
            // at 2.44 s, so Sig.Add drops its tail.
            Sig.Add(clip, Voices.Pluck(Fx.Rate, Hz(midi - 12), 1.4, 0.6, 0.6, 5000), Sig.Length(Fx.Rate, 0.9 + 0.02 * (midi - 57)), 0.18);
        }
        return WithRoom(clip);
    }

    private static double[] WithRoom(double[] clip)
    {
        // Wet fills its own buffer before Add changes the clip, so the echo is not fed back into
        // itself.
        Sig.Add(clip, Reverb.Wet(clip, Fx.Rate, 0.7), 0, 0.18);
        Sig.Fade(clip, 0, Sig.Length(Fx.Rate, 0.25));
        return clip;
    }
}
