namespace Plonkvale.SoundGen.Music;

/// <summary>
/// Reads a melody written as one token per step: a scale degree starts a note, "_" holds the
/// previous note one more step, "." is a rest and "|" only marks bars for the reader.
/// </summary>
internal static class Score
{
    public readonly record struct Note(int Step, int Degree, int Steps);

    public static List<Note> Parse(string melody)
    {
        var notes = new List<Note>();
        var step = 0;
        foreach (var token in Tokens(melody))
        {
            switch (token)
            {
                case "|":
                    continue;
                case "_" when notes.Count > 0 && notes[^1].Step + notes[^1].Steps == step:
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                    break;
                case "_" or ".":
                    break;
                default:
                    notes.Add(new Note(step, int.Parse(token, System.Globalization.CultureInfo.InvariantCulture), 1));
                    break;
            }
            step++;
        }
        return notes;
    }

    public static int StepCount(string melody) => Tokens(melody).Count(t => t != "|");

    private static string[] Tokens(string melody) => melody.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
