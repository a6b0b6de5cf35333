namespace Plonkvale.Platform.Scene;

/// <summary>
/// Resolves object paths: names joined by "/", from the scene root, or from a base object (a
/// prefab instance's root) unless the path starts with "/". "." is the current object, ".." its parent.
/// </summary>
internal static class NodePaths
{
    /// <summary>The object at the path, or null with the reason.</summary>
    public static ObjectNode? Resolve(IReadOnlyList<ObjectNode> roots, ObjectNode? from, string path, out string? error)
    {
        error = null;
        var current = path.StartsWith('/') ? null : from;
        var walked = current?.Path ?? "";
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == ".") { continue; }
            if (segment == "..")
            {
                if (current is null) { error = $"'{path}' goes above the scene root"; return null; }
                current = current.Parent;
                walked = current?.Path ?? "";
                continue;
            }
            var level = current is null ? roots : current.Children;
            var matches = level.Where(n => n.Name == segment).Take(2).ToList();
            if (matches.Count != 1)
            {
                var under = walked.Length == 0 ? "at the scene root" : $"under '{walked}'";
                error = matches.Count == 0 ? $"no object '{segment}' {under} (path '{path}')" : $"two objects named '{segment}' {under} (path '{path}')";
                return null;
            }
            current = matches[0];
            walked = current.Path;
        }
        if (current is null) { error = $"'{path}' names no object"; }
        return current;
    }
}
