namespace Plonkvale.Platform.Audio;

/// <summary>The decoded samples of one clip: mono, −1..1, at the clip's own rate.</summary>
public sealed class ClipSamples(float[] samples, int rate)
{
    public float[] Samples { get; } = samples;
    public int Rate { get; } = rate;

    /// <summary>A WAV file as mono samples (several channels are averaged).</summary>
    public static ClipSamples From(WavFile wav) => FromInterleaved(wav.Samples, wav.Channels, wav.SampleRate);

    /// <summary>Interleaved samples of any number of channels as mono (the channels averaged).</summary>
    public static ClipSamples FromInterleaved(float[] samples, int channels, int rate)
    {
        if (channels == 1) { return new ClipSamples(samples, rate); }
        var mono = new float[samples.Length / channels];
        for (var i = 0; i < mono.Length; i++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++) { sum += samples[i * channels + c]; }
            mono[i] = sum / channels;
        }
        return new ClipSamples(mono, rate);
    }
}
