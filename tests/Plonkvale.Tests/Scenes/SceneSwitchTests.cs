/*
 * Checks what survives a scene change and when the change takes place. ProbeLoader asks for the
 * second scene during its first frame and records the active scene straight afterwards, so a
 * single step covers both the request and the switch. Objects are kept in two ways, by the
 * persistent flag in the scene file and by a DontDestroyOnLoad call.
 */
namespace Plonkvale.Tests.Scenes;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly TempContent _content = new TempContent()
        .Scene("First", """
            { "objects": [
              { "name": "Loader", "components": [ { "type": "ProbeLoader", "next": "Second" } ] },
              { "name": "Music", "persistent": true, "children": [ { "name": "Track" } ] },
              { "name": "Kept By Code" }
            ] }
            """)
        .Scene("Second", """{ "objects": [ { "name": "Arrival", "components": [ { "type": "ProbeLinks", "target": { "ref": "Arrival" } } ] } ] }""");

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end_and_persistent_objects_stay()
    {
        var host = _content.Host().Load("First");
        var loader = host.Get<ProbeLoader>("Loader");
        var music = host.Find("Music");
        var keptByCode = host.Find("Kept By Code");
        host.Engine.DontDestroyOnLoad(keptByCode);

        host.Step();

        // The request is only queued: the old scene is still active for the rest of the frame.
        Assert.Equal("First", loader.SceneRightAfterAsking);
        Assert.Equal("Second", host.Engine.ActiveSceneName);
        Assert.True(loader.GameObject.IsDestroyed);
        Assert.Same(music, host.Find("Music"));
        // Only Music is marked persistent; its child Track stays with it and keeps its parent.
        Assert.Same(music.Transform, host.Find("Music/Track").Transform.Parent);
        Assert.Same(keptByCode, host.Find("Kept By Code"));
        Assert.Same(host.Find("Arrival"), host.Get<ProbeLinks>("Arrival").target);
        // The four are Music, Track, Kept By Code and Arrival; Loader is gone.
        Assert.Equal(4, host.Engine.AllObjects.Count);
    }
}
