namespace Plonkvale.SoundGen.Dsp;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers.
/// Only the wet part is returned; the caller mixes it under the dry signal.
/// </summary>
internal static class Reverb
{
    private static readonly double[] CombMs = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMs = [5.0, 1.7];

    public static double[] Wet(double[] dry, double rate, double feedback = 0.78, double damping = 0.35)
    {
        var wet = new double[dry.Length];
        foreach (var ms in CombMs)
        {
            var line = new double[(int)(ms * rate / 1000)];
            var low = 0.0;
            for (int i = 0, k = 0; i < dry.Length; i++, k = (k + 1) % line.Length)
            {
                var delayed = line[k];
                low = delayed * (1 - damping) + low * damping;
                line[k] = dry[i] + low * feedback;
                wet[i] += delayed / CombMs.Length;
            }
        }
        foreach (var ms in AllPassMs)
        {
            var line = new double[(int)(ms * rate / 1000)];
            for (int i = 0, k = 0; i < wet.Length; i++, k = (k + 1) % line.Length)
            {
                var delayed = line[k];
                line[k] = wet[i] + delayed * 0.5;
                wet[i] = delayed - wet[i] * 0.5;
            }
        }
        return wet;
    }
}
