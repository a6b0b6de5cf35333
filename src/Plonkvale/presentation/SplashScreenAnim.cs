using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The splash's slow drift: the bottles tip over, the ball rolls, the parachute rises and the slingshot grows.</summary>
public sealed class SplashScreenAnim : GameComponent
{
    private const float Duration = 30;

    /// <summary>Four bottles; the first one's forward axis is the axis they all turn about.</summary>
    public Transform[] bottles = [];
    public Transform? _ball;
    public Transform? parachute;
    public Transform? slingshot;

    protected override void OnStart()
    {
        var tweens = Engine.Tweens;
        if (bottles.Length > 0)
        {
            var axis = bottles[0].Forward;
            float[] turns = [-250, -60, -30, -30];
            for (var i = 0; i < bottles.Length && i < turns.Length; i++) { tweens.RotateLocal(bottles[i], axis * turns[i], Duration); }
        }
        if (!Gone(_ball)) { tweens.MoveLocal(_ball, new Vector3(4, 0, 0), Duration); }
        if (!Gone(parachute))
        {
            parachute.Position -= parachute.Up * 100;
            tweens.MoveLocalY(parachute, parachute.LocalPosition.Y + 200, Duration);
        }
        if (!Gone(slingshot))
        {
            tweens.Scale(slingshot, slingshot.LocalScale * 1.5f, Duration);
            tweens.MoveLocal(slingshot, slingshot.LocalPosition + Vector3.Transform(Vector3.UnitX * 50, slingshot.LocalRotation), Duration);
        }
    }
}
