using Plonkvale.Platform.Language;

namespace Plonkvale.Tests.Text;

/// <summary>
/// Base of the tests that set the system language: each test starts and ends with no override.
/// Such tests join <see cref="SystemLanguageCollection"/>, so that no other test runs beside them.
/// </summary>
public abstract class LanguageOverride : IDisposable
{
    protected LanguageOverride() => SystemLanguageSource.Override = null;

    protected static void Speak(SystemLanguage language) => SystemLanguageSource.Override = language;

    public void Dispose()
    {
        SystemLanguageSource.Override = null;
        GC.SuppressFinalize(this);
    }
}
