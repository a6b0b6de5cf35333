/*
 * Checks that SystemLanguageSource.Current follows the override and falls back to detection when
 * it is null.
 */
using Plonkvale.Platform.Language;

namespace Plonkvale.Tests.Text;

[Collection(SystemLanguageCollection.Name)]
public sealed class SystemLanguageSourceTests : LanguageOverride
{
    [Fact]
    public void The_override_speaks_while_set_and_the_system_speaks_again_once_cleared()
    {
        Speak(SystemLanguage.Turkish);
        // Must be read before the override is cleared on the next line.
        var overridden = SystemLanguageSource.Current;
        SystemLanguageSource.Override = null;

        Assert.Equal(SystemLanguage.Turkish, overridden);
        Assert.Equal(SystemLanguageDetector.Detect(), SystemLanguageSource.Current);
    }
}
