/*
 * Checks how stars, rubies and unlocks are kept in a key-value progress store. A test fills its
 * own MemoryProgressStore, either through Progress.RecordResult and Progress.RecordBonus or by
 * writing raw keys such as level60, and then asks the static Progress methods for a sum or an
 * unlock answer. Raw keys let a test place stars exactly at the edge of a range or threshold. The
 * store is the only state, so the order of writes within a test is what matters.
 */
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Game;

public class ProgressTests
{
    [Theory]
    [InlineData("N", 5, "level5")]
    [InlineData("E", 61, "level61")]
    [InlineData("L", 101, "level101")]
    [InlineData("D", 13, "level13")]
    [InlineData("S", 25, "level25")]
    [InlineData("I", 5, "INTER_LEVEL5")]
    [InlineData("T", 5, "BALLOON_LEVEL5")]
    public void Star_keys_follow_the_world_code(string world, int level, string key) => Assert.Equal(key, Progress.StarKey(world, level));

    [Fact]
    public void A_record_is_raised_never_lowered_and_a_loss_writes_nothing()
    {
        var s = new MemoryProgressStore();
        Progress.RecordResult(s, "N", 7, 1);
        Progress.RecordResult(s, "N", 7, 3);
        // The lower result comes last on purpose: after 1, 3, 1 the record must still read 3.
        Progress.RecordResult(s, "N", 7, 1);
        Assert.Equal(3, s.GetInt("level7"));
        Assert.False(s.HasKey("INTER_LEVEL7"));
        Assert.False(s.HasKey("level8"));
    }

    [Fact]
    public void Sums_read_their_odd_key_ranges()
    {
        var s = new MemoryProgressStore();
        // The values sit at range edges. Of the two balloon keys only level 49's 2 stars count as
        // hard, and of level60 and level91 only one counts as expert, giving 3 and not 6. Ranges
        // also overlap: level113 feeds both nature and logical, level36 both snow and beginner.
        s.SetInt("BALLOON_LEVEL50", 3);
        s.SetInt("BALLOON_LEVEL49", 2);
        s.SetInt("level60", 3);
        s.SetInt("level91", 3);
        s.SetInt("level113", 2);
        s.SetInt("level213", 1);
        s.SetInt("level36", 3);
        Assert.Equal(2, Progress.getHardLevelStars(s));
        Assert.Equal(3, Progress.getExpertLevelStars(s));
        Assert.Equal(2, Progress.getNatureStars(s));
        Assert.Equal(1, Progress.getDesertStars(s));
        Assert.Equal(3, Progress.getSnowStars(s));
        Assert.Equal(3, Progress.getBeginnerLevelStars(s));
        Assert.Equal(2, Progress.getLogicalLevelStars(s));
    }

    [Fact]
    public void Full_marks_reach_the_highest_sums_and_every_threshold_lies_below_them()
    {
        var s = new MemoryProgressStore();
        for (var n = 1; n <= 124; n++) { s.SetInt("level" + n, 3); }
        for (var n = 1; n <= 70; n++) { s.SetInt("INTER_LEVEL" + n, 3); }
        for (var n = 1; n <= 50; n++) { s.SetInt("BALLOON_LEVEL" + n, 3); }
        // At three stars a level these totals mean 40, 70, 49, 20 and 31 counted levels. Balloon
        // level 50 is filled too but adds nothing, or the hard sum would be 150.
        Assert.Equal((120, 210, 147, 60, 93),
            (Progress.getBeginnerLevelStars(s), Progress.getIntermediateLevelStars(s), Progress.getHardLevelStars(s),
             Progress.getLogicalLevelStars(s), Progress.getExpertLevelStars(s)));
        Assert.True(Progress.IsIntermediateOpen(s) && Progress.IsHardOpen(s) && Progress.IsLogicalOpen(s) && Progress.IsExpertOpen(s));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Intermediate_opens_at_one_hundred_beginner_stars(int stars, bool open)
    {
        var s = new MemoryProgressStore();
        // Deals out three stars a level until none are left: 99 fills levels 1 to 33, and 100 puts
        // one more star on level34.
        for (var n = 1; stars > 0; n++) { var k = Math.Min(3, stars); s.SetInt("level" + n, k); stars -= k; }
        Assert.Equal(open, Progress.IsIntermediateOpen(s));
    }

    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void Desert_opens_at_forty_nature_stars(int stars, bool open)
    {
        var s = new MemoryProgressStore();
        // Nature levels lie in two blocks, so the threshold is met only if both are summed: 1 to
        // 12 hold 36 stars, level113 brings 39, and the fortieth falls on level114.
        var levels = Enumerable.Range(1, 12).Concat(Enumerable.Range(113, 12));
        foreach (var n in levels)
        {
            if (stars <= 0) { break; }
            var k = Math.Min(3, stars);
            s.SetInt("level" + n, k);
            stars -= k;
        }
        Assert.Equal(open, Progress.isDesserUnlock(s));
        Assert.False(Progress.isSnowUnlock(s));
    }

    [Fact]
    public void A_bonus_level_records_three_stars_and_keeps_the_best_ruby_count_even_zero()
    {
        var s = new MemoryProgressStore();
        // Zero rubies must still create the key, which marks the bonus level as played.
        Progress.RecordBonus(s, 10, 0);
        Assert.True(s.HasKey("Bonus10"));
        Assert.Equal(3, s.GetInt("level10"));
        Progress.RecordBonus(s, 10, 7);
        Progress.RecordBonus(s, 10, 5);
        Progress.RecordBonus(s, 20, 9);
        Assert.Equal(7, s.GetInt("Bonus10"));
        // The sum takes the best count of each bonus level: 7 from level 10 and 9 from level 20.
        Assert.Equal(16, Progress.getRubies(s));
    }

    [Fact]
    public void The_rate_prompt_waits_for_level_five_and_stops_once_rated_and_sound_is_on_only_at_one()
    {
        var s = new MemoryProgressStore();
        Assert.False(Progress.ShouldOfferRating(s));
        s.SetInt("level5", 1);
        Assert.True(Progress.ShouldOfferRating(s));
        s.SetString("RATED", "Y");
        Assert.False(Progress.ShouldOfferRating(s));
        // The value 2 shows that the switch tests for exactly one, not for any nonzero number.
        foreach (var (value, on) in new[] { (1, true), (0, false), (2, false) })
        {
            s.SetInt("SOUND", value);
            Assert.Equal(on, SoundSwitch.IsOn(s));
        }
    }
}
