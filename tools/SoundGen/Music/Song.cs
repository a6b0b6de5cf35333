using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>
/// The mixing desk of one loop. Notes are placed by beat; everything that rings past the last
/// bar is folded back onto the first, so the loop has no seam. The room, the tone filters and
/// the fold are applied once, at the end.
/// </summary>
internal sealed class Song
{
    private const double TailSeconds = 4;
    private readonly double[] _mix;

    public Song(double rate, double bpm, int beatsPerBar, int bars, ulong seed)
    {
        Rate = rate;
        BeatSeconds = 60 / bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Rng = new Rng(seed);
        LoopLength = Sig.Length(rate, bars * beatsPerBar * BeatSeconds);
        _mix = new double[LoopLength + Sig.Length(rate, TailSeconds)];
    }

    public double Rate { get; }
    public double BeatSeconds { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public int LoopLength { get; }
    public Rng Rng { get; }

    /// <summary>Places a voice at a beat (counted from the top of the loop) with a little human looseness in time and strength.</summary>
    public void Play(double beat, double[] voice, double gain)
    {
        var jitter = Rng.Range(-0.004, 0.004);
        var at = Sig.Length(Rate, Math.Max(0, beat * BeatSeconds + jitter));
        Sig.Add(_mix, voice, at % LoopLength, gain * Rng.Range(0.9, 1.05));
    }

    public double[] Finish(double roomLevel, double topHz)
    {
        var wet = Reverb.Wet(_mix, Rate);
        Sig.Add(_mix, wet, 0, roomLevel);
        Biquad.Apply(_mix, Biquad.Shape.HighPass, Rate, 35);
        Biquad.Apply(_mix, Biquad.Shape.LowPass, Rate, topHz);
        Biquad.Apply(_mix, Biquad.Shape.LowPass, Rate, topHz * 1.3);
        return Sig.Fold(_mix, LoopLength);
    }
}
