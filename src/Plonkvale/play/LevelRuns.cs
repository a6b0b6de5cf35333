namespace Plonkvale.Play;

/// <summary>A level to play and the throws to play it with.</summary>
public sealed record LevelPlay(string Scene, IReadOnlyList<Throw> Throws);

/// <summary>
/// Plays a list of levels, each with its throws, and gives each play's result in the list's
/// order: `simulate`, the level tool and the level tests all play through here. Every play gets a
/// player (and so an engine, a physics world and a clock) of its own and shares nothing with the
/// others, so several run at once over the cores and the results are those of playing one after
/// another.
/// </summary>
public static class LevelRuns
{
    /// <summary>
    /// Plays them all, at most <paramref name="jobs"/> at once (0: one per core).
    /// <paramref name="keep"/> runs right after each play, on the thread that played it, with the
    /// player and its result, and returns what to keep of the play (its host is dropped then).
    /// </summary>
    public static IReadOnlyList<T> Play<T>(IReadOnlyList<LevelPlay> plays, Func<LevelPlayer> player, Func<LevelPlayer, LevelResult, T> keep, int jobs = 0)
    {
        var results = new T[plays.Count];
        var failures = new Exception?[plays.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = jobs > 0 ? jobs : Environment.ProcessorCount };
        Parallel.For(0, plays.Count, options, i =>
        {
            try
            {
                var one = player();
                results[i] = keep(one, one.Play(plays[i].Scene, plays[i].Throws));
            }
            catch (Exception e)
            {
                failures[i] = e;
            }
        });
        // A play that failed fails the whole list as it would have played one after another: the first one's own exception.
        if (failures.FirstOrDefault(f => f is not null) is { } first) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first).Throw(); }
        return results;
    }

    /// <summary>Plays them all on players made by <paramref name="player"/>; the results in order.</summary>
    public static IReadOnlyList<LevelResult> Play(IReadOnlyList<LevelPlay> plays, Func<LevelPlayer> player, int jobs = 0) =>
        Play(plays, player, (_, result) => result, jobs);
}
