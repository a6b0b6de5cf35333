/*
 * Builds the canvas and its three groups, with Element placing each child under a parent that
 * already exists. Panel, ring and button hang from different points of the canvas, which exercises
 * anchoring as well as drawing. Only the panel asks the catalog for a sprite; ring and button have
 * none and draw as plain tint.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;

namespace Plonkvale.Desktop.Scenes;

/// <summary>The drawing check's canvas: a nine-sliced panel with rich text, a radial countdown ring and a button.</summary>
internal static class DrawingCheckUi
{
    public static void Build(Engine engine, ContentCatalog catalog)
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Anchored top left, so the offset moves it 40 right and 40 down from that corner.
        var panel = Element(canvas, "Panel", new Vector2(0, 1), new Vector2(40, -40), new Vector2(560, 200));
        panel.AddComponent<UIImage>().Sprite = catalog.GetSprite("panel_popup");
        // Centred in the 560 by 200 panel, which leaves margins of 40 at the sides and 30 above
        // and below.
        var label = Element(panel, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 140)).AddComponent<UIText>();
        label.Text = "Level 1: knock <color=cyan>three bottles</color> off the tower";
        label.FontSize = 40;
        label.Color = new Color(0.25f, 0.16f, 0.08f);
        label.Alignment = TextAnchor.MiddleCenter;

        var ring = Element(canvas, "Ring", new Vector2(1, 0), new Vector2(-120, 120), new Vector2(160, 160)).AddComponent<UIImage>();
        ring.FillMethod = UIFillMethod.Radial360;
        // Fills 0.7 of the turn, 252 degrees, so the partial fill and its fan are visible.
        ring.FillAmount = 0.7f;
        ring.Color = new Color(1, 0.55f, 0.2f);

        var button = Element(canvas, "Button", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(300, 100));
        button.AddComponent<UIImage>().Color = new Color(0.2f, 0.55f, 0.9f);
        button.AddComponent<Button>();
        var caption = Element(button, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100)).AddComponent<UIText>();
        caption.Text = "Play";
        caption.Font = "Fonts/CARTERONE";
        caption.FontSize = 56;
        caption.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>A child anchored (and pivoted) at a point of its parent, moved by an offset.</summary>
    private static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.Engine.CreateObject(name, parent.Transform);
        var rect = UIRect.Of(o);
        // With anchor and pivot equal, the offset runs between matching points: the ring at (1, 0)
        // with (-120, 120) has its right edge 120 left of the canvas's right edge and its bottom
        // edge 120 up.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.Size = size;
        return o;
    }
}
