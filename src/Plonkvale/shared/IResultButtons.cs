using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The result panel's retry and menu buttons, which the ad code reveals once an interstitial has had its turn.</summary>
public interface IResultButtons
{
    GameObject? RetryButton { get; }

    GameObject? MenuButton { get; }
}
