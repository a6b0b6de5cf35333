namespace Plonkvale.Tests.Levels;

/// <summary>The level scenes of the content folder that the level tool keeps solutions for.</summary>
public static class LevelScenes
{
    public static readonly string[] Names = ["LEVEL1", "LEVEL2", "LEVEL3", "LEVEL4", "LEVEL5", "LEVEL6", "LEVEL25"];

    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (var n in Names) { data.Add(n); }
        return data;
    }
}
