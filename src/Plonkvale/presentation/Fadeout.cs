namespace Plonkvale;

/// <summary>Fades its sprite out over twelve seconds of game time and leaves it at the last alpha.</summary>
public sealed class Fadeout : SpriteFadeOut
{
    public int fadeTime = 10;

    protected override float Length => fadeTime;

    protected override void OnStart() => startFading(12);

    public void startFading(int duration)
    {
        fadeTime = duration;
        Begin();
    }
}
