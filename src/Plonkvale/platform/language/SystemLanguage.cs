namespace Plonkvale.Platform.Language;

/// <summary>
/// The languages the operating system may report. The game's texts exist for English and the
/// first twelve after it (and Vietnamese for a few messages); every other value reads English.
/// </summary>
public enum SystemLanguage
{
    English,
    French,
    Arabic,
    Dutch,
    German,
    Italian,
    Japanese,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Turkish,
    /// <summary>The generic Chinese value: the one our Chinese texts are written for.</summary>
    Chinese,
    /// <summary>Reported only where the system names the script explicitly ("zh-Hans").</summary>
    ChineseSimplified,
    /// <summary>Reported only where the system names the script explicitly ("zh-Hant").</summary>
    ChineseTraditional,
    Vietnamese,
    Korean,
    Hindi,
    Swedish,
    Greek,
    Czech,
    Danish,
    Finnish,
    Norwegian,
    Hungarian,
    Romanian,
    Ukrainian,
    Indonesian,
    Thai,
    Hebrew,
    Bulgarian,
    Catalan,
    Unknown,
}
