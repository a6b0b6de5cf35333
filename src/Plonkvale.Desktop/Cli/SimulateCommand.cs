using System.CommandLine;
using System.Numerics;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Scene;
using Plonkvale.Platform;
using Plonkvale.Platform.Store;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Cli;

/// <summary>
/// `simulate SCENE... --throws "dx,dy;..."`, `simulate SCENE... --solution` or `simulate --all`:
/// plays each level headless through the real input path, each on an engine of its own, and prints
/// one JSON line per level with its result, in order; several levels in one process pay its start
/// once and play at once over the cores (one after another when they record into a data folder). Bad arguments, an unknown scene or a scene that is not a level give one line of error and
/// status 2; a result that could not be recorded in the data folder asked for is printed, said on
/// the error stream, and gives status 1.
/// </summary>
internal static class SimulateCommand
{
    /// <summary>
    /// LaunchParser compares against this name to leave out the usage text after a simulate error.
    /// </summary>
    public const string Name = "simulate";

    /// <summary>The level was played but its result could not be kept in the data folder asked for.</summary>
    public const int NotRecorded = 1;

    public static Command Create()
    {
        var scene = new Argument<string[]>("SCENE") { Description = "The level scenes to play, for example LEVEL3", Arity = ArgumentArity.ZeroOrMore };
        var all = new Option<bool>("--all") { Description = "Play every stored solution of content/solutions, in level order" };
        var throws = new Option<string>("--throws") { Description = "Throws as drags from the press in world units, each with an optional wait in game seconds before the press: \"dx,dy;dx,dy@wait\"", HelpName = "THROWS" };
        var solution = new Option<bool>("--solution") { Description = "Play the stored winning throws of content/solutions/SCENE.json" };
        var dataDir = new Option<string>("--data-dir") { Description = "Keep the progress in this folder's store file (default: in memory)", HelpName = "DIR" };
        LaunchParser.NeedsValue(dataDir);
        LaunchParser.NeedsValue(throws);
        var command = new Command(Name, "Play a level headless from a list of throws and print its result as one JSON line");
        command.Arguments.Add(scene);
        command.Options.Add(throws);
        command.Options.Add(solution);
        command.Options.Add(all);
        command.Options.Add(dataDir);
        command.Validators.Add(r =>
        {
            var named = r.GetValue(scene) is { Length: > 0 };
            if (r.GetValue(all))
            {
                if (named) { r.AddError("simulate --all plays every stored solution; name no SCENE with it."); }
                else if (r.GetResult(throws) is not null) { r.AddError("simulate --all plays the stored solutions; --throws does not go with it."); }
                return;
            }
            if (!named) { r.AddError("simulate needs a SCENE to play (or --all)."); }
            else if ((r.GetResult(throws) is null) == !r.GetValue(solution)) { r.AddError("simulate needs either --throws or --solution."); }
        });
        throws.Validators.Add(r =>
        {
            try { ThrowList.Parse(r.GetValueOrDefault<string>() ?? ""); }
            catch (FormatException e) { r.AddError("--throws: " + e.Message); }
        });
        command.SetAction(r =>
        {
            var error = r.InvocationConfiguration.Error;
            try
            {
                var content = ContentCatalog.Locate();
                var stored = r.GetValue(solution) || r.GetValue(all);
                var names = r.GetValue(all) ? ThrowList.StoredSolutions(content.Root) : r.GetValue(scene)!;
                var known = new ContentSceneSource(content).SceneNames.ToHashSet(StringComparer.Ordinal);
                if (names.FirstOrDefault(n => !known.Contains(n)) is { } unknown)
                {
                    throw new ArgumentException($"no scene '{unknown}' in {content.ScenesFolder}.");
                }
                var given = stored ? null : ThrowList.Parse(r.GetValue(throws)!);
                var plays = names.Select(n => new LevelPlay(n, given ?? ThrowList.Load(ThrowList.SolutionPath(content.Root, n)))).ToList();
                var recordInto = r.GetValue(dataDir);
                string? notRecorded = null;
                var folder = recordInto is null ? null : DataFolder.TryPrepare(recordInto, out notRecorded);
                if (notRecorded is not null) { notRecorded = $"the data folder '{recordInto}' cannot be used ({notRecorded})"; }
                using (var logging = LoggerFactory.Create(b => b.AddProvider(new ErrorStreamLogger(error))))
                {
                    // Plays recorded into one progress file go one after another; the rest all at once.
                    var lines = LevelRuns.Play(plays, () => new LevelPlayer(content) { DataFolder = folder, LoggerFactory = logging }, (player, result) =>
                    {
                        string? unsaved = null;
                        if (player.Host.Engine.Services.Store is FileProgressStore store)
                        {
                            store.Dispose();
                            if (store.HasUnsavedProgress) { unsaved = $"it could not be saved in {store.FilePath}"; }
                        }
                        return (Json: result.ToJson(), Unsaved: unsaved);
                    }, jobs: folder is null ? 0 : 1);
                    foreach (var (json, unsaved) in lines)
                    {
                        r.InvocationConfiguration.Output.WriteLine(json);
                        notRecorded ??= unsaved;
                    }
                }
                if (notRecorded is null) { return 0; }
                error.WriteLine($"plonkvale simulate: the result was not recorded: {notRecorded}.");
                return NotRecorded;
            }
            catch (Exception e) when (e is ArgumentException or IOException or FormatException or SceneLoadException or InvalidOperationException)
            {
                error.WriteLine($"plonkvale simulate: {e.Message}");
                return LaunchParser.UsageError;
            }
        });
        return command;
    }
}
