using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Shell;

namespace Plonkvale.Desktop;

/// <summary>Entry point of the desktop game: read the command line, open the window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var (options, exitCode) = LaunchParser.Parse(args, Console.Out, Console.Error);
        return options is null ? exitCode : Launcher.Run(options);
    }
}
