namespace Plonkvale.Tests.Text;

/// <summary>The tests that touch the static system-language override run here, alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SystemLanguageCollection
{
    public const string Name = "System language";
}
