using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// A balloon drifting up through the level, wrapping from above y = 7.5 to 18 units lower. The
/// ball or a box that touches it pops it, and half a second later the level is lost with
/// "Level Failed"; two pops close together show the panel and play the sound once. A pop decides
/// the level only when it comes before the result shows: a balloon popped after a win (the ball
/// flying on, a box falling later) is only removed, and once a balloon has popped no bottle can
/// still win the level.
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

    private bool _decides;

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
        if (contact.OtherTag is not ("Bird" or "Box")) { return; }
        if (!_decides && !Shown.Showing(gm?.gameOverPanel))
        {
            _decides = true;
            GameManager.balloonPopped = true;
        }
        ChageSpriteAfterBalloonHit();
        if (contact.OtherTag == "Bird") { Engine.Destroy(contact.Other); }
        Invoke(nameof(failLevel), FailDelay);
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
        if (Gone(gm) || !_decides) { return; }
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
