/*
 * Checks how a brick loses health, sounds and breaks when a ball hits it. Balls fly straight in a
 * weightless world, and each has a second to cross the gap to the brick.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class BrickTests : BlockScene
{
    /// <summary>
    /// Health starts at 70 and only the ball's speed counts: a brick moving at 5 into a resting
    /// ball loses nothing. Speed 1 costs 10 in silence, 1.05 costs 10.5 and sounds, and 7 takes all
    /// 70 and destroys the brick.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 70f, false)]
    [InlineData(1f, 0f, 60f, false)]
    [InlineData(1.05f, 0f, 59.5f, true)]
    [InlineData(7f, 0f, 0f, true)]
    public void A_brick_wears_down_by_ten_times_the_speed_of_the_body_that_hits_it(
        float ballSpeed, float brickSpeed, float health, bool sound)
    {
        var brick = Brick(velocity: new Vector2(brickSpeed, 0));
        W.Body("ball", "Bird", -1.5f, 0, radius: 0.3f, velocity: new Vector2(ballSpeed, 0));

        W.Seconds(1f);

        Assert.Equal(health, brick.health, 3);
        Assert.Equal(health <= 0, brick.GameObject == null);
        Assert.Equal(sound ? 1 : 0, W.Audio.Count("thud"));
    }

    [Fact]
    public void Slow_knocks_add_up_and_a_brick_without_sound_still_breaks()
    {
        var brick = Brick(velocity: Vector2.Zero);
        W.Engine.Destroy(brick.GetComponent<AudioSource>());
        // Each knock at speed 1 takes 10, so health goes 15, 5, -5 and the third ball breaks the
        // brick.
        brick.health = 25;
        for (var i = 0; i < 3; i++)
        {
            W.Body("ball" + i, "Bird", -1.5f, -0.3f + i * 0.3f, radius: 0.1f, velocity: new Vector2(1, 0));
            W.Seconds(1f);
            Assert.Equal(i < 2, brick.GameObject != null);
        }
    }

    private Brick Brick(Vector2 velocity)
    {
        var body = W.Body("brick", "Brick", 0, 0);
        body.Velocity = velocity;
        body.GameObject.AddComponent<AudioSource>().Clip = new AudioClip("thud", 0.3f);
        return body.GameObject.AddComponent<Brick>();
    }
}
