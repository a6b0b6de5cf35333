/*
 * Checks two components that shatter a block half a second after a hit, and the list of shattered
 * objects they may leave in Global. Block builds a block with its Explodable, a body is thrown at
 * it, and Touched tells when the hit has happened so that the delay is timed from there.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class ShatterBlockTests : BlockScene
{
    public ShatterBlockTests() => W.Blast();

    /// <summary>
    /// The two kinds answer to opposite tags: BrickBreak to "Brick" and BreakBrick to "Bird".
    /// </summary>
    [Theory]
    [InlineData(typeof(BrickBreak), "Brick", true)]
    [InlineData(typeof(BrickBreak), "Bird", false)]
    [InlineData(typeof(BreakBrick), "Bird", true)]
    [InlineData(typeof(BreakBrick), "Brick", false)]
    public void A_block_shatters_half_a_second_after_the_right_kind_of_hit(Type kind, string hitBy, bool shatters)
    {
        var (block, glass) = Block(kind);
        W.Body("hit", hitBy, -1.5f, 0, radius: 0.3f, velocity: new Vector2(4, 0));
        // Steps frame by frame to the hit. The limit of one second ends the loop if the bodies
        // don't meet.
        while (!Touched(block) && W.Engine.Time.Time < 1) { W.Frames(1); }
        W.Seconds(0.4f);
        Assert.False(glass.HasExploded);

        W.Seconds(1f);

        Assert.Equal(shatters, glass.HasExploded);
        Assert.Equal(shatters, block == null);
        // BrickBreak enters its glass in the list, while BreakBrick shatters without an entry.
        var listed = shatters && kind == typeof(BrickBreak);
        Assert.Equal(listed ? [glass] : [], Global.brokenBotList);
        if (shatters) { Assert.All(glass.Fragments, f => Assert.Equal("pig", f.Tag)); }
    }

    [Fact]
    public void Two_bricks_landing_within_half_a_second_call_for_two_shatterings()
    {
        var block = W.Body("block", "Untagged", 0, 0).GameObject.AddComponent<BrickBreak>();
        // The glass sits on a separate object away from the bricks, so the shattering doesn't take
        // away the block that must receive the second hit.
        var glass = W.Body("glass", "Untagged", 5, 5).GameObject.AddComponent<Explodable>();
        block._explodable = glass;
        W.Body("brick1", "Brick", -1.5f, 0.2f, radius: 0.2f, velocity: new Vector2(6, 0));
        W.Body("brick2", "Brick", 1.5f, -0.2f, radius: 0.2f, velocity: new Vector2(-6, 0));

        W.Seconds(1f);

        Assert.True(glass.HasExploded);
        // The same glass is listed twice, once for each brick, so code that walks the list has to
        // expect repeats.
        Assert.Equal([glass, glass], Global.brokenBotList);
    }

    /// <summary>
    /// Reads any movement as a hit, which holds only while nothing else, such as gravity, can move
    /// the block.
    /// </summary>
    private static bool Touched(GameObject block) => block.GetComponent<Rigidbody>()!.Velocity != Vector2.Zero;

    /// <summary>A block of the given kind whose shattering component sits on the block itself.</summary>
    private (GameObject Block, Explodable Glass) Block(Type kind)
    {
        var block = W.Body("block", "Untagged", 0, 0).GameObject;
        var glass = block.AddComponent<Explodable>();
        var c = block.AddComponent(kind);
        if (c is BrickBreak b) { b._explodable = glass; }
        return (block, glass);
    }
}
