/*
 * Builds the road screen's object tree once and leaves it hidden. Build lays a backing and glow
 * over the popup parent, then has RoadList make the scrolling area and TitleBar the header, and
 * finally stores the panel, the list's content and the stop template on the CardRoad. No stop is
 * created here, so the content starts empty. Later children lie over earlier ones, which makes the
 * order of the calls matter.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The road screen over the whole menu: a title bar with the cup count and a close button, and the
/// scrolling list of stops, which climbs from the first stop at the bottom.
/// </summary>
public static class CardRoadScreen
{
    public const float TitleHeight = 230f;

    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Build(Transform popups, CardRoad road)
    {
        var panel = S.Fill(popups, "Card Road Screen");
        var back = S.Plate(panel, Color.Hex("#24315e"), 0f);
        // The backing takes pointer hits, so a press on an empty part of the screen lands here and
        // not on the menu behind it.
        back.RaycastTarget = true;
        var glow = S.Rect(panel.Transform, "Glow", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(1400f, 1000f));
        S.Plate(glow, new Color(0.36f, 0.5f, 0.9f, 0.18f), 500f);

        var content = RoadList(panel.Transform);

        TitleBar(panel.Transform, road);

        road._panel = panel;
        road._content = content;
        road._cardRoadRewardUITemplate = CardRoadRewardView.Template;
        panel.SetActive(false);
    }

    /// <summary>The clipped viewport under the title bar and the content that grows with the stops.</summary>
    private static RectTransform RoadList(Transform panel)
    {
        var viewport = S.Fill(panel, "Road List");
        // The inset of 230 equals the title bar's height, so changing TitleHeight moves the bar
        // and the list together.
        viewport.RectTransform!.Stretch(0f, 0f, 0f, TitleHeight);
        S.Plate(viewport, Color.Clear, 0f);
        var content = S.Rect(viewport.Transform, "Content", Top, Vector2.Zero, Vector2.Zero).RectTransform!;
        // Anchored along the viewport's top edge with its pivot there too, the content takes the
        // viewport's width and grows downward. Its zero height is then replaced by the fitter from
        // what the layout reports.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<CardRoadLayout>();
        layout.Spacing = CardRoadRewardView.Spacing;
        layout.Padding = new UiPadding(30f, 30f, 150f, 200f);
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var list = viewport.AddComponent<ScrollView>();
        list.Content = content;
        return content;
    }

    private static void TitleBar(Transform panel, CardRoad road)
    {
        // The offset of minus half the height puts the bar's centre 115 below the panel's top, so
        // its upper edge is flush with it.
        var bar = S.Rect(panel, "Title Bar", Top, new Vector2(0f, -TitleHeight / 2f), new Vector2(1080f, TitleHeight));
        S.Plate(bar, S.Night, 0f).RaycastTarget = true;
        var edge = S.Rect(bar.Transform, "Edge", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(1080f, 8f));
        S.Plate(edge, S.Gold, 0f);
        S.Icon(bar.Transform, "Badge", CardRoadSprites.BadgeCanClaim, new Vector2(0f, 0.5f), new Vector2(110f, 0f), 130f);
        S.Text(bar.Transform, "Title", "CARD ROAD", 78f, Color.White, new Vector2(0f, 0.5f), new Vector2(480f, 28f), new Vector2(540f, 96f), TextAlignment.Left);
        S.Text(bar.Transform, "Hint", "Win cups to unlock new cards and gold", 34f, Color.Hex("#c9d3f2"), new Vector2(0f, 0.5f), new Vector2(480f, -42f), new Vector2(540f, 48f), TextAlignment.Left);

        var close = S.Button(bar.Transform, "Close", "X", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(120f, 120f), S.BotRed, S.BotRedDark);
        close.OnClick.AddListener(road.ClosePanel);
    }
}
