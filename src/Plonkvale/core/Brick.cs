using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A block that wears down with every impact, by the speed of whatever hits it, and vanishes when spent.</summary>
public sealed class Brick : GameComponent
{
    public AudioSource? audioSource;
    public float health = 70f;

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>();

    protected override void OnContactBegin(Contact contact)
    {
        // Static scenery does no damage; a moving body does by its own speed, not the closing speed.
        if (Gone(contact.OtherBody)) { return; }
        var damage = 10f * contact.OtherVelocity.Length();
        if (damage > 10f && Sounds.On(Engine) && !Gone(audioSource)) { audioSource!.Play(); }
        health -= damage;
        if (health <= 0) { Engine.Destroy(GameObject); }
    }
}
