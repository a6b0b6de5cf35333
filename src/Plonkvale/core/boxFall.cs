using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Lets hanging boxes drop one after another, timed from the level's start in game time (a
/// pause holds the schedule): the first three at 3, 9 and 15 s; in level 56 two more at 18 and 21 s.
/// </summary>
public sealed class boxFall : GameComponent
{
    public GameObject? box1, box2, box3, box4, box5;
    public float time;

    protected override void OnStart() => time = Time.Time;

    protected override void OnFrame()
    {
        var now = Time.Time;
        if (now > time + 3) { Release(box1); }
        if (now > time + 9) { Release(box2); }
        if (now > time + 15) { Release(box3); }
        if (!NumberedLevels.DropsMoreBoxes(Global.currentLevel)) { return; }
        if (now > time + 18) { Release(box4); }
        if (now > time + 21) { Release(box5); }
    }

    private static void Release(GameObject? box)
    {
        if (!GameObject.Gone(box) && box!.GetComponent<Rigidbody>() is { } body) { body.GravityScale = 1; }
    }
}
