using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Shell;
using Plonkvale.Platform;
using Plonkvale.Platform.Language;

namespace Plonkvale.Screens;

/// <summary>
/// Screenshots of a screen with its popups opened, for looking at every screen in every
/// language: starts the real window on a scene, shows (or hides) objects named by their path
/// from a root ("Canvas/WorldPanel/Rate Us") a few frames in, and writes the screen to a PNG.
/// Run under Xvfb: `Plonkvale.Screens SCENE LANGUAGE OUT.png [+path | -path]... [@frames]`.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 3 || !Enum.TryParse<SystemLanguage>(args[1], out var language))
        {
            Console.Error.WriteLine("usage: Plonkvale.Screens SCENE LANGUAGE OUT.png [+path | -path]... [@frames]");
            return 2;
        }
        var changes = args.Skip(3).Where(a => a[0] is '+' or '-').Select(a => (Show: a[0] == '+', Path: a[1..])).ToList();
        var frames = args.Skip(3).Where(a => a[0] == '@').Select(a => int.Parse(a[1..], System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(40).First();
        var failed = false;
        var options = new LaunchOptions
        {
            Scene = args[0], Language = language, Screenshot = args[2], AfterFrames = frames,
            DataDir = Directory.CreateTempSubdirectory("plonkvale-screens-").FullName,
        };
        var code = Launcher.Run(options, game =>
        {
            if (game.Engine.Time.FrameCount != 3) { return; }
            foreach (var (show, path) in changes)
            {
                if (FindPath(game.Engine, path) is { } target) { target.SetActive(show); }
                else { Console.Error.WriteLine($"screens: no object at {path}"); failed = true; }
            }
        });
        return failed ? 1 : code;
    }

    private static GameObject? FindPath(Engine engine, string path)
    {
        var parts = path.Split('/');
        foreach (var root in engine.AllObjects.Where(o => o.Transform.Parent is null && o.Name == parts[0]))
        {
            var t = root.Transform;
            foreach (var part in parts.Skip(1))
            {
                t = t.Children.FirstOrDefault(c => c.GameObject.Name == part)!;
                if (t is null) { break; }
            }
            if (t is not null) { return t.GameObject; }
        }
        return null;
    }
}
