/*
 * Either checks a folder of clips or renders the catalogue into one, as the first argument says.
 * The exit code is 0 after rendering, 2 for wrong arguments, and whatever Checker.Run returns for
 * a check.
 */
using System.Diagnostics;
using Plonkvale.SoundGen;
using Plonkvale.SoundGen.Clips;
using Plonkvale.SoundGen.Levels;

const string usage = "usage: SoundGen --out DIR [--only NAME] | --check DIR";

if (args.Length >= 2 && args[0] == "--check")
{
    return Checker.Run(args[1], Console.Out);
}
if (args.Length is 2 or 4 && args[0] == "--out")
{
    var only = args.Length == 4 && args[2] == "--only" ? args[3] : null;
    Directory.CreateDirectory(args[1]);
    // The name is matched at its start, whatever its case, so one NAME may pick several clips.
    foreach (var clip in Catalogue.All.Where(c => only is null || c.FileName.StartsWith(only, StringComparison.OrdinalIgnoreCase)))
    {
        var watch = Stopwatch.StartNew();
        WavWriter.Write(Path.Combine(args[1], clip.FileName), clip.Make(), clip.Rate);
        Console.WriteLine($"{clip.FileName,-18} {watch.Elapsed.TotalSeconds,5:F1} s");
    }
    return 0;
}
Console.Error.WriteLine(usage);
return 2;
