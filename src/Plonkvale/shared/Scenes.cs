using System.Collections.Immutable;

namespace Plonkvale;

/// <summary>
/// The names of the menu scenes, and the lists of them that the music and the level flow go by.
/// Level scenes are named by <see cref="Worlds"/> from a world code and a level number.
/// </summary>
public static class Scenes
{
    public const string Splash = "Splashscreen";
    public const string WorldSelection = "MAINMENU_WORLDSELECTION";
    public const string ModeSelection = "MainMenuNew";
    public const string Tutorial = "Tutorial Scene";

    public const string BeginnerGrid = "LEVEL_SELECT_BEGINNER";
    public const string IntermediateGrid = "LEVEL_SELECT_INTERMEDIATE";
    public const string HardGrid = "LEVEL_SELECT_BALLOON";
    public const string LogicalGrid = "LEVEL_SELECT_LOGICAL";
    public const string ExpertGrid = "LEVEL_SELECT_EXPERTS";

    /// <summary>The menu scenes in which a level flow left over from a level stops the level music.</summary>
    public static readonly ImmutableArray<string> Menus =
        [BeginnerGrid, WorldSelection, IntermediateGrid, ExpertGrid, LogicalGrid, HardGrid];

    /// <summary>The scenes in which the sound holder keeps the background music going (the hard grid is not one).</summary>
    public static readonly ImmutableArray<string> Music =
        [BeginnerGrid, IntermediateGrid, ExpertGrid, LogicalGrid, WorldSelection, Tutorial];
}
