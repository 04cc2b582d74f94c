using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>The menu's "cannot be saved" line: a dark red band over the battle page's hills, over the pages and popups.</summary>
public static class SaveProblemBannerView
{
    public const int SortOrder = 61;

    public static SaveProblemBanner Build()
    {
        var canvas = Canvas.Create("SaveProblemCanvas", SortOrder);
        var root = Fill("SaveProblem", canvas.Transform);
        // Over the league's hills on the battle page, between the practice row and the league's name,
        // where it hides nothing the player reads or presses.
        var band = Rect("Band", root, Vector2.Zero, new Vector2(1040f, 120f));
        band.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        band.AnchoredPosition = new Vector2(0f, -835f);
        band.SceneObject.SetActive(false);
        var banner = root.SceneObject.AddComponent<SaveProblemBanner>();
        Image(band, new Color(0.45f, 0.08f, 0.1f, 0.94f), 30f);
        var text = Label(Fill("Text", band, 18f), "", 34f, Color.White);
        text.RichText = false;
        text.BestFit = true;
        text.MaxFontSize = 34f;
        text.MinFontSize = 20f;
        banner.text = text;
        banner.panel = band.SceneObject;
        return banner;
    }
}
