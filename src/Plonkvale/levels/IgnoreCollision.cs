using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Lets up to eight balloons pass through the ground, and in level 60 through each other too.
/// Empty balloon slots are skipped.
/// </summary>
public sealed class IgnoreCollision : GameComponent
{
    public GameObject? balloon1, balloon2, balloon3, balloon4, balloon5, balloon6, balloon7, balloon8;
    public GameObject? ground;

    protected override void OnStart()
    {
        GameObject?[] balloons = [balloon1, balloon2, balloon3, balloon4, balloon5, balloon6, balloon7, balloon8];
        foreach (var b in balloons) { CollisionFilter.Ignore(Engine, b, ground); }
        if (Global.currentLevel != 60) { return; }
        for (var i = 0; i < balloons.Length; i++)
        {
            for (var j = i + 1; j < balloons.Length; j++) { CollisionFilter.Ignore(Engine, balloons[i], balloons[j]); }
        }
    }
}
