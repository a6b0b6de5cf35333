namespace Plonkvale.SoundGen.Dsp;

/// <summary>Amplitude envelopes as functions of time in seconds.</summary>
internal static class Env
{
    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Perc(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < attack)
        {
            return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        }
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Rise over <paramref name="attack"/>, hold until <paramref name="hold"/>, then release to silence over <paramref name="release"/>.</summary>
    public static double Swell(double t, double attack, double hold, double release)
    {
        if (t < 0 || t > hold + release)
        {
            return 0;
        }
        var rise = t < attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / attack) : 1;
        var fall = t <= hold ? 1 : 0.5 + 0.5 * Math.Cos(Math.PI * (t - hold) / release);
        return rise * fall;
    }
}
