namespace Plonkvale.SoundGen.Dsp;

/// <summary>
/// A small xorshift generator of our own, so that a seed gives the same numbers on every
/// runtime and the committed files can be reproduced byte for byte.
/// </summary>
internal sealed class Rng(ulong seed)
{
    private ulong _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong NextBits()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public double Range(double low, double high) => low + (high - low) * Next();

    /// <summary>White noise sample in [−1, 1).</summary>
    public double Noise() => 2 * Next() - 1;
}
