namespace Plonkvale;

/// <summary>A copy of <c>Ruby3</c> or <c>Ruby4</c>: rising in levels 70 to 100, moved 1.2 left in 80 to 100; it goes above y = 8.</summary>
public sealed class RubyMove2 : RubyHit
{
    protected override void OnStart()
    {
        if (Global.currentLevel is not (70 or 80 or 90 or 100)) { return; }
        if (Global.currentLevel != 70) { Shift(-1.2f, 0); }
        if (Named("Ruby3")) { Launch(4.5f); }
        else if (Named("Ruby4")) { Launch(3); }
    }

    protected override bool Gone() => Transform.Position.Y > 8;
}
