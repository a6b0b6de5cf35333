namespace Plonkvale.Platform.Scene;

/// <summary>A place in a scene or prefab file, for load errors: the file, the object and the setting.</summary>
internal sealed record Where(string File, ObjectNode? Node = null, string? Member = null)
{
    public Where At(string member) => this with { Member = member };

    public Where Item(int index) => this with { Member = $"{Member}[{index}]" };

    public Where Key(string key) => this with { Member = Member is null ? key : $"{Member}.{key}" };

    public SceneLoadException Fail(string detail, Exception? inner = null)
    {
        var place = File;
        if (Node is not null) { place += $": object '{Node.Path}'"; }
        if (Member is not null) { place += Node is null ? $": {Member}" : $", {Member}"; }
        return new SceneLoadException($"{place}: {detail}", inner);
    }
}
