/*
 * Checks how a ball's collisions are counted and turned into sounds. The constructor builds a
 * running level with one collider per tag, and most tests then feed hand-made contacts to the ball
 * through Hit or HitInTurn, so that tag and speed are exact and no physics step decides them.
 * Results are read from the ball's two counters and from the clips the level's audio has recorded.
 * One test lets the ball really fall instead, which ties the same rules to the physics engine.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

public class ImpactSoundTests
{
    private readonly FlowLevel _level;
    private readonly Bird _bird;
    private readonly Dictionary<string, Collider> _others = new();

    public ImpactSoundTests()
    {
        _level = new FlowLevel();
        _level.Frames();
        _bird = _level.Balls[0].GetComponent<Bird>()!;
        foreach (var tag in new[] { "ground", "pig", "borderwall", "Brick", "Pig" })
        {
            // Keys are case-sensitive, so "pig" and "Pig" are two different colliders, and the
            // ball treats them differently.
            _others[tag] = _level.Thing("Other " + tag, tag, new Vector3(30, 30, 0), Vector2.One, dynamic: false).GetComponent<Collider>()!;
        }
        _level.Frames();
        // Drops whatever the level played while starting, so that the tests can count clips from
        // zero.
        _level.Audio.Clear();
    }

    private AudioManager Holder => _level.Holder;

    [Theory]
    [InlineData("Brick", 5, "GroundTap", 4)]
    [InlineData("Pig", 5, "GroundTap", 4)]
    [InlineData("ground", 7, "WoodTap", 6)]
    [InlineData("pig", 7, "ballBottle", 6)]
    [InlineData("borderwall", 3, "", 0)]
    public void Only_the_first_impacts_of_each_kind_are_heard(string tag, int hits, string sound, int heard)
    {
        HitInTurn(tag, hits);
        Assert.Equal(heard, _level.Audio.PlayedClips.Count);
        Assert.All(_level.Audio.PlayedClips, p => Assert.Equal(sound, p.Clip.Name));
        // The counters go on rising after the sound stops: five "Brick" hits give four clips but a
        // count of 5. "Pig" counts with the bricks, "pig" with the ground, and "borderwall" with
        // neither.
        var (bricks, ground) = tag switch { "ground" or "pig" => (0, hits), "borderwall" => (0, 0), _ => (hits, 0) };
        Assert.Equal((bricks, ground), (_bird.ballCollsionCount, _bird.groundCollisionCount));
    }

    [Fact]
    public void Ground_and_fragments_share_one_count()
    {
        HitInTurn("ground", 4);
        HitInTurn("pig", 3);
        Assert.Equal(7, _bird.groundCollisionCount);
        // The shared limit is six sounds: four ground hits use up four, so only two of the three
        // "pig" hits are heard.
        Assert.Equal((4, 2), (_level.Audio.Count("WoodTap"), _level.Audio.Count("ballBottle")));
    }

    /// <summary>
    /// Volume grows with the square of the speed and is capped at 4. Ground and brick divide the
    /// square by ten, so 1.6 gives 0.256 and 7 gives 4.9, cut to 4; "pig" uses it whole, so 1.6
    /// gives 2.56. A speed of 1.5 is still silent.
    /// </summary>
    [Theory]
    [InlineData("ground", 2f, "WoodTap", 0.4f)]
    [InlineData("ground", 1.6f, "WoodTap", 0.256f)]
    [InlineData("ground", 7f, "WoodTap", 4f)]
    [InlineData("pig", 1.6f, "ballBottle", 2.56f)]
    [InlineData("pig", 3f, "ballBottle", 4f)]
    [InlineData("Brick", 2f, "GroundTap", 0.4f)]
    [InlineData("ground", 1.5f, "", 0f)]
    [InlineData("pig", 1.5f, "", 0f)]
    public void The_volume_follows_the_impact_speed_and_slow_impacts_are_silent(string tag, float speed, string sound, float volume)
    {
        Hit(tag, speed);
        if (sound == "") { Assert.Empty(_level.Audio.PlayedClips); return; }
        var played = Assert.Single(_level.Audio.PlayedClips);
        Assert.Equal(sound, played.Clip.Name);
        Assert.Equal(volume, played.Volume, 4);
    }

    [Fact]
    public void A_slow_brick_impact_still_tunes_the_tap_even_with_the_sound_off()
    {
        _level.Store.SetInt("SOUND", 0);
        Hit("Brick", 0.5f);
        // The pitch is ten times the speed, and is set before the speed limit or the sound setting
        // can stop the clip.
        Assert.Equal(5f, Holder.GroundTap!.Pitch, 4);
        Hit("Brick", 3f);
        Assert.Equal(30f, Holder.GroundTap.Pitch, 3);
        Assert.Empty(_level.Audio.PlayedClips);
        Assert.Equal(2, _bird.ballCollsionCount);
    }

    [Theory]
    [InlineData(-14f)]
    [InlineData(25f)]
    public void Impacts_outside_the_playing_field_are_ignored(float x)
    {
        // Only the ball is moved, so it is the ball's own position that decides whether an impact
        // counts.
        _bird.Transform.Position = new Vector3(x, 0, 0);
        Hit("ground", 3);
        Hit("Brick", 3);
        Assert.Empty(_level.Audio.PlayedClips);
        Assert.Equal((0, 0), (_bird.ballCollsionCount, _bird.groundCollisionCount));
    }

    [Fact]
    public void Without_the_sound_holder_impacts_still_count()
    {
        _level.Engine.Destroy(Holder.GameObject);
        _level.Frames();
        Hit("ground", 3);
        Hit("Brick", 3);
        Assert.Equal((1, 1), (_bird.ballCollsionCount, _bird.groundCollisionCount));
        Assert.Empty(_level.Audio.PlayedClips);
    }

    [Fact]
    public void A_real_fall_onto_the_ground_is_heard_by_how_fast_it_came_down()
    {
        // The sling is switched off so that it can't hold the ball, and the collider is switched
        // on because a waiting ball has it disabled.
        var body = _bird.myBody!;
        _level.UntilReady();
        _level.Sling.Enabled = false;
        _bird.myCollider!.Enabled = true;
        _bird.OnThrow();
        body.Velocity = new Vector2(0, -4);
        _level.Audio.Clear();
        _level.Until(() => _bird.groundCollisionCount > 0, timeout: 2);
        var played = Assert.Single(_level.Audio.PlayedClips, p => p.Clip.Name != "BGMusic");
        Assert.Equal("WoodTap", played.Clip.Name);
        // A fall that starts at speed 4 gives at least 4 × 4 / 10 = 1.6, and gravity can only add
        // to that, up to the cap of 4.
        Assert.InRange(played.Volume, 1.6f, 4f);
    }

    private void Hit(string tag, float speed)
    {
        var own = _bird.myCollider!;
        _bird.RunContactBegin(new Contact(own, _others[tag], new Vector2(speed, 0), Vector2.Zero, Vector2.Zero, Vector2.UnitX));
    }

    /// <summary>Hits one after the other, a frame apart (a source starts its clip at most once a frame).</summary>
    private void HitInTurn(string tag, int hits)
    {
        for (var i = 0; i < hits; i++)
        {
            // Speed 2 lies above the silent range, so a missing clip can only come from the hit
            // limit or the tag.
            Hit(tag, 2);
            _level.Frames();
        }
    }
}
