using Plonkvale.Platform.Store;

namespace Plonkvale;

/// <summary>
/// The keys of the progress store and the rules on them: where a level's stars live, how a win is
/// recorded (raised, never lowered), the star sums of the modes and worlds, and the thresholds that
/// open them. Every sum reads the store afresh; nothing is cached.
/// </summary>
public static class Progress
{
    public const string SoundKey = SoundSwitch.Key;
    public const string RatedKey = "RATED";

    /// <summary>The key of the star record of level n played in world code w.</summary>
    public static string StarKey(string world, int level) => Worlds.StarKey(world, level);

    public static string BonusKey(int level) => "Bonus" + level;

    /// <summary>Stores s under the level's star key when the key is absent or holds less; a record is never lowered.</summary>
    public static void RecordResult(IProgressStore store, string world, int level, int stars)
    {
        var key = StarKey(world, level);
        if (!store.HasKey(key) || store.GetInt(key) < stars) { store.SetInt(key, stars); }
    }

    /// <summary>A bonus level (10, 20, ..., 100) always records three stars; every level with a clock keeps its best ruby count.</summary>
    public static void RecordBonus(IProgressStore store, int level, int rubies)
    {
        if (NumberedLevels.Bonus.Contains(level)) { store.SetInt(Worlds.Beginner.StarKeyOf(level), 3); }
        var key = BonusKey(level);
        if (!store.HasKey(key) || store.GetInt(key) < rubies) { store.SetInt(key, rubies); }
    }

    /// <summary>The stars of a mode or world: the sum over the keys it counts (<see cref="WorldRow.Counted"/>).</summary>
    public static int Stars(IProgressStore s, WorldRow row) => row.CountedKeys.Sum(s.GetInt);

    /// <summary>A mode or world is open when the one before it has its stars; the first ones always are.</summary>
    public static bool IsOpen(IProgressStore s, WorldRow row) => Worlds.Before(row) is not { } before || Stars(s, before) >= row.OpensAt;

    public static int getBeginnerLevelStars(IProgressStore s) => Stars(s, Worlds.Beginner);
    public static int getIntermediateLevelStars(IProgressStore s) => Stars(s, Worlds.Intermediate);
    public static int getHardLevelStars(IProgressStore s) => Stars(s, Worlds.Hard);
    public static int getLogicalLevelStars(IProgressStore s) => Stars(s, Worlds.Logical);
    public static int getExpertLevelStars(IProgressStore s) => Stars(s, Worlds.Expert);

    public static int getRubies(IProgressStore s) => NumberedLevels.Bonus.Sum(n => s.GetInt(BonusKey(n)));

    public static int TotalModeStars(IProgressStore s) =>
        getBeginnerLevelStars(s) + getIntermediateLevelStars(s) + getHardLevelStars(s) + getLogicalLevelStars(s) + getExpertLevelStars(s);

    public static int getNatureStars(IProgressStore s) => Stars(s, Worlds.Forest);
    public static int getDesertStars(IProgressStore s) => Stars(s, Worlds.Desert);
    public static int getSnowStars(IProgressStore s) => Stars(s, Worlds.Snowy);

    public static bool IsIntermediateOpen(IProgressStore s) => IsOpen(s, Worlds.Intermediate);
    public static bool IsHardOpen(IProgressStore s) => IsOpen(s, Worlds.Hard);
    public static bool IsLogicalOpen(IProgressStore s) => IsOpen(s, Worlds.Logical);
    public static bool IsExpertOpen(IProgressStore s) => IsOpen(s, Worlds.Expert);
    public static bool isDesserUnlock(IProgressStore s) => IsOpen(s, Worlds.Desert);
    public static bool isSnowUnlock(IProgressStore s) => IsOpen(s, Worlds.Snowy);

    /// <summary>The rate prompt is offered once level 5 has been won, until the player chose to rate.</summary>
    public static bool ShouldOfferRating(IProgressStore s) => s.HasKey("level5") && !s.HasKey(RatedKey);
}
