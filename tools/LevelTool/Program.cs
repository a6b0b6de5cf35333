using System.Globalization;
using Plonkvale.LevelTool;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Scene;
using Plonkvale.Play;

// Searches winning throws for level scenes and stores them in content/solutions/<scene>.json.
// Usage: LevelTool [SCENE ...]      (no names: every scene called LEVEL<n>)
var content = ContentCatalog.Locate(Environment.GetEnvironmentVariable("PLONKVALE_CONTENT"));
var scenes = args.Length > 0
    ? args
    : new ContentSceneSource(content).SceneNames.Where(n => n.StartsWith("LEVEL", StringComparison.Ordinal) && int.TryParse(n[5..], out _)).ToArray();
var failed = 0;
foreach (var scene in scenes)
{
    var search = new ThrowSearch(new LevelPlayer(content), scene);
    var (throws, result) = search.Run();
    var line = string.Create(CultureInfo.InvariantCulture,
        $"{scene}: {(result.Won ? "won" : "NOT WON")}, {result.Stars} stars, {throws.Count} throws \"{ThrowList.Format(throws)}\"; {search.Plays} plays, {search.GameSeconds:0} game s in {search.WallSeconds:0.0} s ({search.GameSeconds / search.WallSeconds:0}x real time)");
    Console.WriteLine(line);
    if (result.Won) { ThrowList.Save(ThrowList.SolutionPath(content.Root, scene), throws); }
    else { failed++; }
}
return failed == 0 ? 0 : 1;
