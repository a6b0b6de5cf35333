using System.Numerics;

namespace Plonkvale.Play;

/// <summary>One throw of a solution: the drag from the press in world units, made <see cref="Wait"/> game seconds after the ball is ready.</summary>
public readonly record struct Throw(Vector2 Drag, float Wait = 0)
{
    public Throw(float dx, float dy, float wait = 0) : this(new Vector2(dx, dy), wait) { }

    public static implicit operator Throw(Vector2 drag) => new(drag);
}
