using Plonkvale.Platform.Content;

namespace Plonkvale.LevelTool.Kit;

/// <summary>The level descriptions of a content folder (content/levels/SCENE.level) and the scenes they make.</summary>
public static class LevelFiles
{
    public static string Folder(ContentCatalog content) => Path.Combine(content.Root, "levels");

    public static string DescriptionPath(ContentCatalog content, string scene) => Path.Combine(Folder(content), scene + ".level");

    public static string ScenePath(ContentCatalog content, string scene) => Path.Combine(content.ScenesFolder, scene + ".json");

    /// <summary>Every scene that has a description, in level order.</summary>
    public static IReadOnlyList<string> Described(ContentCatalog content) =>
        Directory.Exists(Folder(content))
            ? Directory.EnumerateFiles(Folder(content), "*.level").Select(f => Path.GetFileNameWithoutExtension(f)).OrderBy(Order).ToList()
            : [];

    /// <summary>Every level scene of the content folder (made by the kit or by hand), in level order.</summary>
    public static IReadOnlyList<string> AllLevelScenes(ContentCatalog content) =>
        Directory.EnumerateFiles(content.ScenesFolder, "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(n => Number(n) is not null)
            .OrderBy(Order).ToList();

    /// <summary>"LEVEL12" → 12, "INTER_LEVEL3" → 3, anything else null.</summary>
    public static int? Number(string scene)
    {
        foreach (var prefix in Worlds.Modes.Select(m => m.ScenePrefix).Distinct())
        {
            if (scene.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(scene[prefix.Length..], out var n) && !scene[prefix.Length..].StartsWith('0')) { return n; }
        }
        return null;
    }

    /// <summary>Sorts LEVEL before INTER_LEVEL before BALLOON_LEVEL, each by number.</summary>
    public static (int, int) Order(string scene) =>
        (scene.StartsWith("INTER", StringComparison.Ordinal) ? 1 : scene.StartsWith("BALLOON", StringComparison.Ordinal) ? 2 : 0, Number(scene) ?? int.MaxValue);

    /// <summary>Builds one description into its scene text (nothing is written).</summary>
    public static (Level Level, string Scene) Build(ContentCatalog content, string scene)
    {
        var path = DescriptionPath(content, scene);
        var relative = Path.GetRelativePath(Path.GetDirectoryName(content.Root)!, path).Replace('\\', '/');
        return Build(content, scene, relative, File.ReadAllText(path));
    }

    /// <summary>Builds a description given as text; <paramref name="file"/> names it in errors and in the scene's header.</summary>
    public static (Level Level, string Scene) Build(ContentCatalog content, string scene, string file, string text)
    {
        var level = Builder.Build(scene, Description.Parse(file, text), content.SpriteNames.ToHashSet(StringComparer.Ordinal));
        return (level, SceneWriter.Write(level, file));
    }
}
