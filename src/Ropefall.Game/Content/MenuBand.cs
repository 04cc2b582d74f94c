using System.Numerics;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>
/// A message band over the menu on a canvas of its own: a rounded plate hung from the top of the screen
/// with one line of literal text (what it says may quote a path or a name), hidden until shown.
/// </summary>
public static class MenuBand
{
    public sealed record Parts(RectTransform Root, SceneObject Panel, Label Text);

    public static Parts Build(string name, int sortOrder, Vector2 size, float fromTop, Color colour, float radius, float textInset, float fontSize)
    {
        var canvas = Canvas.Create(name + "Canvas", sortOrder);
        var root = Fill(name, canvas.Transform);
        var band = Rect("Band", root, Vector2.Zero, size);
        band.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        band.AnchoredPosition = new Vector2(0f, -fromTop);
        Image(band, colour, radius);
        var text = Label(Fill("Text", band, textInset), "", fontSize, Color.White);
        text.RichText = false;
        band.SceneObject.SetActive(false);
        return new Parts(root, band.SceneObject, text);
    }
}
