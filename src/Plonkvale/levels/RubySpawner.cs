using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Sends out copies of two ruby templates: one of each when the level starts, then the first every
/// 2 seconds and the second every 4 seconds of game time. Each timer restarts from 0, so the
/// overshoot of an interval is dropped. Copies are children of the spawner at the template's own offset.
/// </summary>
public abstract class RubySpawner : GameComponent
{
    public float timer, timer1;

    protected abstract GameObject? First { get; }
    protected abstract GameObject? Second { get; }

    protected override void OnStart()
    {
        Spawn(First);
        Spawn(Second);
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        timer += dt;
        timer1 += dt;
        if (timer >= 2)
        {
            Spawn(First);
            timer = 0;
        }
        if (timer1 >= 4)
        {
            Spawn(Second);
            timer1 = 0;
        }
    }

    private void Spawn(GameObject? template)
    {
        if (GameObject.Gone(template)) { return; }
        var copy = Engine.Instantiate(template!, parent: Transform);
        copy.Transform.LocalPosition = template!.Transform.LocalPosition;
        copy.SetActive(true);
    }
}
