using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Turns its object about its own z axis at <see cref="speed"/> degrees per second; a positive speed turns clockwise.</summary>
public sealed class Rotate : GameComponent
{
    public int speed;

    protected override void OnFrame() => Transform.RotateZ(-speed * Time.DeltaTime);
}
