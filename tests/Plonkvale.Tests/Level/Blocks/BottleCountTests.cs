using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Game;

namespace Plonkvale.Tests.Level.Blocks;

[Collection(GameStateCollection.Name)]
public sealed class BottleCountTests : IDisposable
{
    private readonly BlockWorld _w = new();
    private readonly ResultPanel _panel;

    public BottleCountTests()
    {
        _panel = new ResultPanel(_w.Engine);
        _w.Holder();
        _w.Blast();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_bouncing_bottle_counts_once_breaks_once_and_sounds_only_on_its_first_landing()
    {
        Global.target = 5;
        _w.Floor("ground").GetComponent<BoxCollider>()!.Restitution = 0.5f;
        var pig = _w.Bottle(_panel, 0, -5.7f);
        pig.GetComponent<Rigidbody>()!.FixedRotation = true;
        pig.GetComponent<BoxCollider>()!.Restitution = 0.5f;
        var touches = pig.GameObject.AddComponent<GroundTouches>();
        var shatter = pig.GetComponent<Explodable>()!;

        _w.Seconds(1f);

        Assert.True(touches.Count >= 2, $"the bottle bounced ({touches.Count} landings)");
        Assert.Equal(1, Global.count);
        Assert.Single(Global.botList);
        Assert.Equal(1, _w.Audio.Count("broke"));
        Assert.True(shatter.HasExploded);
        Assert.Equal([shatter], Global.brokenBotList);
        Assert.Equal(shatter.FragmentCount, _w.Engine.FindAllWithTag("pig").Count);
        Assert.False(_panel.Panel.ActiveSelf);
    }

    [Fact]
    public void With_a_target_of_three_the_third_bottle_down_wins_and_the_fourth_only_counts()
    {
        Global.target = 3;
        _w.Floor("ground");
        var pigs = Enumerable.Range(0, 4).Select(i => _w.Bottle(_panel, i * 2, -5.9f + i * 0.8f, "bottle" + i)).ToList();

        while (Global.count < 2) { _w.Frames(1); }
        Assert.False(_panel.Panel.ActiveSelf);
        while (Global.count < 3) { _w.Frames(1); }
        Assert.True(_panel.Panel.ActiveSelf);
        _w.Seconds(2f);

        Assert.Equal(4, Global.count);
        Assert.Single(_w.Analytics.Events);
        Assert.Equal(1, _w.Audio.Count("LevClear"));
        Assert.Equal(4, Global.brokenBotList.Count);
        Assert.All(pigs, p => Assert.True(p.GameObject == null, "every bottle shattered"));
    }

    [Fact]
    public void Without_its_shattering_component_a_bottle_still_counts_and_wins()
    {
        Global.target = 1;
        _w.Floor("ground");
        var pig = _w.Bottle(_panel, 0, -5.9f);
        _w.Engine.Destroy(pig.GetComponent<Explodable>());

        _w.Seconds(1f);

        Assert.Equal(1, Global.count);
        Assert.True(_panel.Panel.ActiveSelf);
        Assert.True(pig.GameObject != null);
        Assert.Empty(Global.brokenBotList);
    }

    [Fact]
    public void Fragments_clink_at_most_four_times_before_the_two_second_mark_and_four_after()
    {
        _w.Engine.Physics.Gravity = Vector2.Zero;
        var pig = _w.Bottle(_panel, 0, -0.65f);
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        Volley(-1f);
        _w.Seconds(0.8f);
        Assert.Equal(4, _w.Audio.Count("bottleBottle"));
        _w.Seconds(1.4f);
        Volley(-1f);
        _w.Seconds(0.8f);

        Assert.Equal(8, _w.Audio.Count("bottleBottle"));
        Assert.All(_w.Audio.PlayedClips.Where(p => p.Clip.Name == "bottleBottle"), p => Assert.Equal(2f, p.Volume));
        Assert.Equal(0, Global.count);
    }

    [Fact]
    public void With_the_sound_switch_off_a_bottle_breaks_silently_and_still_counts()
    {
        _w.Store.SetInt("SOUND", 0);
        Global.target = 9;
        _w.Floor("ground");
        _w.Bottle(_panel, 0, -5.9f);

        _w.Seconds(1f);

        Assert.Equal(1, Global.count);
        Assert.Empty(_w.Audio.PlayedClips);
    }

    /// <summary>Six fragments flying at the bottle from the left, one per height along it (those of the last volley go first).</summary>
    private void Volley(float fromX)
    {
        foreach (var f in _w.Engine.FindAllWithTag("pig")) { _w.Engine.Destroy(f); }
        for (var k = 0; k < 6; k++)
        {
            _w.Body("fragment", "pig", fromX, -0.5f + k * 0.2f, radius: 0.05f, velocity: new Vector2(5, 0));
        }
    }
}
