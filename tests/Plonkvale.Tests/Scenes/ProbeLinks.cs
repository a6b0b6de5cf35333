using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Scenes;

/// <summary>A component with one setting of every kind a scene file can write.</summary>
public sealed class ProbeLinks : Component
{
    public GameObject? target;
    public Transform? anchor;
    public ProbeLinks? partner;
    public Rigidbody? body;
    public GameObject[] stars = [];
    public List<Transform> points = new();
    public float speed;
    public int health;
    public string label = "";
    public bool flag;
    public BodyType kind;
    public Vector2 offset;
    public Vector3 place;
    public Color tint;
    public Color shade;
    public Sprite? sprite;
    public AudioClip? clip;
    public ProbeEntry? entry;

    /// <summary>Whether the references were already set when the engine created the component.</summary>
    public bool TargetSetWhenCreated { get; private set; }

    protected override void OnCreated() => TargetSetWhenCreated = target is not null;
}

/// <summary>A plain settings type written as a nested object.</summary>
public sealed class ProbeEntry
{
    public int count;
    public GameObject? who;
}
