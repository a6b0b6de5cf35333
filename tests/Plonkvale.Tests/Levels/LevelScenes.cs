using Plonkvale.LevelTool.Kit;
using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Levels;

/// <summary>The level scenes of the content folder, made by the level kit or by hand, and the kit's descriptions.</summary>
public static class LevelScenes
{
    private static readonly ContentCatalog Content = ContentCatalog.Locate();

    /// <summary>Every level scene (LEVELn, INTER_LEVELn, BALLOON_LEVELn) of the content folder, in level order.</summary>
    public static IReadOnlyList<string> Names => LevelFiles.AllLevelScenes(Content);

    public static TheoryData<string> All() => Data(Names);

    /// <summary>The levels won by bringing bottles down: all but the bonus levels, which their clock ends.</summary>
    public static TheoryData<string> WithBottles() => Data(Names.Where(n => !(n.StartsWith("LEVEL", StringComparison.Ordinal) && NumberedLevels.Bonus.Contains(LevelFiles.Number(n) ?? 0))));

    public static TheoryData<string> Described() => Data(LevelFiles.Described(Content));

    private static TheoryData<string> Data(IEnumerable<string> names)
    {
        var data = new TheoryData<string>();
        foreach (var n in names) { data.Add(n); }
        return data;
    }
}
