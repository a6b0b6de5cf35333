using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Level.Blocks;

/// <summary>
/// A headless level built in code: real bodies, a recording sound output and analytics sink, the
/// sound switch on, and a run of its own (a new engine). One frame is 0.02 s.
/// </summary>
internal sealed class BlockWorld
{
    public const float Step = 0.02f;

    public BlockWorld(bool gravity = true)
    {
        Engine = new Platform.Engine(new EngineServices
        {
            RethrowExceptions = true, Store = Store, Audio = Audio, Analytics = Analytics, TraceSink = Traces.Add, Scenes = new RecordedScenes(),
        });
        Store.SetInt("SOUND", 1);
        if (!gravity) { Engine.Physics.Gravity = Vector2.Zero; }
    }

    public MemoryProgressStore Store { get; } = new();
    public RecordingAudioOutput Audio { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public List<string> Traces { get; } = new();
    public Platform.Engine Engine { get; }
    public GameRun Run => Engine.Run();
    public Global Global => Run.Global;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) { Engine.Frame(Step); }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Static scenery (no body): a box with its top edge at <paramref name="top"/>.</summary>
    public GameObject Floor(string tag, float top = -6, float x = 0, float width = 80, bool trigger = false)
    {
        var o = Engine.CreateObject(tag);
        o.Tag = tag;
        o.Transform.Position = new Vector3(x, top - 1, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(width, 2);
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A dynamic body with a box or (radius given) circle collider.</summary>
    public Rigidbody Body(string name, string tag, float x, float y, Vector2 size = default, float radius = 0, Vector2 velocity = default)
    {
        var o = Engine.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = new Vector3(x, y, 0);
        var body = o.AddComponent<Rigidbody>();
        if (radius > 0) { o.AddComponent<CircleCollider>().Radius = radius; }
        else { o.AddComponent<BoxCollider>().Size = size == default ? Vector2.One : size; }
        body.Velocity = velocity;
        return body;
    }

    /// <summary>A bottle tagged "Pig" standing with its foot at y, wired to the panel.</summary>
    public Pig Bottle(ResultPanel panel, float x, float footY, string name = "bottle")
    {
        var body = Body(name, "Pig", x, footY + 0.65f, new Vector2(0.45f, 1.3f));
        body.GameObject.AddComponent<Explodable>();
        body.GameObject.AddComponent<AudioSource>();
        var pig = body.GameObject.AddComponent<Pig>();
        pig.broke = new AudioClip("broke", 1f);
        panel.Wire(pig);
        return pig;
    }

    /// <summary>The level's camera, tagged "MainCamera", with the scene's size of 7.2.</summary>
    public Camera Camera(Vector3 at)
    {
        var o = Engine.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = at;
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = 7.2f;
        return camera;
    }

    public ExplosionForce Blast() => Engine.CreateObject("explosion").AddComponent<ExplosionForce>();

    /// <summary>The sound holder with its fourteen sources, each playing a clip named after it.</summary>
    public AudioManager Holder()
    {
        var o = Engine.CreateObject("AudioManager");
        foreach (var name in new[] { "BGMusic", "Nmusic", "Dmusic", "Smusic", "LevClear", "LevFail", "ClickSound", "SlingPull", "GroundTap", "WoodTap", "bottleBottle", "ballBottle", "balloonPop", "rubyHit" })
        {
            o.AddComponent<AudioSource>().Clip = new AudioClip(name, 30f);
        }
        return o.AddComponent<AudioManager>();
    }

    /// <summary>The sound handler whose first effect clip is the star sound "star".</summary>
    public void StarSound()
    {
        var o = Engine.CreateObject("handler");
        var handler = o.AddComponent<SoundsHandler>();
        handler.PlayMusicDefault = false;
        handler.AudioSource1 = o.AddComponent<AudioSource>();
        handler.source1clips.Add(new AudioClip("star", 0.5f));
    }

}
