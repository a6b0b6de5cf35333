using Plonkvale.Platform.Language;
using static Plonkvale.Platform.Language.SystemLanguage;

namespace Plonkvale.Tests.Text;

/// <summary>The twelve languages that have a text of their own in every message.</summary>
internal static class FullLanguages
{
    public static readonly SystemLanguage[] All =
        [French, Arabic, Dutch, German, Italian, Japanese, Polish, Portuguese, Russian, Spanish, Turkish, Chinese];
}
