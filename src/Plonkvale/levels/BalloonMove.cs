using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// A balloon drifting up through the level, wrapping from above y = 7.5 to 18 units lower. The
/// ball or a box that touches it pops it, and half a second later the level is lost with
/// "Level Failed"; two pops close together show the panel and play the sound once.
/// </summary>
public sealed class BalloonMove : GameComponent
{
    private const float Top = 7.5f;
    private const float WrapDrop = 18f;
    private const float FailDelay = 0.5f;

    public float floatStrength = 0.2f;

    /// <summary>The level's flow controller, looked up when the balloon starts.</summary>
    public GameManager? gm;

    public Sprite? Balloonpopsprite;

    protected override void OnStart()
    {
        if (GetComponent<Rigidbody>() is { } body) { body.Velocity = new Vector2(0, floatStrength); }
        gm = Engine.FindComponent<GameManager>();
    }

    protected override void OnFrame()
    {
        var p = Transform.Position;
        if (p.Y > Top) { Transform.Position = p with { Y = p.Y - WrapDrop }; }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "Bird")
        {
            ChageSpriteAfterBalloonHit();
            Engine.Destroy(contact.Other);
            Invoke(nameof(failLevel), FailDelay);
        }
        else if (contact.OtherTag == "Box")
        {
            ChageSpriteAfterBalloonHit();
            Invoke(nameof(failLevel), FailDelay);
        }
    }

    /// <summary>The pop: its sound and the popped sprite; the balloon drifts on until the level fails.</summary>
    public void ChageSpriteAfterBalloonHit()
    {
        Sounds.Play(Engine, static h => h.balloonPop);
        if (GetComponent<SpriteRenderer>() is { } sprite) { sprite.Sprite = Balloonpopsprite; }
    }

    public void failLevel()
    {
        Engine.Destroy(GameObject);
        if (Gone(gm)) { return; }
        if (!Gone(gm.LevelNumber)) { gm.LevelNumber.Text = Global.currentLevel.ToString(); }
        if (!Gone(gm.txt)) { gm.txt.Text = BalloonMoveTexts.getLevelFailedText(Language); }
        if (Shown.Showing(gm.gameOverPanel)) { return; }
        Shown.Show(gm.gameOverPanel);
        Shown.Show(gm.star0);
        Sounds.Play(Engine, static h => h.LevFail);
        Shown.Hide(gm.pauseBtn);
        Shown.Hide(gm.replayBtn);
    }
}
