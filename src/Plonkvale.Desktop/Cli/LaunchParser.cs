/*
 * Turns the command line into launch options or an exit status. Parse builds a flag set, lets the
 * parser run the validators and custom parsers attached to it, and then takes one of three ways:
 * it reports the first error, runs a subcommand or the help on the spot, or hands the options back
 * for the game to start. The values are read only after a parse without errors, so the reading
 * code relies on the validators and does not check again. The blank-value check and the error
 * status are shared with the simulate command.
 */
using System.CommandLine.Parsing;
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Plonkvale.Platform.Language;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Cli;

/// <summary>
/// Reads the command line. A bad flag or value gives one line of error and the usage on the
/// error stream and exit status 2; --help prints the usage and exits 0.
/// </summary>
public static class LaunchParser
{
    /// <summary>
    /// Also the status the simulate command returns when its arguments parse but the run itself
    /// fails, for example on an unknown scene.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>The options to start with, or the exit status when the game should not start.</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // The parse and the later Read must use this same object, because results are looked up by
        // the option instances it holds.
        var flags = new LaunchFlags();
        var result = flags.Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // The command here is the one the arguments led to, so a faulty simulate line is told
            // apart from a faulty game start even though both parse from one root.
            if (result.CommandResult.Command.Name == SimulateCommand.Name)
            {
                // The simulator is run by tools and tests: one line that names the fault is enough.
                error.WriteLine($"plonkvale simulate: {result.Errors[0].Message}");
                return (null, UsageError);
            }
            error.WriteLine($"plonkvale: {result.Errors[0].Message}");
            // Help is reached by parsing a second, made-up command line, with its output sent to
            // the error stream. Its own exit status is dropped, so the caller still gets
            // UsageError.
            flags.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
            return (null, UsageError);
        }
        // The root's action only marks a plain game start and is not run here. A different action
        // is a subcommand or a built-in option such as --help: it runs to its end inside this
        // call, and its status comes back with null options.
        if (result.Action is not null && !ReferenceEquals(result.Action, flags.Root.Action))
        {
            return (null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }
        return (flags.Read(result), 0);
    }

    /// <summary>
    /// Refuses an empty value and one that looks like an option ("--data-dir --verbose" would otherwise
    /// make a folder named "--verbose"). A value that really starts with "--" can be written "./--name".
    /// </summary>
    internal static void NeedsValue(Option<string> option)
    {
        option.Validators.Add(r =>
        {
            // Only a leading double dash is refused, so a throw list such as "-5,2" passes this
            // check.
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (string.IsNullOrWhiteSpace(text)) { r.AddError($"{option.Name} needs a value."); }
            else if (text.StartsWith("--", StringComparison.Ordinal)) { r.AddError($"{option.Name} needs a value, not the option '{text}'."); }
        });
    }

    private sealed class LaunchFlags
    {
        public readonly RootCommand Root = new("Plonkvale: pull the ball back in the slingshot and knock the bottles off.");
        private readonly Option<string> _scene = new("--scene") { Description = "Scene to start in (default: the splash screen)", HelpName = "NAME" };
        private readonly Option<string> _lang = new("--lang") { Description = "Language of the texts instead of the system's", HelpName = "LANGUAGE" };
        private readonly Option<string> _dataDir = new("--data-dir") { Description = "Folder of the saved progress", HelpName = "DIR" };
        private readonly Option<string> _screenshot = new("--screenshot") { Description = "Write a PNG of the screen, then exit", HelpName = "FILE" };
        private readonly Option<int> _afterFrames = new("--after-frames") { Description = "Frames before the screenshot (default 60)", HelpName = "N" };
        private readonly Option<double> _afterSeconds = new("--after-seconds") { Description = "Seconds before the screenshot", HelpName = "S" };
        private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (1280x720)" };
        private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in full screen" };
        private readonly Option<bool> _verbose = new("--verbose") { Description = "Log the game's diagnostic lines too" };
        private readonly Option<string> _configUrl = new("--config-url") { Description = "Host of the remote configuration zq3Config.json (http or https), over the settings file's", HelpName = "URL" };
        private readonly Option<string> _autoplay = new("--autoplay") { Description = "Throws played by themselves in a level, as \"dx,dy;dx,dy\" (world units of pull)", HelpName = "THROWS" };

        public LaunchFlags()
        {
            // An option missing from this list is unknown to the parser, so a new field must be
            // added here as well as in Read.
            foreach (var option in new Option[] { _scene, _lang, _dataDir, _screenshot, _afterFrames, _afterSeconds, _windowed, _fullscreen, _verbose, _autoplay, _configUrl })
            {
                Root.Options.Add(option);
            }
            // The two number options are left out because Positive already refuses a blank text,
            // which does not parse as a number.
            foreach (var option in new[] { _scene, _lang, _dataDir, _screenshot, _autoplay, _configUrl }) { NeedsValue(option); }
            _lang.Validators.Add(r =>
            {
                var text = r.GetValueOrDefault<string>();
                if (!LanguageNames.TryParse(text, out _)) { r.AddError(LanguageNames.Unknown(text)); }
            });
            // Whole numbers only: "90" passes, while "1.5", "1,000" and a value too large for an
            // int fail to parse and get the same error as "0".
            _afterFrames.CustomParser = r => Positive(r, "--after-frames", s => (int.TryParse(s, CultureInfo.InvariantCulture, out var n), n));
            // Plain decimal notation only: "1,5" is not 15, and neither "Infinity" nor "NaN" is a time.
            _afterSeconds.CustomParser = r => Positive(r, "--after-seconds",
                s => (double.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var x) && double.IsFinite(x), x));
            _screenshot.Validators.Add(r =>
            {
                var text = r.GetValueOrDefault<string>();
                // A trailing separator is refused even when no such folder exists: "shots/" names
                // no file. Blank text is left to NeedsValue.
                if (!string.IsNullOrWhiteSpace(text) && (Directory.Exists(text) || text.EndsWith('/') || text.EndsWith(Path.DirectorySeparatorChar)))
                {
                    r.AddError($"--screenshot needs a file to write, not the folder '{text}'.");
                }
            });
            _configUrl.Validators.Add(r =>
            {
                var text = r.GetValueOrDefault<string>();
                if (Plonkvale.Platform.HttpTextDownloader.WebAddress(text) is null) { r.AddError($"--config-url needs an http or https address, not '{text}'."); }
            });
            _autoplay.Validators.Add(r =>
            {
                // The parsed throws are thrown away, since the options carry the raw text. Parsing
                // here makes a malformed list a usage error before the game starts.
                try { ThrowList.Parse(r.GetValueOrDefault<string>() ?? ""); }
                catch (FormatException e) { r.AddError($"--autoplay: {e.Message}"); }
            });
            // Rules about combinations of options sit on the command, where the results of all of
            // them can be looked up.
            Root.Validators.Add(Check);
            Root.Subcommands.Add(TextsCommand.Create());
            Root.Subcommands.Add(SimulateCommand.Create());
            // Starting the game is the root's own action: with it, a command line without a
            // subcommand is valid, and the parser hands the options back instead of running anything.
            Root.SetAction(_ => 0);
        }

        public LaunchOptions Read(ParseResult r)
        {
            // The returned flag can be ignored, because a name that was given has already passed
            // the validator.
            LanguageNames.TryParse(r.GetValue(_lang), out var language);
            // An absent number option would read as 0, so its result is tested first: no
            // --after-frames gives 60, no --after-seconds gives null. For the window, --fullscreen
            // gives true, --windowed gives false and neither gives null.
            return new LaunchOptions
            {
                Scene = r.GetValue(_scene),
                Language = language,
                DataDir = r.GetValue(_dataDir),
                Screenshot = r.GetValue(_screenshot),
                AfterFrames = r.GetResult(_afterFrames) is null ? 60 : r.GetValue(_afterFrames),
                AfterSeconds = r.GetResult(_afterSeconds) is null ? null : r.GetValue(_afterSeconds),
                FullScreen = r.GetValue(_fullscreen) ? true : r.GetValue(_windowed) ? false : null,
                Verbose = r.GetValue(_verbose),
                Autoplay = r.GetValue(_autoplay),
                ConfigUrl = r.GetValue(_configUrl),
            };
        }

        /// <summary>A number above zero, or an error naming the flag and what was given.</summary>
        private static T Positive<T>(ArgumentResult r, string flag, Func<string, (bool Ok, T Value)> parse) where T : INumber<T>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            var (ok, value) = parse(text);
            // Both tests are needed: "abc" fails to parse, while "0" and "-3" parse but are not
            // above zero.
            if (ok && value > T.Zero) { return value; }
            r.AddError($"{flag} needs a number above 0, not '{text}'.");
            // This zero is never used as a setting, since the error just added makes Parse return
            // before Read.
            return T.Zero;
        }

        private void Check(CommandResult r)
        {
            if (r.GetResult(_windowed) is not null && r.GetResult(_fullscreen) is not null)
            {
                r.AddError("--windowed and --fullscreen cannot both be given.");
            }
            if (r.GetResult(_afterFrames) is not null && r.GetResult(_afterSeconds) is not null)
            {
                r.AddError("--after-frames and --after-seconds cannot both be given.");
            }
            // The ?? picks whichever of the two was given, so "--after-frames 90" alone is
            // refused: without a screenshot there is nothing to wait for.
            if ((r.GetResult(_afterFrames) ?? r.GetResult(_afterSeconds)) is not null && r.GetResult(_screenshot) is null)
            {
                r.AddError("--after-frames and --after-seconds go with --screenshot.");
            }
        }
    }
}
