using Plonkvale.Platform.Store;

namespace Plonkvale;

/// <summary>
/// The keys of the progress store and the rules on them: where a level's stars live, how a win is
/// recorded (raised, never lowered), the star sums of the modes and worlds, and the thresholds that
/// open them. Every sum reads the store afresh; nothing is cached.
/// </summary>
public static class Progress
{
    public const string SoundKey = "SOUND";
    public const string RatedKey = "RATED";

    /// <summary>The key of the star record of level n played in world code w.</summary>
    public static string StarKey(string world, int level) => world switch
    {
        "I" => "INTER_LEVEL" + level,
        "T" => "BALLOON_LEVEL" + level,
        _ => "level" + level,
    };

    public static string BonusKey(int level) => "Bonus" + level;

    /// <summary>Stores s under the level's star key when the key is absent or holds less; a record is never lowered.</summary>
    public static void RecordResult(IProgressStore store, string world, int level, int stars)
    {
        var key = StarKey(world, level);
        if (!store.HasKey(key) || store.GetInt(key) < stars) { store.SetInt(key, stars); }
    }

    /// <summary>The bonus ruby levels: 10, 20, ..., 100.</summary>
    public static bool IsBonusLevel(int level) => level is >= 10 and <= 100 && level % 10 == 0;

    /// <summary>A bonus level (10, 20, ..., 100) always records three stars; every level with a clock keeps its best ruby count.</summary>
    public static void RecordBonus(IProgressStore store, int level, int rubies)
    {
        if (IsBonusLevel(level)) { store.SetInt("level" + level, 3); }
        var key = BonusKey(level);
        if (!store.HasKey(key) || store.GetInt(key) < rubies) { store.SetInt(key, rubies); }
    }

    public static int getBeginnerLevelStars(IProgressStore s) => Sum(s, "level", 1, 40);
    public static int getIntermediateLevelStars(IProgressStore s) => Sum(s, "INTER_LEVEL", 1, 70);

    /// <summary>Levels 1 to 49 only: the last hard level is shown on its grid but not counted.</summary>
    public static int getHardLevelStars(IProgressStore s) => Sum(s, "BALLOON_LEVEL", 1, 49);

    public static int getLogicalLevelStars(IProgressStore s) => Sum(s, "level", 101, 120);

    /// <summary>Counts from level 60, one key before the first expert level.</summary>
    public static int getExpertLevelStars(IProgressStore s) => Sum(s, "level", 60, 90);

    public static int getRubies(IProgressStore s)
    {
        var total = 0;
        for (var n = 10; n <= 100; n += 10) { total += s.GetInt(BonusKey(n)); }
        return total;
    }

    public static int TotalModeStars(IProgressStore s) =>
        getBeginnerLevelStars(s) + getIntermediateLevelStars(s) + getHardLevelStars(s) + getLogicalLevelStars(s) + getExpertLevelStars(s);

    public static int getNatureStars(IProgressStore s) => Sum(s, "level", 1, 12) + Sum(s, "level", 113, 124);
    public static int getDesertStars(IProgressStore s) => Sum(s, "level", 13, 24) + Sum(s, "level", 213, 224);
    public static int getSnowStars(IProgressStore s) => Sum(s, "level", 25, 36);

    public static bool IsIntermediateOpen(IProgressStore s) => getBeginnerLevelStars(s) >= 100;
    public static bool IsHardOpen(IProgressStore s) => getIntermediateLevelStars(s) >= 180;
    public static bool IsLogicalOpen(IProgressStore s) => getHardLevelStars(s) >= 120;
    public static bool IsExpertOpen(IProgressStore s) => getLogicalLevelStars(s) >= 50;
    public static bool isDesserUnlock(IProgressStore s) => getNatureStars(s) >= 40;
    public static bool isSnowUnlock(IProgressStore s) => getDesertStars(s) >= 40;

    /// <summary>The rate prompt is offered once level 5 has been won, until the player chose to rate.</summary>
    public static bool ShouldOfferRating(IProgressStore s) => s.HasKey("level5") && !s.HasKey(RatedKey);

    /// <summary>The sound switch: 1 means on, anything else off.</summary>
    public static bool SoundOn(IProgressStore s) => s.GetInt(SoundKey) == 1;

    private static int Sum(IProgressStore s, string prefix, int from, int to)
    {
        var total = 0;
        for (var n = from; n <= to; n++) { total += s.GetInt(prefix + n); }
        return total;
    }
}
