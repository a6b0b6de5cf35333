namespace Plonkvale.LevelTool.Kit;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float CentreX => (Left + Right) / 2;
    public float CentreY => (Bottom + Top) / 2;

    public static Box Around(float x, float y, float w, float h) => new(x - w / 2, y - h / 2, x + w / 2, y + h / 2);

    /// <summary>True when the two overlap along x by more than a hair.</summary>
    public bool SpansOver(float left, float right) => Left < right - 0.01f && Right > left + 0.01f;
}

/// <summary>A body of the level: a block, a bottle, a crate or any prefab the description places.</summary>
public sealed class Piece
{
    public required string Prefab { get; init; }
    public required string Name { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Angle { get; init; }

    /// <summary>Its extent, for the drop placement and the framing.</summary>
    public Box Bounds { get; set; }

    /// <summary>Component settings written as the prefab instance's "override" (already JSON).</summary>
    public List<string> Overrides { get; } = [];

    /// <summary>Extra components, as JSON objects.</summary>
    public List<string> Components { get; } = [];

    /// <summary>True when something may stand on it (a flat top).</summary>
    public bool FlatTop { get; init; } = true;

    /// <summary>Parts that only decorate (a drifting cloud): not framed.</summary>
    public bool Decor { get; init; }

    /// <summary>Bottles the prefab brings as its children (a train of bottles).</summary>
    public int BottleCount { get; init; }

    /// <summary>Settings of the prefab's children by name (already JSON), written as "overrideObjects".</summary>
    public List<string> Objects { get; } = [];

    /// <summary>Hanging crates and prefabs placed outside the structures group.</summary>
    public bool Loose { get; init; }
}

/// <summary>A stretch of the floor: ground at a height, a ledge, a pit floor or water.</summary>
public sealed record Terrain(string Kind, float From, float To, float Top, string? Sprite = null);

/// <summary>A decoration: a sprite with no body.</summary>
public sealed record Prop(string Sprite, float X, float Y, float Scale, bool Behind);

/// <summary>Everything a description says, with every piece in its place.</summary>
public sealed class Level
{
    public const float GroundTop = -6;

    public required string Scene { get; init; }
    public int Number { get; set; }
    public string Idea { get; set; } = "";
    public WorldLook World { get; set; } = WorldLook.All["forest"];
    public int Balls { get; set; } = 3;
    public int? Target { get; set; }
    public float ThrowSpeed { get; set; } = 7.5f;

    public List<Piece> Pieces { get; } = [];
    public List<Terrain> Floor { get; } = [];
    public List<(float From, float To, float Y)> KillZones { get; } = [];

    /// <summary>Gaps dug in the ground: the top of the floor, or null for a deadly pit with none.</summary>
    public List<(float From, float To, float? Floor)> Pits { get; } = [];
    public List<Prop> Props { get; } = [];
    public List<string> Dropping { get; } = [];
    public List<Balloon> Balloons { get; } = [];

    /// <summary>Where the camera sits at the start and its size in the scene (the level's zoom adds 0.8).</summary>
    public float CameraX { get; set; } = 1;
    public float CameraSize { get; set; } = 7.2f;
    public bool CameraFixed { get; set; }

    /// <summary>How far apart the waiting balls sit on the ground.</summary>
    public float BallSpacing { get; set; } = 1.125f;

    public int Bottles => Pieces.Sum(p => p.Prefab == "level_bottle" ? 1 : p.BottleCount);
}
