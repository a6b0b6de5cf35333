namespace Plonkvale.Platform.Host;

/// <summary>Finds live objects by path ("SlingShot/Bird Wait Position"), active or not, as scene files name them.</summary>
public static class ObjectPaths
{
    public static GameObject? Find(Engine engine, string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) { return null; }
        var current = engine.AllObjects.FirstOrDefault(o => o.Transform.Parent is null && o.Name == names[0] && !o.IsDestroyed)?.Transform;
        foreach (var name in names.Skip(1)) { current = current?.Find(name); }
        return current?.GameObject;
    }

    public static string PathOf(GameObject o) => o.Transform.Parent is null ? o.Name : PathOf(o.Transform.Parent.GameObject) + "/" + o.Name;
}
