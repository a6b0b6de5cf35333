namespace Plonkvale.SoundGen.Dsp;

/// <summary>Plain operations on mono sample buffers.</summary>
internal static class Sig
{
    public static int Length(double rate, double seconds) => (int)Math.Round(rate * seconds);

    public static double Db(double level) => level <= 0 ? double.NegativeInfinity : 20 * Math.Log10(level);

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    /// <summary>Mixes <paramref name="src"/> into <paramref name="dst"/> from sample <paramref name="at"/>; what falls outside is dropped.</summary>
    public static void Add(double[] dst, double[] src, int at, double gain = 1)
    {
        var from = Math.Max(0, -at);
        var to = Math.Min(src.Length, dst.Length - at);
        for (var i = from; i < to; i++)
        {
            dst[at + i] += src[i] * gain;
        }
    }

    public static void Scale(double[] x, double gain)
    {
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades over the first and last samples, so a clip starts and ends at silence.</summary>
    public static void Fade(double[] x, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, x.Length);
        fadeOut = Math.Min(fadeOut, x.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            x[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            x[x.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
        }
    }

    /// <summary>Wraps everything past <paramref name="length"/> back onto the start: notes and echoes that ring over the loop seam continue at the top of the loop.</summary>
    public static double[] Fold(double[] extended, int length)
    {
        var loop = new double[length];
        for (var i = 0; i < extended.Length; i++)
        {
            loop[i % length] += extended[i];
        }
        return loop;
    }

    public static double Peak(double[] x) => x.Length == 0 ? 0 : x.Max(Math.Abs);
}
