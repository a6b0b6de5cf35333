using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Levels;

/// <summary>
/// LEVEL86 and LEVEL88 name their bottles for the level rules that look for them: a "bottleU"
/// flung above the night sky (y 8.5) or a "bottleD" sunk below the pool (y -8.5) is lost, and the
/// level with it; the train of LEVEL88 still carries its renamed bottles.
/// </summary>
public sealed class NamedBottleTests
{
    [Theory]
    [InlineData("LEVEL86", "bottleU", 9f, true)]
    [InlineData("LEVEL86", "bottleD", -9f, true)]
    [InlineData("LEVEL86", "bottleD", 9f, false)]
    [InlineData("LEVEL88", "bottleU", 9f, true)]
    [InlineData("LEVEL88", "bottleU", -9f, false)]
    public void A_named_bottle_beyond_its_edge_of_the_play_area_loses_the_level(string scene, string name, float y, bool lost)
    {
        var host = Start(scene);
        var bottle = host.Engine.AllObjects.First(o => o.Name == name && o.GetComponent<Pig>() is not null);
        bottle.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;
        bottle.Transform.Position = new Vector3(bottle.Transform.Position.X, y, 0);

        host.Step(2);

        Assert.Equal(lost, GameObject.Gone(bottle));
        Assert.Equal(lost, host.Find("Canvas/gameOverPanel").ActiveSelf);
    }

    [Theory]
    [InlineData("LEVEL86", new[] { "bottleD", "bottleD", "bottleU" })]
    [InlineData("LEVEL88", new[] { "bottleU", "bottleU", "bottleU", "bottleU" })]
    public void Every_bottle_of_the_level_carries_a_name_a_rule_looks_for(string scene, string[] names)
    {
        var host = Start(scene);
        Assert.Equal(names, host.Engine.AllObjects.Where(o => o.GetComponent<Pig>() is not null).Select(o => o.Name).Order());
    }

    [Fact]
    public void The_train_of_LEVEL88_still_sets_its_first_renamed_bottle_off_after_two_seconds()
    {
        var host = Start("LEVEL88");
        var train = host.Engine.FindComponent<moveToRight>()!;
        Assert.All(new[] { train.bottle1, train.bottle2, train.bottle3, train.bottle4 }, b => Assert.Equal("bottleU", b!.Name));
        var start = train.bottle1!.Transform.Position.X;

        host.StepSeconds(3.5f);

        Assert.True(train.bottle1.Transform.Position.X > start + 0.5f, $"the first bottle stayed at x {train.bottle1.Transform.Position.X:0.00}");
    }

    private static HeadlessHost Start(string scene)
    {
        var host = new HeadlessHost();
        host.Engine.Run().Global.world = Worlds.Expert.Code;
        host.Load(scene);
        host.Step();
        return host;
    }
}
