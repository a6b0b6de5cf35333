namespace Plonkvale.Platform;

/// <summary>The drawing layers, back to front. An unknown name draws as "Default".</summary>
public static class SortingLayers
{
    public static readonly IReadOnlyList<string> Order = ["Background", "Default", "Foreground"];

    public static int IndexOf(string? name)
    {
        for (var i = 0; i < Order.Count; i++) { if (Order[i] == name) { return i; } }
        return 1;
    }
}
