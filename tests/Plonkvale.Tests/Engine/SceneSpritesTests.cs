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
    public void Sprites_held_for_later_and_in_inactive_objects_are_found_once_each()
    {
        var host = new HeadlessHost();
        var a = host.Content.GetSprite(host.Content.SpriteNames.First());
        var b = host.Content.GetSprite(host.Content.SpriteNames.Skip(1).First());
        var hidden = host.Engine.CreateObject("hidden");
        hidden.AddComponent<UIImage>().Sprite = a;
        hidden.SetActive(false);
        var screen = host.Engine.CreateObject("screen").AddComponent<HouseAdScreen>();
        screen.pictures = [a, b, null!];
        var ground = host.Engine.CreateObject("ground").AddComponent<SpriteRenderer>();
        (ground.Sprite, ground.DrawMode) = (b, SpriteDrawMode.Tiled);

        var uses = SceneSprites.Of(host.Engine.AllObjects);

        Assert.Equal([(a.Name, false), (b.Name, false), (b.Name, true)], uses.Select(u => (u.Sprite.Name, u.Repeated)).Order());
    }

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
