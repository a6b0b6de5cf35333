using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Four objects (bottles on a conveyor, say) that set off one after another towards the marker T,
/// 2, 10, 18 and 24 seconds after the level starts, and stay there. An object that is gone by then
/// (a broken bottle) is skipped.
/// </summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class moveToRight : GameComponent
{
    public float time;
    public float speed;
    public GameObject? bottle1, bottle2, bottle3, bottle4;
    public Vector3 posB;
    public Vector3 nextPosition;
    public Transform? targetPosObj;

    protected override void OnStart()
    {
        time = Time.Time;
        posB = targetPosObj?.LocalPosition ?? Vector3.Zero;
        nextPosition = posB;
    }

    protected override void OnFrame()
    {
        GameObject?[] bottles = [bottle1, bottle2, bottle3, bottle4];
        for (var k = 0; k < bottles.Length; k++)
        {
            if (!GameObject.Gone(bottles[k]) && Time.Time > time + Delay(k))
            {
                PathStep.Toward(bottles[k]!.Transform, nextPosition, speed * Time.DeltaTime);
            }
        }
    }

    /// <summary>Seconds after the start at which the k-th object (from 0) sets off.</summary>
    private static float Delay(int k) => k switch { 0 => 2, 1 => 10, 2 => 18, _ => 24 };
}
