namespace Plonkvale.Tests.Window;

/// <summary>
/// A test that needs a real window under a virtual screen. Where none is installed it shows as
/// skipped, with the reason; under CI (<c>CI=true</c>) it runs anyway, so a missing virtual
/// screen fails the run instead of passing it unseen.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.MissingDisplay() is { } reason && !GameProcess.OnCi) { Skip = $"no virtual screen: {reason}"; }
    }
}
