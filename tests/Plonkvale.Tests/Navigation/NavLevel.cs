using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Navigation;

/// <summary>
/// A headless run of a test level built from the navigation prefabs (pause set, result buttons,
/// loader overlay, sound holder, help and tutorial panels) with a build-up of ten pieces, a water
/// warning and the fades. Static game state is reset before and after.
/// </summary>
internal sealed class NavLevel : IDisposable
{
    private const string Level = """
    { "objects": [
      { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera", "OrthographicSize": 7.2 } ] },
      { "name": "GameManager", "components": [ { "type": "GameManager" } ] },
      { "name": "SlingShot", "children": [ { "name": "Bird Wait Position (1)", "position": [-6.4, -3.6] } ] },
      { "prefab": "nav_pause" },
      { "name": "ResultCanvas", "components": [ { "type": "Canvas" } ], "children": [ { "prefab": "nav_result_buttons" } ] },
      { "prefab": "nav_loader" },
      { "prefab": "nav_sound_holder" },
      { "prefab": "nav_help", "override": { "GamePlayControllerTut": {
          "pauseBtn": { "ref": "nav_pause/PauseButton" }, "replayBtn": { "ref": "nav_pause/ReplayButton" } } } },
      { "prefab": "nav_tutorial" },
      { "name": "Effect", "active": false, "components": [ { "type": "SpriteRenderer", "Sprite": "sparkle" } ] },
      { "name": "Structure", "components": [ { "type": "LevelBuildup", "effect": { "ref": "Effect" } } ], "children": [
        { "name": "Piece (1)", "children": [ { "name": "Piece (2)" }, { "name": "Piece (3)" } ] },
        { "name": "Piece (4)" }, { "name": "Piece (5)" }, { "name": "Piece (6)" }, { "name": "Piece (7)" },
        { "name": "Piece (8)", "children": [ { "name": "Piece (9)" } ] }, { "name": "Piece (10)" },
        { "name": "Hidden", "active": false } ] },
      { "name": "Warning", "components": [ { "type": "TextMesh", "Text": "~" }, { "type": "RenderText" } ] },
      { "name": "Faded", "components": [ { "type": "SpriteRenderer", "Sprite": "ball" }, { "type": "Fadeout" } ] },
      { "name": "Flash", "components": [ { "type": "SpriteRenderer", "Sprite": "trail" }, { "type": "Fadeoutsplash" } ] },
      { "name": "FadeCanvas", "components": [ { "type": "Canvas" } ], "children": [
        { "name": "Image", "components": [ { "type": "UIImage" }, { "type": "Fadein" } ] } ] }
    ] }
    """;

    public NavLevel(bool tutorialsDisplayed = true, string world = "N", int level = 1, Action<IProgressStore>? store = null)
    {
        store?.Invoke(Store);
        // The level flow copies the scene's own level number into Global when the scene starts.
        Scenes = new NavScenes(Level.Replace("\"type\": \"GameManager\"", $"\"type\": \"GameManager\", \"currentLevel\": {level}"));
        Host = new HeadlessHost(new HeadlessHostOptions { Content = Scenes.Catalog, Scenes = Scenes, Store = Store, InputCommands = KeyCommands.Apply });
        Global.tutorialsDisplayed = tutorialsDisplayed;
        Global.world = world;
        Global.currentLevel = level;
        Host.Load(NavScenes.TestLevel);
        Scenes.Loaded.Clear();
        Host.Step();
    }

    public MemoryProgressStore Store { get; } = new();
    public NavScenes Scenes { get; }
    public HeadlessHost Host { get; }
    public Platform.Engine Engine => Host.Engine;
    public GameRun Run => Engine.Run();
    public Global Global => Run.Global;
    public RecordingAudioOutput Audio => Host.Recorded!;

    /// <summary>The scene the engine is on, and the scenes requested since the level was loaded.</summary>
    public string Scene => Engine.ActiveSceneName;
    public List<string> Loaded => Scenes.Loaded;

    public bool Shows(string path) => Host.Find(path).ActiveInHierarchy;

    /// <summary>Clicks a button as the player would (its scene binding runs) and finishes the frame.</summary>
    public void Click(string path)
    {
        Assert.True(Host.Get<Button>(path).Click(), $"'{path}' did not take the click");
        Engine.EndFrame();
    }

    public void Dispose() => Scenes.Dispose();
}
