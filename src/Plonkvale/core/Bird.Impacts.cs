using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The ball's impact sounds: louder with the impact speed, and only the first few of each kind.</summary>
public sealed partial class Bird
{
    private const int LoudBrickImpacts = 4;
    private const int LoudGroundImpacts = 6;
    private const float SilentSpeed = 1.5f;

    protected override void OnContactBegin(Contact contact)
    {
        var x = Transform.Position.X;
        if (x <= -14 || x >= 25) { return; }
        // The speed the ball hit with: the contact's, from before the solver pushed the two apart.
        var v = contact.Velocity.Length();
        var holder = Engine.The<AudioManager>();
        switch (contact.OtherTag)
        {
            case "borderwall":
                return;
            case "ground":
                groundCollisionCount++;
                if (groundCollisionCount <= LoudGroundImpacts) { PlayImpact(holder?.WoodTap, v, v * v / 10); }
                return;
            case "pig":
                groundCollisionCount++;
                if (groundCollisionCount <= LoudGroundImpacts) { PlayImpact(holder?.ballBottle, v, v * v); }
                return;
            default:
                if (holder?.GroundTap is { } tap) { tap.Pitch = v / 0.1f; }
                ballCollsionCount++;
                if (ballCollsionCount <= LoudBrickImpacts) { PlayImpact(holder?.GroundTap, v, v * v / 10); }
                return;
        }
    }

    private void PlayImpact(AudioSource? source, float speed, float volume)
    {
        if (Gone(source) || speed <= SilentSpeed || !Sounds.On(Engine)) { return; }
        source.Volume = Math.Clamp(volume, 0.1f, 4f);
        source.Play();
    }
}
