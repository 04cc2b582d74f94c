using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The menu's "cannot be saved" line: a dark red band over the battle page's hills, over the pages and popups.</summary>
public static class SaveProblemBannerView
{
    public const int SortOrder = 61;

    public static SaveProblemBanner Build()
    {
        // Over the league's hills on the battle page, between the practice row and the league's name,
        // where it hides nothing the player reads or presses.
        var band = MenuBand.Build("SaveProblem", SortOrder, new Vector2(1040f, 120f), 835f, new Color(0.45f, 0.08f, 0.1f, 0.94f), 30f, 18f, 34f);
        band.Text.BestFit = true;
        band.Text.MaxFontSize = 34f;
        band.Text.MinFontSize = 20f;
        var banner = band.Root.SceneObject.AddComponent<SaveProblemBanner>();
        banner.text = band.Text;
        banner.panel = band.Panel;
        return banner;
    }
}
