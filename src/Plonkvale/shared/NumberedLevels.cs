using System.Collections.Immutable;

namespace Plonkvale;

/// <summary>The levels that play by a rule of their own, and the star rule every won level follows.</summary>
public static class NumberedLevels
{
    /// <summary>The bonus levels: the player hits rubies until the clock runs out.</summary>
    public static readonly ImmutableArray<int> Bonus = [10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    /// <summary>Levels that always give three stars and make no extra-ball offer.</summary>
    public static bool AlwaysThreeStars(int level) => level is 121 or 213;

    /// <summary>Levels whose result check waits longer after the last turn, for what still falls.</summary>
    public static float ResultWait(int level) => level is 8 or 117 or 123 ? 5.5f : 3.5f;

    /// <summary>The level whose falling boxes come twice more, at 18 and 21 s.</summary>
    public static bool DropsMoreBoxes(int level) => level == 56;

    /// <summary>
    /// The stars a win earns: three for two ordinary balls or more not thrown, two for one, one
    /// for none; the three-star levels always three. (The result check's own win, which shows a
    /// static star, counts the balls alone: <see cref="StarsForBalls"/>.)
    /// </summary>
    public static int Stars(int level, int ballsLeft) => AlwaysThreeStars(level) ? 3 : StarsForBalls(ballsLeft);

    /// <summary>Three stars for two balls or more left, two for one, one for none.</summary>
    public static int StarsForBalls(int ballsLeft) => ballsLeft >= 2 ? 3 : ballsLeft == 1 ? 2 : 1;
}
