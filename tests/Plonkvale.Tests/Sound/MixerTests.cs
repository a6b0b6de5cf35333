/*
 * Plays clips of known samples through a Mixer and checks the rendered numbers, so gains and fades
 * can be read straight from the output. Tests with the Game rules turn Limit off, so that the
 * limiter cannot alter the exact values; the Plain rules serve as the bare sum. Render moves the
 * mixer's time on, so the order of Start, Render, Stop and SetVolume decides what each block
 * contains.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Audio;

namespace Plonkvale.Tests.Sound;

/// <summary>The game's own mix: fades instead of cuts, shared copies, bus volumes, the device's limits.</summary>
public class MixerTests
{
    private const int Rate = Mixer.DefaultRate;

    /// <summary>
    /// A constant level means that any step in the output comes from the mixer or the clip's end.
    /// </summary>
    private static ClipSamples Steady(float level, int length = Rate) => new(Enumerable.Repeat(level, length).ToArray(), Rate);

    private static float[] Render(Mixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    [Fact]
    public void A_stopped_clip_fades_over_8_ms_where_the_plain_sum_cuts_it()
    {
        // 8 ms at 44100 samples a second is 352.8, rounded to 353.
        foreach (var (rules, fadeSamples) in new[] { (MixRules.Game with { Limit = false }, 353), (MixRules.Plain, 0) })
        {
            var mixer = new Mixer(Rate, rules);
            var voice = mixer.Start("clip", Steady(0.5f), 1, 1, false, AudioBus.Effects);
            Render(mixer, 100);
            voice.Stop();
            // The voice reports the stop at once, although its fade is still to be rendered.
            Assert.False(voice.IsPlaying);
            var after = Render(mixer, 1000);
            var silentFrom = Array.FindIndex(after, s => s == 0);
            Assert.InRange(silentFrom, fadeSamples - 1, fadeSamples + 1);
            // Prepending the step from 0.5 to the first new sample catches a cut that falls
            // between the two blocks.
            var biggestStep = after.Zip(after.Skip(1), (a, b) => Math.Abs(a - b)).Prepend(Math.Abs(0.5f - after[0])).Max();
            Assert.True(fadeSamples == 0 ? biggestStep > 0.49f : biggestStep < 0.5f / fadeSamples * 1.5f, $"steps of {biggestStep} with {rules}");
            Assert.Equal(0, mixer.VoiceCount);
        }
    }

    [Fact]
    public void Copies_of_one_clip_share_the_volume_and_a_fifth_copy_fades_the_oldest()
    {
        var mixer = new Mixer(Rate, MixRules.Game with { Limit = false });
        var clip = Steady(0.1f);
        var voices = Enumerable.Range(0, 3).Select(_ => mixer.Start("brick", clip, 1, 1, false, AudioBus.Effects)).ToList();
        mixer.Start("throw", clip, 1, 1, false, AudioBus.Effects);
        var sum = Render(mixer, 10)[5];
        // The nth copy of a clip plays at 1/√n, while "throw" counts separately and stays full:
        // 0.1 × (1 + 0.707 + 0.577 + 1) ≈ 0.328.
        Assert.Equal(0.1f * (1 + 1 / MathF.Sqrt(2) + 1 / MathF.Sqrt(3) + 1), sum, 4);

        voices.Add(mixer.Start("brick", clip, 1, 1, false, AudioBus.Effects));
        voices.Add(mixer.Start("brick", clip, 1, 1, false, AudioBus.Effects));
        Assert.False(voices[0].IsPlaying);
        Assert.All(voices.Skip(1), v => Assert.True(v.IsPlaying));
        Render(mixer, 1000);
        // Four "brick" voices and one "throw" are left once the oldest copy has faded out.
        Assert.Equal(5, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(1.8f, 1f, 1f, 1000)]
    [InlineData(-1f, 1f, 0f, 1000)]
    [InlineData(0.5f, 4f, 0.5f, 500)]
    [InlineData(0.5f, 0.1f, 0.5f, 2000)]
    [InlineData(0.5f, 0f, 0.5f, 2000)]
    [InlineData(float.NaN, float.NaN, 0f, 2000)]
    public void Volume_is_at_most_full_and_pitch_within_an_octave(float volume, float pitch, float level, int lasts)
    {
        var mixer = new Mixer(Rate, MixRules.Plain);
        mixer.Start("clip", Steady(0.5f, 1000), volume, pitch, false, AudioBus.Effects);
        var output = Render(mixer, 3000);
        Assert.Equal(0.5f * level, output[10], 4);
        // Pitch 4 is held to 2, so 1000 samples last 500; 0.1 and 0 are held to 0.5 and last 2000.
        // At level 0 there is no sound whose end could be found.
        if (level > 0) { Assert.InRange(Array.FindLastIndex(output, s => s != 0), lasts - 2, lasts); }
    }

    [Fact]
    public void A_bus_volume_glides_without_a_step_and_leaves_the_other_bus_alone()
    {
        var mixer = new Mixer(Rate, MixRules.Game with { Limit = false });
        mixer.Start("BGMusic", Steady(0.4f, 10 * Rate), 1, 1, true, AudioBus.Music);
        mixer.Start("WoodTap", Steady(0.2f, 10 * Rate), 1, 1, false, AudioBus.Effects);
        Render(mixer, 100);
        mixer.SetVolume(AudioBus.Music, 0.25f);
        var output = Render(mixer, 1000);
        Assert.Equal(0.25f, mixer.GetVolume(AudioBus.Music));
        // The music drops by 0.4 × 0.75 = 0.3; over some 220 samples that is about 0.0014 each.
        Assert.True(output.Zip(output.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.003f, "a 0.3 step is spread over 5 ms");
        Assert.Equal(0.4f * 0.25f + 0.2f, output[^1], 4);
    }

    [Fact]
    public void A_looping_clip_runs_on_across_its_end_and_a_clip_at_another_rate_is_resampled()
    {
        var mixer = new Mixer(Rate, MixRules.Plain);
        // At half the mixer's rate, 100 samples fill 200 output samples. Output 1 thus falls
        // midway between 0 and 0.01, and output 210 repeats output 10 one loop later.
        var ramp = new ClipSamples(Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), Rate / 2);
        mixer.Start("Nmusic", ramp, 1, 1, true, AudioBus.Music);
        var output = Render(mixer, 450);
        Assert.Equal(0.005f, output[1], 4);
        Assert.Equal(output[10], output[210], 4);
        Assert.Equal(1, mixer.VoiceCount);
    }
}
