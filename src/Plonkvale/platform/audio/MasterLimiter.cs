namespace Plonkvale.Platform.Audio;

/// <summary>
/// The master bus's limiter: the sum never goes above the ceiling (−1 dBFS). Below the knee
/// (−7 dBFS) a sample passes unchanged; above it the level bends smoothly towards the ceiling.
/// The gain is worked out 2 ms ahead (the output is delayed by that much) and eased in over those
/// 2 ms, so it is already down when a peak arrives and the wave keeps its shape (no flat tops);
/// it recovers over about 80 ms. The gain applied to a sample is never above the gain that
/// sample needs, so the ceiling holds for any input.
/// </summary>
public sealed class MasterLimiter
{
    public const double CeilingDb = -1;
    public const double KneeDb = -7;
    private const double AheadSeconds = 0.002;
    private const double ReleaseSeconds = 0.08;

    private static readonly float Ceiling = (float)Math.Pow(10, CeilingDb / 20);
    private static readonly float Knee = (float)Math.Pow(10, KneeDb / 20);

    private readonly int _window;
    private readonly float _release;
    private readonly float[] _delay;
    private readonly float[] _eased;
    private readonly long[] _minAt;
    private readonly float[] _minOf;
    private int _minHead, _minCount;
    private double _easedSum;
    private float _envelope = 1;
    private long _n;

    public MasterLimiter(int rate)
    {
        _window = Math.Max(1, (int)Math.Round(rate * AheadSeconds)) + 1;
        _release = (float)(1 - Math.Exp(-1 / (ReleaseSeconds * rate)));
        _delay = new float[_window - 1];
        _eased = new float[_window];
        Array.Fill(_eased, 1f);
        _easedSum = _window;
        _minAt = new long[_window];
        _minOf = new float[_window];
    }

    /// <summary>The samples the output lags behind the input.</summary>
    public int Latency => _window - 1;

    /// <summary>The level a sample of this size comes out at: itself below the knee, then bending towards the ceiling.</summary>
    public static float Shape(float level) =>
        level <= Knee ? level : Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee));

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var size = MathF.Abs(x);
            var need = size <= Knee ? 1f : Shape(size) / size;
            _envelope = Math.Min(need, _envelope + (1 - _envelope) * _release);
            var lowest = WindowMin(_envelope);
            var slot = (int)(_n % _window);
            _easedSum += lowest - _eased[slot];
            _eased[slot] = lowest;
            var gain = (float)Math.Min(1, _easedSum / _window);
            var late = (int)(_n % _delay.Length);
            samples[i] = _delay[late] * gain;
            _delay[late] = x;
            _n++;
        }
    }

    /// <summary>The smallest of the last window's envelope values (a queue of rising minima).</summary>
    private float WindowMin(float value)
    {
        if (_minCount > 0 && _minAt[_minHead] <= _n - _window)
        {
            _minHead = (_minHead + 1) % _window;
            _minCount--;
        }
        while (_minCount > 0 && _minOf[(_minHead + _minCount - 1) % _window] >= value) { _minCount--; }
        var tail = (_minHead + _minCount) % _window;
        _minAt[tail] = _n;
        _minOf[tail] = value;
        _minCount++;
        return _minOf[_minHead];
    }
}
