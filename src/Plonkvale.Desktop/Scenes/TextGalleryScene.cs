/*
 * Gathers pairs of label and text, then lays them out as two columns whose spacing follows from
 * the number of pairs. Texts are resolved once, at build time, for each listed language rather
 * than for the one in use.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Desktop.Scenes;

/// <summary>One line in every language of the game, to see that each script draws (and Arabic joins, right to left).</summary>
internal static class TextGalleryScene
{
    private static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.Arabic, SystemLanguage.Japanese, SystemLanguage.Chinese,
        SystemLanguage.Russian, SystemLanguage.Polish, SystemLanguage.Turkish, SystemLanguage.Portuguese, SystemLanguage.Spanish,
        SystemLanguage.Italian, SystemLanguage.German, SystemLanguage.Dutch,
    ];

    public static void Build(Engine engine)
    {
        SceneKit.Camera(engine, 5, new Color(0.16f, 0.2f, 0.3f));
        var lines = Languages.Select(l => (l.ToString(), ResultMessages.LevelFailed.Resolve(l).Text))
            .Append((nameof(SystemLanguage.Vietnamese), HowToPlayTexts.Title.Resolve(SystemLanguage.Vietnamese).Text))
            .Append(("Rich text", "Tap <color=cyan>anywhere</color> to <b>start</b>"))
            .ToArray();
        // Computed from the count, so a new language needs no layout change: 15 lines give about
        // 0.61, from y 4.4 down to -4.19, inside the camera's -5 to 5. From 19 lines on, the step
        // falls below the 0.5 text size.
        var step = 9.2f / lines.Length;
        for (var i = 0; i < lines.Length; i++)
        {
            var y = 4.4f - i * step;
            // Labels end at -1.2 and texts begin at -0.6, which keeps a gap of 0.6 whatever their
            // lengths.
            SceneKit.Text(engine, lines[i].Item1, new Vector2(-1.2f, y), 0.42f, new Color(0.7f, 0.75f, 0.8f), TextAnchor.MiddleRight);
            SceneKit.Text(engine, lines[i].Item2, new Vector2(-0.6f, y), 0.5f, Color.White, TextAnchor.MiddleLeft);
        }
        // Shows accented letters in the named font, apart from the two columns.
        SceneKit.Text(engine, "Niveau échoué", new Vector2(6.5f, 3.8f), 0.6f, new Color(1, 0.85f, 0.3f), font: "Fonts/CARTERONE");
    }
}
