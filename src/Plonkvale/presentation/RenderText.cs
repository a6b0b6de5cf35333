using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The warning over the water of some levels: drawn in front and faded out over ten seconds of game time.</summary>
public sealed class RenderText : GameComponent
{
    public int fadeTime = 10;
    public float startTime;
    public float timeLeft;

    protected override void OnStart()
    {
        var mesh = GetComponent<TextMesh>();
        if (!Gone(mesh))
        {
            if (RenderTextTexts.getWaterWarningText(Global.currentLevel, Language) is { } warning) { mesh.Text = warning; }
            mesh.SortingLayer = "Foreground";
            mesh.SortingOrder = 50;
        }
        startTime = Time.Time;
    }

    public void StartFading(int duration)
    {
        fadeTime = duration;
        startTime = Time.Time;
    }

    protected override void OnFrame() =>
        Fading.Apply(GetComponent<TextMesh>(), Fading.Alpha(startTime, Time.Time, fadeTime, out timeLeft));
}
