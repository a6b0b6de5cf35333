/*
 * Filters samples one at a time, computing each output from the current input, the two previous
 * inputs and the two previous outputs. Tune changes only the coefficients and leaves that history
 * alone, so a sweep carries on through the running signal. One instance therefore belongs to one
 * signal.
 */
namespace Plonkvale.SoundGen.Dsp;

/// <summary>
/// A two-pole filter with the usual low-pass, high-pass and band-pass shapes. The coefficients
/// can be changed between samples, which is how the sweeping whooshes and stretches are made.
/// </summary>
internal sealed class Biquad
{
    public enum Shape { LowPass, HighPass, BandPass }

    private readonly Shape _shape;
    private readonly double _rate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(Shape shape, double rate, double frequency, double q = 0.7071)
    {
        _shape = shape;
        _rate = rate;
        Tune(frequency, q);
    }

    public void Tune(double frequency, double q = 0.7071)
    {
        // Keeps the centre between 1 Hz and 45% of the rate, below the Nyquist limit; at 44100 a
        // request for 30000 becomes 19845.
        var w = 2 * Math.PI * Math.Clamp(frequency, 1, _rate * 0.45) / _rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (_b0, _b1, _b2) = _shape switch
        {
            Shape.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Shape.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here, once per tuning, spares Step a division per sample.
        _b0 /= a0;
        _b1 /= a0;
        _b2 /= a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Step(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
        return y;
    }

    public void Run(double[] signal)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            signal[i] = Step(signal[i]);
        }
    }

    /// <summary>
    /// Overwrites the signal in place, starting from a zero history.
    /// </summary>
    public static void Apply(double[] signal, Shape shape, double rate, double frequency, double q = 0.7071) =>
        new Biquad(shape, rate, frequency, q).Run(signal);
}
