/*
 * Run loads each WAV in a folder, has LevelFigures measure its samples and LevelRules judge the
 * figures, then prints one row per file. The 16-bit mono check is made here, since the figures
 * carry no format. The result is 0 when no rule is broken and 1 otherwise, also for a folder
 * without WAVs.
 */
using Plonkvale.Platform.Audio;

namespace Plonkvale.SoundGen.Levels;

/// <summary>Measures every WAV in a folder, prints the figures as a table and lists the rules each breaks.</summary>
internal static class Checker
{
    public static int Run(string folder, TextWriter output)
    {
        // Ordinal order keeps the rows in the same sequence under any culture; subfolders are not
        // searched.
        var files = Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            output.WriteLine($"no WAV files in {folder}");
            return 1;
        }
        output.WriteLine($"{"file",-18} {"rate",6} {"len s",7} {"peak",7} {"rms",7} {"lufs",7} {"gated",7} {"body",7} {"first",7} {"last",7} {"seam",6}  verdict");
        var failures = 0;
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            List<string> broken;
            string row;
            try
            {
                var wav = WavFile.Load(path);
                var figures = LevelFigures.Measure(Array.ConvertAll(wav.Samples, s => (double)s), wav.SampleRate);
                broken = [.. LevelRules.Broken(name, wav.SampleRate, figures)];
                if (wav.Channels != 1 || wav.BitsPerSample != 16)
                {
                    broken.Add($"{wav.Channels} channels of {wav.BitsPerSample} bits, 16-bit mono expected");
                }
                row = $"{wav.SampleRate,6} {figures.Seconds,7:F3} {figures.PeakDb,7:F1} {figures.ActiveRmsDb,7:F1} {Db(figures.ActiveLufs)} {Db(figures.GatedLufs)} {Db(figures.BodyDb)} {Db(figures.FirstDb)} {Db(figures.LastDb)} {figures.SeamJump,6:F2}";
            }
            catch (InvalidDataException e)
            {
                // Invalid data counts as one broken rule and the loop goes on; other exceptions
                // end the run.
                broken = [e.Message];
                row = "unreadable";
            }
            // Counts rules, not files: one clip breaking two rules adds 2.
            failures += broken.Count;
            output.WriteLine($"{name,-18} {row}  {(broken.Count == 0 ? "ok" : string.Join("; ", broken))}");
        }
        output.WriteLine(failures == 0 ? $"all {files.Count} files keep the rules" : $"{failures} broken rule(s)");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Negative infinity is padded to seven characters, so silence stays aligned with the header.
    /// </summary>
    private static string Db(double db) => double.IsNegativeInfinity(db) ? "   -inf" : $"{db,7:F1}";
}
