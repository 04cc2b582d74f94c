using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The few calls the card views and hint panels are built from: a rect placed in its parent, an image
/// and a label on it. Positions are in virtual pixels from the parent's centre unless anchors say otherwise.
/// </summary>
internal static class CardViewsParts
{
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, ui: true);
        var rect = obj.RectTransform!;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var obj = new SceneObject(name, ui: true);
        var rect = obj.RectTransform!;
        rect.SetParent(parent, false);
        rect.Stretch(inset, inset, inset, inset);
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, float cornerRadius = 0f, Sprite? sprite = null, bool raycast = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label that shrinks to fit its rect (names of any length on a narrow card).</summary>
    public static Label FitLabel(RectTransform rect, string text, float maxSize, Color color)
    {
        var label = Label(rect, text, maxSize, color);
        label.BestFit = true;
        label.MaxFontSize = maxSize;
        label.MinFontSize = Math.Min(12f, maxSize);
        label.Wrap = false;
        return label;
    }
}
