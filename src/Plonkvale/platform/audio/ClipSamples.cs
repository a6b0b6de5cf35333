namespace Plonkvale.Platform.Audio;

/// <summary>The decoded samples of one clip: mono, −1..1, at the clip's own rate.</summary>
public sealed class ClipSamples(float[] samples, int rate)
{
    public float[] Samples { get; } = samples;
    public int Rate { get; } = rate;

    /// <summary>A WAV file as mono samples (several channels are averaged).</summary>
    public static ClipSamples From(WavFile wav)
    {
        if (wav.Channels == 1) { return new ClipSamples(wav.Samples, wav.SampleRate); }
        var mono = new float[wav.FrameCount];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < wav.Channels; c++) { sum += wav.Samples[i * wav.Channels + c]; }
            mono[i] = sum / wav.Channels;
        }
        return new ClipSamples(mono, wav.SampleRate);
    }
}
