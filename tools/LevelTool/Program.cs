using System.Globalization;
using Plonkvale.LevelTool;
using Plonkvale.LevelTool.Kit;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Scene;
using Plonkvale.Play;

// The level kit and level tool. Commands (SCENE names optional; none means every level):
//   build  [SCENE ...]                 writes content/scenes/SCENE.json from content/levels/SCENE.level, then checks it
//   check  [SCENE ...]                 the design checks of every level scene
//   search [SCENE ...] [--jobs N]      finds a winning throw sequence that survives ±0.02 nudges; stores it
//   report [SCENE ...] [--runs 300] [--jobs N] [--out FILE]   the level report table
//   map    SCENE [--after "dx,dy;..."]   a map of the next throw over the pull's range: W sturdy win, w win, digits bottles down, x lost
var content = ContentCatalog.Locate(Environment.GetEnvironmentVariable("PLONKVALE_CONTENT"));
var command = args.Length > 0 && !args[0].StartsWith("LEVEL", StringComparison.Ordinal) && !args[0].Contains("_LEVEL", StringComparison.Ordinal) ? args[0] : "search";
var rest = command == "search" && (args.Length == 0 || args[0] != "search") ? args : args[1..];
var jobs = Option("--jobs", Environment.ProcessorCount);
var runs = Option("--runs", 300);
var output = OptionText("--out");
var names = Names(rest);

try
{
    return command switch
    {
        "build" => Build(names.Count > 0 ? names : LevelFiles.Described(content)),
        "check" => Check(names.Count > 0 ? names : LevelFiles.AllLevelScenes(content)),
        "search" => Search(names.Count > 0 ? names : LevelFiles.AllLevelScenes(content)),
        "solve" => Solve(names[0]),
        "report" => ReportAll(names.Count > 0 ? names : LevelFiles.AllLevelScenes(content)),
        "measure" => MeasureOne(names[0]),
        "map" => Map(names[0]),
        _ => Usage(),
    };
}
catch (DescriptionException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

int Build(IReadOnlyList<string> scenes)
{
    var failed = 0;
    foreach (var scene in scenes)
    {
        var (_, text) = LevelFiles.Build(content, scene);
        File.WriteAllText(LevelFiles.ScenePath(content, scene), text);
        var problems = DesignChecks.Run(content, scene);
        Console.WriteLine(problems.Count == 0 ? $"{scene}: built, checks pass" : $"{scene}: built, {problems.Count} problems:\n  " + string.Join("\n  ", problems));
        if (problems.Count > 0) { failed++; }
    }
    return failed == 0 ? 0 : 1;
}

int Check(IReadOnlyList<string> scenes)
{
    var failed = 0;
    foreach (var scene in scenes)
    {
        var problems = DesignChecks.Run(content, scene);
        if (problems.Count == 0) { continue; }
        failed++;
        Console.WriteLine($"{scene}:\n  " + string.Join("\n  ", problems));
    }
    Console.WriteLine($"{scenes.Count - failed} of {scenes.Count} levels pass the design checks");
    return failed == 0 ? 0 : 1;
}

int Search(IReadOnlyList<string> scenes)
{
    // Several levels are searched at once, each printing when it is done, in the list's order.
    var outputs = new string[scenes.Count];
    Parallel.For(0, scenes.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i => outputs[i] = SolveText(scenes[i]));
    foreach (var o in outputs) { Console.Write(o); }
    return outputs.All(o => o.Contains(": won", StringComparison.Ordinal)) ? 0 : 1;
}

int Solve(string scene)
{
    var text = SolveText(scene);
    Console.Write(text);
    return text.Contains(": won", StringComparison.Ordinal) ? 0 : 1;
}

// Searches one level, stores the throws it found when they win, and says so.
string SolveText(string scene)
{
    // A greedy search can walk into a dead end; another seed refines other drags.
    var search = new ThrowSearch(content, scene);
    var (throws, result) = search.Run();
    for (var seed = 2; seed <= 3 && !result.Won; seed++)
    {
        search = new ThrowSearch(content, scene, seed);
        (throws, result) = search.Run();
    }
    var text = new System.Text.StringBuilder();
    text.AppendLine(string.Create(CultureInfo.InvariantCulture,
        $"{scene}: {(result.Won ? "won" : "NOT WON")}, {result.Stars} stars, {throws.Count} throws \"{ThrowList.Format(throws)}\"; {search.Plays} plays, {search.GameSeconds:0} game s in {search.WallSeconds:0.0} s"));
    if (result.Rubies is { } r) { text.AppendLine($"{scene}: the throws hit, {r} rubies"); }
    if (result.Won) { ThrowList.Save(ThrowList.SolutionPath(content.Root, scene), throws, result.Rubies); }
    return text.ToString();
}

int ReportAll(IReadOnlyList<string> scenes)
{
    var rows = scenes.Select(s => Report.Measure(content, s, runs, jobs)).ToList();
    var table = Report.Table(rows);
    Console.Write(table);
    if (output is not null) { File.WriteAllText(output, table); }
    return rows.All(r => r.Won && r.Problems == 0 && r.NudgesWon == r.Nudges) ? 0 : 1;
}

int MeasureOne(string scene)
{
    Console.WriteLine(Report.ToJson(Report.Measure(content, scene, runs, jobs)));
    return 0;
}

int Map(string scene)
{
    // What a designer needs to see of a level: where the winning drags lie and whether they are wide enough to survive a nudge.
    var player = new LevelPlayer(content);
    var before = OptionText("--after") is { } a ? ThrowList.Parse(a) : [];
    Console.WriteLine($"{scene}: rows dy from -1.5 (top) to 1.5, columns dx from -1.5 (left) to 0, steps of 0.0625");
    for (var dy = -1.5f; dy <= 1.501f; dy += 0.0625f)
    {
        var line = new System.Text.StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{dy,7:0.000} "));
        for (var dx = -1.5f; dx <= 0.001f; dx += 0.0625f)
        {
            var throws = before.Append(new Throw(ThrowSearch.Clamp(new System.Numerics.Vector2(dx, dy)))).ToList();
            var r = player.Play(scene, throws);
            line.Append(r.Won ? (ThrowSearch.Nudged(throws).All(n => player.Play(scene, n).Won) ? 'W' : 'w') : r.Lost ? 'x' : (char)('0' + Math.Min(9, r.Count)));
        }
        Console.WriteLine(line);
    }
    return 0;
}

int Usage()
{
    Console.Error.WriteLine("usage: LevelTool build|check|search|report [SCENE ...] [--jobs N] [--runs N] [--out FILE]");
    return 2;
}

int Option(string name, int fallback) =>
    OptionText(name) is { } v && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

string? OptionText(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

List<string> Names(string[] list)
{
    var result = new List<string>();
    for (var i = 0; i < list.Length; i++)
    {
        if (list[i].StartsWith("--", StringComparison.Ordinal)) { i++; continue; }
        result.Add(list[i]);
    }
    return result;
}
