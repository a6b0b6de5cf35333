namespace Plonkvale.SoundGen.Dsp;

/// <summary>
/// The tonal instruments, built from decaying sine partials (so nothing aliases) or from a
/// sustained tone with vibrato. Every voice returns a buffer that starts and ends at silence.
/// </summary>
internal static class Voices
{
    /// <summary>Sums the partials under a soft attack; partials above <paramref name="maxHz"/> are left out.</summary>
    public static double[] Ring(double rate, double seconds, IEnumerable<Mode> modes, double attack, double maxHz)
    {
        var x = new double[Sig.Length(rate, seconds)];
        foreach (var m in modes.Where(m => m.Hz < Math.Min(maxHz, rate * 0.45)))
        {
            var w = 2 * Math.PI * m.Hz / rate;
            var rise = Sig.Length(rate, attack);
            var fall = Math.Exp(-1 / (m.Tau * rate));
            var level = m.Amp;
            for (var i = 0; i < x.Length && level > 1e-6 * m.Amp; i++)
            {
                var env = i < rise ? m.Amp * (0.5 - 0.5 * Math.Cos(Math.PI * i / rise)) : level *= fall;
                x[i] += env * Math.Sin(w * i);
            }
        }
        Sig.Fade(x, 0, Sig.Length(rate, Math.Min(0.05, seconds / 4)));
        return x;
    }

    /// <summary>A plucked string: harmonics shaped by where it is plucked, the high ones dying first.</summary>
    public static double[] Pluck(double rate, double hz, double seconds, double tau, double brightness, double maxHz)
    {
        var modes = Enumerable.Range(1, 24).Select(k => new Mode(
            hz * k * (1 + 0.0004 * k * k),
            Math.Abs(Math.Sin(Math.PI * k * 0.22)) / Math.Pow(k, 1.3),
            tau / (1 + 0.12 * (k - 1) * (k - 1) / brightness)));
        return Ring(rate, seconds, modes, 0.003, maxHz);
    }

    /// <summary>A wooden bar struck with a soft mallet: the fundamental and two tuned overtones.</summary>
    public static double[] Marimba(double rate, double hz, double seconds, double maxHz)
    {
        var tau = Math.Clamp(0.55 * Math.Sqrt(330 / hz), 0.18, 0.9);
        Mode[] modes = [new(hz, 1, tau), new(hz * 3.93, 0.22, tau * 0.22), new(hz * 9.7, 0.05, tau * 0.08)];
        return Ring(rate, seconds, modes, 0.004, maxHz);
    }

    /// <summary>A small bell: inharmonic partials with the long hum under a brighter strike tone.</summary>
    public static double[] Bell(double rate, double hz, double seconds, double maxHz)
    {
        (double ratio, double amp, double tau)[] partials =
            [(0.5, 0.35, 1.6), (1, 1, 1.1), (1.19, 0.45, 0.8), (1.56, 0.3, 0.6), (2, 0.35, 0.5), (2.74, 0.18, 0.35), (3.76, 0.1, 0.25)];
        var modes = partials.Select(p => new Mode(hz * p.ratio, p.amp, p.tau * seconds / 2));
        return Ring(rate, seconds, modes, 0.002, maxHz);
    }

    /// <summary>
    /// A held tone: fixed harmonic levels, vibrato that fades in, and a rise-hold-release envelope.
    /// Serves the soft bass, the flute and the glassy pads.
    /// </summary>
    public static double[] Tone(double rate, double hz, double hold, Tone shape)
    {
        var x = new double[Sig.Length(rate, hold + shape.Release)];
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / rate;
            var vibrato = shape.Vibrato * Math.Min(1, t / 0.4) * Math.Sin(2 * Math.PI * 5.2 * t);
            phase += 2 * Math.PI * hz * (1 + vibrato) / rate;
            var sum = 0.0;
            for (var k = 0; k < shape.Harmonics.Length; k++)
            {
                sum += shape.Harmonics[k] * Math.Sin((k + 1) * phase);
            }
            var sag = Math.Exp(-t / shape.Sag);
            x[i] = sum * Env.Swell(t, shape.Attack, hold, shape.Release) * (0.7 + 0.3 * sag);
        }
        return x;
    }

    /// <summary>A sine whose pitch and level follow functions of time: thumps, pops and stretches.</summary>
    public static double[] Glide(double rate, double seconds, Func<double, double> hz, Func<double, double> level)
    {
        var x = new double[Sig.Length(rate, seconds)];
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / rate;
            x[i] = level(t) * Math.Sin(phase);
            phase += 2 * Math.PI * hz(t) / rate;
        }
        return x;
    }
}
