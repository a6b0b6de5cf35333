using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A ruby on its way: a ball passing through it hides its sprite, shows the sparkle and counts one
/// more ruby hit. The ruby keeps moving and keeps its trigger, so a ball that passes again counts
/// again. Copies that leave the screen are removed by the member's own heights.
/// </summary>
public abstract class RubyHit : GameComponent
{
    private const float SparkleLife = 1f;

    public GameObject? rubyEffect;

    /// <summary>The copy's name tells its stream.</summary>
    protected bool Named(string template) => Name == template + "(Clone)";

    /// <summary>Moves the copy by a local offset before it sets off.</summary>
    protected void Shift(float dx, float dy) => Transform.LocalPosition += new Vector3(dx, dy, 0);

    protected void Launch(float vy)
    {
        if (GetComponent<Rigidbody>() is { } body) { body.Velocity = new Vector2(0, vy); }
    }

    protected override void OnFrame()
    {
        if (Gone()) { Engine.Destroy(GameObject); }
    }

    /// <summary>True when the copy has left the screen by this member's rule.</summary>
    protected abstract bool Gone();

    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherTag == "Bird")
        {
            if (GetComponent<SpriteRenderer>() is { } sprite) { sprite.Sprite = null; }
            if (!GameObject.Gone(rubyEffect))
            {
                var sparkle = Engine.Instantiate(rubyEffect!, Transform.Position, Quaternion.Identity);
                sparkle.SetActive(true);
                Engine.Destroy(sparkle, SparkleLife);
                rubyEffect!.SetActive(true);
                Trace("Ruby " + Transform.LocalPosition + "Effect " + rubyEffect.Transform.LocalPosition);
            }
            Global.rubiesHit++;
            Sounds.Play(Engine, static h => h.rubyHit);
        }
        Trace(Global.rubiesHit + " XXX " + Global.target);
    }
}
