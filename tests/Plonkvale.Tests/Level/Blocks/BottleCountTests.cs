/*
 * Follows bottles as they fall to the ground, are counted in Global.count, shatter, sound and win
 * the level. Most tests put a bottle a little above the floor, whose top is at -6, and let gravity
 * bring it down while frames run. They then compare the count, the lists in Global, the recorded
 * clips and the panel. The fragment test instead switches gravity off and shoots small bodies at a
 * fixed bottle.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class BottleCountTests : BottleScene
{
    [Fact]
    public void A_bouncing_bottle_counts_once_breaks_once_and_sounds_only_on_its_first_landing()
    {
        Global.target = 5;
        // Bounce on both colliders and a locked rotation make the bottle land upright again and
        // again.
        W.Floor("ground").GetComponent<BoxCollider>()!.Restitution = 0.5f;
        var pig = W.Bottle(Panel, 0, -5.7f);
        pig.GetComponent<Rigidbody>()!.FixedRotation = true;
        pig.GetComponent<BoxCollider>()!.Restitution = 0.5f;
        var touches = pig.GameObject.AddComponent<GroundTouches>();
        var shatter = pig.GetComponent<Explodable>()!;

        W.Seconds(1f);

        // Guards the test itself: with a single landing, a count of one would prove nothing.
        Assert.True(touches.Count >= 2, $"the bottle bounced ({touches.Count} landings)");
        Assert.Equal(1, Global.count);
        Assert.Single(Global.botList);
        Assert.Equal(1, W.Audio.Count("broke"));
        Assert.True(shatter.HasExploded);
        Assert.Equal([shatter], Global.brokenBotList);
        // Fragments carry the lower-case tag "pig", unlike the whole bottle's "Pig", so only
        // fragments are found here.
        Assert.Equal(shatter.FragmentCount, W.Engine.FindAllWithTag("pig").Count);
        Assert.False(Panel.Panel.ActiveSelf);
    }

    [Fact]
    public void With_a_target_of_three_the_third_bottle_down_wins_and_the_fourth_only_counts()
    {
        Global.target = 3;
        W.Floor("ground");
        // The feet start at -5.9, -5.1, -4.3 and -3.5, so the bottles land one after another and
        // the count can be watched at two and at three.
        var pigs = Enumerable.Range(0, 4).Select(i => W.Bottle(Panel, i * 2, -5.9f + i * 0.8f, "bottle" + i)).ToList();

        // Steps single frames to stop right at the change. The loop has no time limit, so a count
        // that never arrives hangs the test.
        while (Global.count < 2) { W.Frames(1); }
        Assert.False(Panel.Panel.ActiveSelf);
        while (Global.count < 3) { W.Frames(1); }
        Assert.True(Panel.Panel.ActiveSelf);
        W.Seconds(2f);

        Assert.Equal(4, Global.count);
        // The win is reported once, though a fourth bottle lands after it.
        Assert.Single(W.Analytics.Events);
        Assert.Equal(1, W.Audio.Count("LevClear"));
        Assert.Equal(4, Global.brokenBotList.Count);
        Assert.All(pigs, p => Assert.True(p.GameObject == null, "every bottle shattered"));
    }

    [Fact]
    public void Without_its_shattering_component_a_bottle_still_counts_and_wins()
    {
        Global.target = 1;
        W.Floor("ground");
        var pig = W.Bottle(Panel, 0, -5.9f);
        W.Engine.Destroy(pig.GetComponent<Explodable>());

        W.Seconds(1f);

        Assert.Equal(1, Global.count);
        Assert.True(Panel.Panel.ActiveSelf);
        // With nothing to shatter it, the bottle stays in the scene and enters no broken list.
        Assert.True(pig.GameObject != null);
        Assert.Empty(Global.brokenBotList);
    }

    [Fact]
    public void Fragments_clink_at_most_four_times_before_the_two_second_mark_and_four_after()
    {
        W.Engine.Physics.Gravity = Vector2.Zero;
        var pig = W.Bottle(Panel, 0, -0.65f);
        // A kinematic bottle is not pushed away by the hits, so all six fragments meet it in the
        // same place.
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        Volley(-1f);
        W.Seconds(0.8f);
        Assert.Equal(4, W.Audio.Count("bottleBottle"));
        // Brings the time to 2.2 s, past the two-second mark, so the second volley gets a fresh
        // allowance of four: 4 + 4 = 8 clinks from twelve fragments.
        W.Seconds(1.4f);
        Volley(-1f);
        W.Seconds(0.8f);

        Assert.Equal(8, W.Audio.Count("bottleBottle"));
        Assert.All(W.Audio.PlayedClips.Where(p => p.Clip.Name == "bottleBottle"), p => Assert.Equal(2f, p.Volume));
        Assert.Equal(0, Global.count);
    }

    [Fact]
    public void With_the_sound_switch_off_a_bottle_breaks_silently_and_still_counts()
    {
        // BlockWorld's constructor has already written 1, so the switch must be turned off here,
        // before the bottle lands.
        W.Store.SetInt("SOUND", 0);
        Global.target = 9;
        W.Floor("ground");
        W.Bottle(Panel, 0, -5.9f);

        W.Seconds(1f);

        Assert.Equal(1, Global.count);
        Assert.Empty(W.Audio.PlayedClips);
    }

    /// <summary>Six fragments flying at the bottle from the left, one per height along it (those of the last volley go first).</summary>
    private void Volley(float fromX)
    {
        // Clears the earlier volley so that none of its fragments can add a clink to the next.
        foreach (var f in W.Engine.FindAllWithTag("pig")) { W.Engine.Destroy(f); }
        // A gap of 0.25 at speed 5 is 0.05 s, more than two frames. The heights run from -0.5 to
        // 0.5, inside the bottle's half height of 0.65.
        for (var k = 0; k < 6; k++)
        {
            // One behind the other, so each reaches the bottle in a frame of its own (a source starts its clip once a frame).
            W.Body("fragment", "pig", fromX - k * 0.25f, -0.5f + k * 0.2f, radius: 0.05f, velocity: new Vector2(5, 0));
        }
    }
}
