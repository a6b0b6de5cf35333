using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The countdown ring of the extra-ball offer: it fills at <see cref="speed"/> units a second up
/// to 100 while the offer shows, and when it passes 100 the level is lost.
/// </summary>
public sealed class RadialProgress : GameComponent
{
    public UIImage? LoadingBar;
    public float currentValue;
    public float speed;
    public GameManager? gm;

    protected override void OnStart() => gm ??= Engine.FindComponent<GameManager>();

    protected override void OnFrame()
    {
        if (currentValue < 100) { currentValue += speed * Time.DeltaTime; }
        if (!Gone(LoadingBar)) { LoadingBar.FillAmount = currentValue / 100; }
        if (currentValue > 100) { gm?.skipRewardVideo(); }
    }
}
