namespace Plonkvale.Platform;

public enum BodyType
{
    /// <summary>Never moves by itself; scenery.</summary>
    Static,

    /// <summary>Moves only by its velocity or by code; pushes dynamic bodies, ignores forces.</summary>
    Kinematic,

    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
}
