namespace Plonkvale.Desktop;

/// <summary>Entry point of the desktop game. The window arrives with the desktop shell.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Plonkvale: the desktop window is not built yet.");
        return 0;
    }
}
