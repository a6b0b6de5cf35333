using System.Text.Json;

namespace Plonkvale.Platform.Scene;

/// <summary>A component of a planned object: its type, enabled flag and the settings written for it, in file order.</summary>
internal sealed class ComponentNode(Type type, ObjectNode owner)
{
    public Type Type { get; } = type;
    public ObjectNode Owner { get; } = owner;
    public bool Enabled { get; set; } = true;
    public List<RawSetting> Settings { get; } = new();

    /// <summary>Sets a value, replacing one written earlier (a prefab's) for the same setting.</summary>
    public void Put(RawSetting setting)
    {
        var i = Settings.FindIndex(s => s.Member.Name == setting.Member.Name);
        if (i >= 0) { Settings[i] = setting; } else { Settings.Add(setting); }
    }
}

/// <summary>A setting's value as written, and where: the file and the object relative paths start from.</summary>
internal sealed record RawSetting(Setting Member, JsonElement Value, Origin Origin);

/// <summary>A file and the object its relative paths start from (a prefab instance's root; null for the scene root).</summary>
internal sealed record Origin(string File, ObjectNode? Base);
