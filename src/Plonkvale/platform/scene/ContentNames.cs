namespace Plonkvale.Platform.Scene;

/// <summary>Scene and prefab names: file names under their folder, optionally in sub-folders, never leaving it.</summary>
internal static class ContentNames
{
    public static bool IsValid(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && name.IndexOfAny(Path.GetInvalidPathChars()) < 0
        && !name.Split('/', '\\').Any(s => s is "" or "." or "..");
}
