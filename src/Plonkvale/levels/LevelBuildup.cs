using System.Collections;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Hides a level's structure when the level starts and makes its pieces appear one after
/// another, 0.2 s apart, each with a short-lived effect. The first level waits for its help to
/// be closed before it builds up.
/// </summary>
public sealed class LevelBuildup : GameComponent
{
    private const float PieceGap = 0.2f;
    private const float EffectLife = 2f;
    /// <summary>This object and its active descendants, depth first, this one first.</summary>
    public GameObject[] objs = [];

    /// <summary>The template of the effect each piece appears with.</summary>
    public GameObject? effect;

    protected override void OnStart()
    {
        Engine.SetThe(this);
        objs = Transform.SelfAndDescendants().Select(t => t.GameObject).Where(o => o.ActiveInHierarchy).ToArray();
        foreach (var o in objs) { if (!ReferenceEquals(o, GameObject)) { o.SetActive(false); } }
        if (Global.tutorialDisplaye || Global.currentLevel > 1) { StartBuilding(); }
    }

    /// <summary>Starts the build-up; a second start runs beside the first and gives every piece a second effect.</summary>
    public void StartBuilding() => StartSequence(BuildIt());

    public IEnumerator BuildIt()
    {
        foreach (var o in objs)
        {
            o.SetActive(true);
            if (!ReferenceEquals(o, GameObject) && !Gone(effect))
            {
                var copy = Engine.Instantiate(effect, o.Position);
                copy.SetActive(true);
                Engine.Destroy(copy, EffectLife);
            }
            yield return Wait.Seconds(PieceGap);
        }
    }
}
