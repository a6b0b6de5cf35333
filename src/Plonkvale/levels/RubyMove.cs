namespace Plonkvale;

/// <summary>
/// A copy of <c>Ruby1</c> or <c>Ruby2</c>: how it sets off is fixed by the level number (rising,
/// or falling from 24 units higher), and it goes once it leaves the screen.
/// </summary>
public sealed class RubyMove : RubyHit
{
    protected override void OnStart()
    {
        var first = Named("Ruby1");
        var second = Named("Ruby2");
        switch (Global.currentLevel)
        {
            case 10:
                Launch(3);
                break;
            case 20:
                Shift(0, 24);
                Launch(-3);
                break;
            case 30 or 70:
                ByName(first, second, 4.5f, 3);
                break;
            case 40 or 60:
                Shift(0, 24);
                ByName(first, second, -4.5f, -3);
                break;
            case 50:
                if (first) { Shift(0, 24); }
                ByName(first, second, -4.5f, 3);
                break;
            case 80 or 90 or 100:
                Shift(3, 0);
                ByName(first, second, 4.5f, 3);
                break;
        }
    }

    private void ByName(bool first, bool second, float firstSpeed, float secondSpeed)
    {
        if (first) { Launch(firstSpeed); }
        else if (second) { Launch(secondSpeed); }
    }

    protected override bool Gone()
    {
        var y = Transform.Position.Y;
        if (y < -8) { return true; }
        return y > 8 && (Global.currentLevel is 10 or 30 or 70 or 80 or 90 or 100 || (Global.currentLevel == 50 && Named("Ruby2")));
    }
}
