/*
 * Plays a level from scene JSON instead of one assembled in code, which proves that the names,
 * references and values in a scene file reach the components. The scene is written to temporary
 * content when the test object is made, loaded through a headless host, driven by a simulated drag
 * and deleted again in Dispose. The test follows the flow from the first ball on the sling,
 * through a full throw, to the second ball.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Scenes;

namespace Plonkvale.Tests.Level.Flow;

/// <summary>The level flow written as a scene file, in the shared level frame, played through the headless host.</summary>
public sealed class SceneFileTests : IDisposable
{
    /// <summary>
    /// Holds the shared part of a ball without name or position, which Named adds; the opening
    /// brace followed by "tag" must stay as it is, because Named searches for exactly that text.
    /// </summary>
    private const string Ball = """{ "tag": "Bird", "components": [ { "type": "SpriteRenderer" }, { "type": "Rigidbody" }, { "type": "CircleCollider" }, { "type": "TrailRenderer" }, { "type": "AudioSource" }, { "type": "Bird" } ] }""";

    /// <summary>
    /// The two dollar signs make single braces plain JSON and double braces C# holes, so JSON
    /// braces that meet must be kept apart by a space. The ground is 2 high around y = -7, so its
    /// top is at -6, and the bottle, 1.3 high around -5.35, stands exactly on it. The fork's ends
    /// at x = -9.3 and -8.7 have the wait position, -9, midway between them. References are paths
    /// from the root object, such as "SlingShot/Left", so renaming an object means changing the
    /// paths that lead to it.
    /// </summary>
    private readonly TempContent _content = new TempContent().Scene("LEVEL5", $$"""
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "OrthographicSize": 7.2 }, { "type": "CameraFollow" } ] },
          { "name": "Ground", "tag": "ground", "position": [4, -7], "components": [ { "type": "BoxCollider", "Size": [60, 2] } ] },
          { "name": "Bottle", "tag": "Pig", "position": [15, -5.35], "components": [ { "type": "Rigidbody" }, { "type": "BoxCollider", "Size": [0.45, 1.3] } ] },
          {{Named("Bird", -13)}}, {{Named("Bird (1)", -12)}}, {{Named("Bird (2)", -11)}},
          { "name": "SlingShot", "components": [ { "type": "SlingShot", "throwSpeed": 7.5,
              "leftSlingShootOrigin": { "ref": "SlingShot/Left" }, "rightSlingShootOrigin": { "ref": "SlingShot/Right" },
              "leftOrgin2": { "ref": "SlingShot/Behind" }, "birdWaitPosition": { "ref": "SlingShot/Bird Wait Position" },
              "slingShootLineRenderer1": { "ref": "SlingShot/Band 1" }, "slingShootLineRenderer2": { "ref": "SlingShot/Band 2" },
              "slingBeltRenderer": { "ref": "SlingShot/Belt" }, "trajectoryLineRenderer": { "ref": "SlingShot/Trajectory" } } ],
            "children": [
              { "name": "Left", "position": [-9.3, -3] }, { "name": "Right", "position": [-8.7, -3] },
              { "name": "Behind", "position": [-8.4, -3.1] }, { "name": "Bird Wait Position", "position": [-9, -3] },
              { "name": "Band 1", "components": [ { "type": "LineRenderer" } ] }, { "name": "Band 2", "components": [ { "type": "LineRenderer" } ] },
              { "name": "Belt", "components": [ { "type": "LineRenderer" } ] }, { "name": "Trajectory", "components": [ { "type": "LineRenderer" } ] } ] },
          { "name": "Canvas", "components": [ { "type": "Canvas" } ], "children": [
              { "name": "GameOverPanel", "active": false, "children": [
                  { "name": "Title", "components": [ { "type": "UIText" } ] }, { "name": "Number", "components": [ { "type": "UIText" } ] },
                  { "name": "Star", "active": false } ] },
              { "name": "Pause" } ] },
          { "name": "GameManager", "components": [ { "type": "GameManager", "target": 1, "currentLevel": 5,
              "slingShot": { "ref": "SlingShot" }, "cameraFollow": { "ref": "Main Camera" },
              "gameOverPanel": { "ref": "Canvas/GameOverPanel" }, "txt": { "ref": "Canvas/GameOverPanel/Title" },
              "LevelNumber": { "ref": "Canvas/GameOverPanel/Number" }, "stars": [ { "ref": "Canvas/GameOverPanel/Star" } ],
              "pauseBtn": { "ref": "Canvas/Pause" } } ] }
        ] }
        """);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The searched text occurs once in Ball, at its start, since the components open with "type";
    /// only the ball itself gets the name and position.
    /// </summary>
    private static string Named(string name, float x) => Ball.Replace("{ \"tag\"", $"{{ \"name\": \"{name}\", \"position\": [{x}, -5.1], \"tag\"");

    [Fact]
    public void A_level_scene_wires_the_flow_and_a_full_pull_throws_at_two_and_a_quarter_times_the_throw_speed()
    {
        var host = _content.Host().Load("LEVEL5");
        var sling = host.Get<SlingShot>("SlingShot");
        // Both conditions matter: the drag has to wait until the game is playing and the sling
        // accepts input.
        host.StepUntil(() => host.Engine.Run().GameManager.gameState == GameState.Playing && sling.Enabled, 5, "the first ball on the slingshot");
        var ball = host.Find("Bird");
        Assert.Same(ball, sling.birdToThrow);
        // The press is far from the ball and still pulls it, as the scene leaves dragging from
        // anywhere at its default.
        host.Drag(new Vector2(20, 0), new Vector2(-3, -1), frames: 5);
        // The pull is held at 1.5 units and the speed is the square of that times the throw speed:
        // 2.25 × 7.5 = 16.875.
        Assert.Equal(2.25f * 7.5f, ball.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
        host.StepUntil(() => sling.birdToThrow == host.Find("Bird (1)") && sling.Enabled, 10, "the second ball on the slingshot");
        // Of three balls the last by name is the spare, so it stays inactive even when the second
        // ball is up.
        Assert.False(host.Find("Bird (2)").ActiveSelf);
    }
}
