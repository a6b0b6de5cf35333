using System.Collections.Immutable;

namespace Plonkvale;

/// <summary>
/// One row of the table of modes and worlds (<see cref="Worlds"/>).
/// </summary>
/// <param name="Code">The world code held in <c>Global.world</c>.</param>
/// <param name="Name">What the player calls it.</param>
/// <param name="CardKey">The mode selection's card key (<c>MAinMenuScript.KEY</c>); null for a world.</param>
/// <param name="ScenePrefix">A level's scene is the prefix and the level number.</param>
/// <param name="StarKeyPrefix">A level's star record is stored under the prefix and the level number.</param>
/// <param name="Grid">The level grid scene its levels are chosen on and back actions return to.</param>
/// <param name="Levels">The level numbers of its grid.</param>
/// <param name="Counted">The star keys its star total adds up.</param>
/// <param name="OpensAt">The stars of the row before it that open it; 0 for the first, open from the start.</param>
/// <param name="LastLevel">The level whose win completes it (its completion message, no next level); null where none does.</param>
/// <param name="Completion">The getter of the completion message in the text tables; null with no last level.</param>
/// <param name="SlotSuffix">The suffix of its grid's lock and star image names.</param>
/// <param name="FirstSlot">The number of its grid's first slot.</param>
public sealed record WorldRow(
    string Code,
    string Name,
    string? CardKey,
    string ScenePrefix,
    string StarKeyPrefix,
    string Grid,
    LevelRange Levels,
    ImmutableArray<LevelRange> Counted,
    int OpensAt,
    int? LastLevel,
    string? Completion,
    string SlotSuffix = "",
    int FirstSlot = 1)
{
    public string SceneOf(int level) => ScenePrefix + level;

    public string StarKeyOf(int level) => StarKeyPrefix + level;

    /// <summary>Every star key its total adds up, in order.</summary>
    public IEnumerable<string> CountedKeys => Counted.SelectMany(range => range.Numbers).Select(StarKeyOf);
}
