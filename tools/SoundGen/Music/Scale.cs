namespace Plonkvale.SoundGen.Music;

/// <summary>
/// A key: the MIDI note of degree 1 and the semitone steps of one octave. Degrees count from 1;
/// 8 is the octave above, 0 the step below.
/// </summary>
internal sealed record Scale(int Root, int[] Steps)
{
    public static int[] Major => [0, 2, 4, 5, 7, 9, 11];
    public static int[] Dorian => [0, 2, 3, 5, 7, 9, 10];
    public static int[] PhrygianDominant => [0, 1, 4, 5, 7, 8, 10];

    public int Midi(int degree)
    {
        var index = degree - 1;
        var octave = (int)Math.Floor(index / (double)Steps.Length);
        return Root + 12 * octave + Steps[index - octave * Steps.Length];
    }

    public double Hz(int degree, int octaveShift = 0) => 440 * Math.Pow(2, (Midi(degree) + 12 * octaveShift - 69) / 12.0);

    /// <summary>The triad built on a degree from the scale's own thirds.</summary>
    public int[] Triad(int degree) => [degree, degree + 2, degree + 4];
}
