/*
 * Builds the promotion celebration and the league ladder under the menu's popup layer, both hidden
 * at first. Each popup is an active holder carrying its panel component, with a hidden child
 * "Panel" holding the visuals. The builders only lay out the pieces and hand references to the
 * component, which has the texts, marker and close button to work with. Only the way into the
 * ladder is wired here, through the menu's league panel.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The menu's two league popups: the celebration of a promotion (a big shield on rays, the league's name,
/// the next threshold, what it brings) and the ladder opened from the header's league panel.
/// </summary>
public static class LeaguePopups
{
    /// <summary>
    /// Used as an anchor: offsets given with it count from the middle of the parent, with positive
    /// y upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The menu's league icon has to be in place under its panel before this runs; without it the
    /// ladder is still built, but nothing here opens it.
    /// </summary>
    public static void Build(RectTransform popups, MenuManager menu, IReadOnlyList<LeagueDataSO> leagues)
    {
        BuildPromotion(popups);
        var ladder = BuildLadder(popups, leagues);
        if (menu.leagueIcon?.Transform.Parent?.SceneObject is { } panel)
        {
            // The whole league panel is the way in.
            var hit = panel.AddComponent<Image>();
            // The image is invisible and exists to catch taps over the panel's whole area, which
            // is why it is a raycast target despite being clear.
            hit.Color = Color.Clear;
            hit.RaycastTarget = true;
            panel.AddComponent<Button>().OnClick.AddListener(ladder.OpenPanel);
        }
    }

    private static LeaguePromotionPanel BuildPromotion(RectTransform popups)
    {
        // The panel's keeper stays awake while the panel itself is hidden.
        var holder = S.Fill(popups, "League Promotion");
        var root = S.Fill(holder.Transform, "Panel");
        // The dark sheet fills the popup and takes the taps, so they do not fall through to the
        // menu behind it.
        S.Plate(root, new Color(0.02f, 0.03f, 0.08f, 0.82f), 0f).RaycastTarget = true;
        var t = root.Transform;
        S.Icon(t, "Rays", ChestSprites.Glow, Centre, new Vector2(0f, 380f), 900f);
        S.Text(t, "Title", "PROMOTED!", 110f, S.Gold, Centre, new Vector2(0f, 760f), new Vector2(1000f, 140f));
        // A white shield stands in the layout until the panel component has a league to show; the
        // empty texts below are likewise filled through the references.
        var shield = S.Icon(t, "Shield", PaintedSprites.Shield(Color.White), Centre, new Vector2(0f, 380f), 420f);
        var name = S.Text(t, "Name", "", 80f, Color.White, Centre, new Vector2(0f, 90f), new Vector2(1000f, 110f));
        var next = S.Text(t, "Next", "", 44f, Color.Hex("#c9d3f2"), Centre, new Vector2(0f, -10f), new Vector2(1000f, 70f));
        var plate = S.RimmedPlate(t, "Brings", Centre, new Vector2(0f, -250f), new Vector2(900f, 300f), S.NightSoft, S.Night, 40f);
        var box = S.Fill(plate.Transform, "Text");
        box.RectTransform!.Stretch(30f, 20f, 30f, 14f);
        // What a promotion brings can run longer than one line, so this text wraps inside the
        // inset box.
        var brings = S.AddText(box, "", 42f, Color.White);
        brings.Wrap = true;
        var close = S.Button(t, "Close", "GREAT!", Centre, new Vector2(0f, -560f), new Vector2(460f, 150f), S.ButtonGreen, Color.Hex("#23813a"));
        // Only the visual root is hidden. Hiding the holder instead would put the component added
        // below to sleep with it.
        root.SetActive(false);

        var panel = holder.AddComponent<LeaguePromotionPanel>();
        panel._panel = root;
        panel._shield = shield;
        panel._nameText = name;
        panel._nextText = next;
        panel._bringsText = brings;
        panel._closeButton = close;
        return panel;
    }

    private static LeagueLadderPanel BuildLadder(RectTransform popups, IReadOnlyList<LeagueDataSO> leagues)
    {
        var holder = S.Fill(popups, "League Ladder");
        var root = S.Fill(holder.Transform, "Panel");
        S.Plate(root, new Color(0.02f, 0.03f, 0.08f, 0.8f), 0f).RaycastTarget = true;
        const float rowHeight = 112f, gap = 14f;
        // Each league takes a row and a gap, and 260 covers the header and the bottom margin. Ten
        // leagues give 10 * 126 + 260 = 1520.
        float height = leagues.Count * (rowHeight + gap) + 260f;
        var card = S.RimmedPlate(root.Transform, "Panel", Centre, Vector2.Zero, new Vector2(980f, height), S.Night, Color.Hex("#10162b"), 48f);
        var t = card.Transform;
        S.Text(t, "Title", "Leagues", 68f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 90f));
        var close = S.Button(t, "Close", "X", new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(100f, 100f), S.BotRed, S.BotRedDark);

        var faces = new Image[leagues.Count];
        // The list runs from the lowest league up, so walking it backwards while row counts
        // forwards puts the highest league at the top.
        for (int i = leagues.Count - 1, row = 0; i >= 0; i--, row++)
        {
            var league = leagues[i];
            // Row centre, measured down from the card's top edge. Row 0 is at -226 and row 1 at
            // -352; with ten leagues row 9 is at -1360, so its lower edge at -1416 stays inside
            // the 1520 high card.
            float y = -170f - row * (rowHeight + gap) - rowHeight / 2f;
            var plate = S.Rect(t, "League " + league.leagueName, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, rowHeight));
            // Stored by league index, not by screen row: with ten leagues, faces[9] is the top
            // row.
            faces[i] = S.Plate(plate, S.NightSoft, 28f);
            faces[i].RaycastTarget = false;
            var p = plate.Transform;
            if (league.leagueIcon is { } icon)
                S.Icon(p, "Shield", icon, new Vector2(0f, 0.5f), new Vector2(64f, 0f), 88f);
            S.Text(p, "Name", league.leagueName, 42f, Color.White, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(340f, 60f), TextAlignment.Left);
            S.Icon(p, "Trophy", BattleHudIcons.Trophy, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), 56f);
            S.Text(p, "Cups", league.requiredPoints.ToString(CultureInfo.InvariantCulture), 40f, S.Gold, new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(100f, 56f), TextAlignment.Left);
        }

        // The marker starts at the card's middle height, tied to no row; the panel component
        // receives it along with the row faces.
        var you = S.RimmedPlate(t, "You", new Vector2(0.5f, 0.5f), new Vector2(140f, 0f), new Vector2(290f, 70f), S.Gold, Color.Hex("#c48a14"), 30f);
        var youText = S.AddText(S.Fill(you.Transform, "Text", 8f), "", 28f, S.Ink);
        // Hidden separately from the root, so showing the ladder alone does not reveal the marker.
        you.SetActive(false);
        root.SetActive(false);

        var panel = holder.AddComponent<LeagueLadderPanel>();
        panel._panel = root;
        panel._closeButton = close;
        panel._rowFaces = faces;
        panel._rowOn = S.PlayerBlue;
        // The same colour the rows are built with, so an unlit row looks as it did when made.
        panel._rowOff = S.NightSoft;
        panel._youMarker = you;
        panel._youText = youText;
        return panel;
    }
}
