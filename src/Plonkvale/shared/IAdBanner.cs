namespace Plonkvale;

/// <summary>A banner of the ad network as the navigation sees it: it can be shown and hidden.</summary>
public interface IAdBanner
{
    void Show();
    void Hide();
}
