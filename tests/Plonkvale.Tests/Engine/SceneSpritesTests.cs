using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.Tests.Engine;

/// <summary>
/// The window makes ready, before a scene's first frame, the images <see cref="SceneSprites"/>
/// finds in the scene; a sprite drawn later that it missed would load inside a frame of play.
/// These plays draw the result panels, trails, shattering and swapped images of real levels.
/// </summary>
public sealed class SceneSpritesTests
{
    public static TheoryData<string, bool> Plays() => new()
    {
        { "LEVEL6", true },          // won: the result panel, its stars, the trail, breaking bottles
        { "LEVEL3", false },         // lost: the lost panel and the extra-ball offer
        { "LEVEL10", true },         // a bonus level: rubies, sparkle, the clock and its time-out panel
        { "BALLOON_LEVEL1", true },  // balloons
        { "INTER_LEVEL2", true },    // a swing and a turning bar
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_sprite_drawn_in_a_play_was_found_when_the_scene_loaded(string scene, bool stored)
    {
        HashSet<(Sprite, bool)>? found = null;
        var missed = new HashSet<string>();
        var player = new LevelPlayer
        {
            AfterStep = host =>
            {
                found ??= SceneSprites.Of(host.Engine.AllObjects).Select(u => (u.Sprite, u.Repeated)).ToHashSet();
                foreach (var (sprite, repeated) in Drawn(host))
                {
                    if (!found.Contains((sprite, repeated))) { missed.Add($"{sprite.Name}{(repeated ? " (repeated)" : "")}"); }
                }
            },
        };
        var throws = stored
            ? ThrowList.LoadSolution(ThrowList.SolutionPath(player.Content.Root, scene)).Throws
            : Enumerable.Repeat((Throw)new Vector2(-0.55f, 0.1f), 5).ToList();

        var result = player.Play(scene, throws);

        Assert.True(result.Won || result.Lost, result.ToJson());
        Assert.NotNull(found);
        Assert.Empty(missed);
    }

    [Fact]
    public void Sprites_held_for_later_and_in_inactive_objects_are_found_once_each_with_the_largest_size_they_are_drawn_at()
    {
        var host = new HeadlessHost();
        var engine = host.Engine;
        Sprite Named(string name) => host.Content.GetSprite(name);
        var (a, b, c, d) = (Named(host.Content.SpriteNames.First()), Named(host.Content.SpriteNames.Skip(1).First()),
            Named(host.Content.SpriteNames.Skip(2).First()), Named(host.Content.SpriteNames.Skip(3).First()));
        engine.CreateObject("camera").AddComponent<Camera>().OrthographicSize = 5;   // 108 pixels a unit at 1080
        var hidden = engine.CreateObject("hidden");
        hidden.AddComponent<UIImage>().Sprite = a;
        hidden.GetComponent<UIImage>()!.Rect.SetSize(new Vector2(300, 100));
        hidden.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        hidden.SetActive(false);
        var big = engine.CreateObject("big").AddComponent<UIImage>();
        big.Sprite = a;
        big.Rect.SetSize(new Vector2(200, 400));
        engine.CreateObject("screen").AddComponent<HouseAdScreen>().pictures = [c, null!];
        var world = engine.CreateObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = b;
        world.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1);
        var ground = engine.CreateObject("ground").AddComponent<SpriteRenderer>();
        (ground.Sprite, ground.DrawMode) = (b, SpriteDrawMode.Tiled);
        var popping = engine.CreateObject("popping").AddComponent<SpriteRenderer>();
        popping.Sprite = d;
        popping.Transform.LocalScale = Vector3.Zero;   // grown by a tween: no size known beforehand

        var uses = SceneSprites.Of(engine.AllObjects).ToDictionary(u => (u.Sprite.Name, u.Repeated), u => u.Largest);

        var px = SceneSprites.ViewHeight / 10;
        Assert.Equal(5, uses.Count);
        Assert.Equal(new Vector2(200, 400), uses[(a.Name, false)]);   // the larger use of two, per side
        Assert.Null(uses[(c.Name, false)]);                           // only kept to swap in
        Assert.Null(uses[(d.Name, false)]);
        AssertClose(b.WorldSize * 1.5f * px, uses[(b.Name, false)]!.Value);
        AssertClose(b.WorldSize * px, uses[(b.Name, true)]!.Value);     // one repeat
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual}, expected {expected}");

    /// <summary>The sprites the window would draw this frame, and whether each is drawn repeated.</summary>
    private static IEnumerable<(Sprite, bool)> Drawn(HeadlessHost host)
    {
        foreach (var o in host.Engine.AllObjects)
        {
            if (!o.ActiveInHierarchy) { continue; }
            foreach (var c in o.Components)
            {
                var drawn = c switch
                {
                    SpriteRenderer r => (r.Sprite, r.DrawMode == SpriteDrawMode.Tiled && r.Polygon is null),
                    UIImage i => (i.Sprite, false),
                    TrailRenderer t => (t.Texture, false),
                    LineRenderer l => (l.Texture, true),
                    ParticleEmitter p => (p.Sprite, false),
                    _ => (null, false),
                };
                if (drawn.Item1 is { Path: not null } s) { yield return (s, drawn.Item2); }
            }
        }
    }
}
