/*
 * Builds the match result overlay once and hands its parts to the interface manager, which
 * switches them on later. Build makes the dimmed screen, then three cards from one shared layout,
 * then the reward plate and the buttons, so the later pieces lie over whichever card is open.
 * Visibility is nested: a card, reward row or button shows only while it and the screen above it
 * are both active.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The result screen: a dimmed overlay holding the win, game-over and draw cards, the shared reward area
/// (the league cups won or lost, and the chest of a win) and the continue and menu buttons. Everything
/// starts hidden; the interface manager opens the screen with one card.
/// </summary>
public static class BattleHudPanels
{
    private static readonly Color CardRim = Color.Hex("#c9a86a");
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform root, EX_UIManager ui)
    {
        var screen = S.Fill(root, "Result Screen");
        S.Plate(screen, new Color(0.03f, 0.04f, 0.1f, 0.66f), 0f);

        ui.levelCompletePanel = Card(screen.Transform, "Win Panel", "VICTORY!", "You won the match!", S.Gold, Color.Hex("#c78a12"), BattleHudIcons.Trophy, Color.White);
        // A child of the win card, so it cannot appear with another result. Its box ends 14 above
        // the screen's centre, clear of the reward plate, whose top is 25 below it.
        ui.slotsFullText = S.Text(ui.levelCompletePanel.Transform, "SlotsFull", EX_UIManager.SlotsFullNotice, 36f, Color.Hex("#b3261e"),
            new Vector2(0.5f, 1f), new Vector2(0f, -508f), new Vector2(800f, 56f));
        ui.slotsFullText.SceneObject.SetActive(false);
        // Reuses the gold trophy under a grey tint, so a defeat needs no sprite of its own.
        ui.gameOverPanel = Card(screen.Transform, "Game Over Panel", "DEFEAT", "Your opponent took the match.", S.BotRed, S.BotRedDark, BattleHudIcons.Trophy, Color.Hex("#8a8fa3"));
        ui.drawPanel = Card(screen.Transform, "Draw Panel", "DRAW", "Nobody took the match.", S.ButtonGrey, Color.Hex("#454b63"), BattleHudIcons.RoundCup, Color.White);

        BuildRewards(screen.Transform, ui);

        var next = S.Button(screen.Transform, "Continue Button", "CONTINUE", Centre, new Vector2(0f, -610f), new Vector2(560f, 150f), S.ButtonGreen, Color.Hex("#23813a"));
        ui.continueButton = next;
        // The manager gets both the button and its object, since this one is hidden separately
        // from the screen; the menu button below is left active and appears with it.
        ui.nextLevelButton = next.SceneObject;
        next.SceneObject.SetActive(false);
        ui.backButton = S.Button(screen.Transform, "Menu Button", "MENU", Centre, new Vector2(0f, -770f), new Vector2(340f, 110f), S.ButtonGrey, Color.Hex("#454b63"));

        // Comes last and hides the whole tree, including the parts left active above.
        screen.SetActive(false);
    }

    private static SceneObject Card(Transform screen, string name, string title, string subtitle, Color ribbon, Color ribbonRim, Sprite icon, Color iconTint)
    {
        var card = S.RimmedPlate(screen, name, Centre, new Vector2(0f, 70f), new Vector2(880f, 960f), S.Parchment, CardRim, 52f);
        var t = card.Transform;
        // Centred 10 above the card's top edge, so 98 of its 176 height stands out over the card.
        var banner = S.RimmedPlate(t, "Title", new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(740f, 176f), ribbon, ribbonRim, 48f);
        var caption = S.Fill(banner.Transform, "Caption");
        // Replaces the even inset from Fill. The insets of 18 and 8 differ because RimmedPlate
        // lifts the face 8 off the lower edge, and the caption should centre on the face.
        caption.RectTransform!.Stretch(30f, 18f, 30f, 8f);
        S.AddText(caption, title, 104f, Color.White);
        S.Icon(t, "Icon", icon, new Vector2(0.5f, 1f), new Vector2(0f, -270f), 230f, iconTint);
        S.Text(t, "Subtitle", subtitle, 50f, S.Ink, new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(780f, 70f));
        card.SetActive(false);
        return card;
    }

    /// <summary>The cups line and, after a win handed to the scene loader, the chest line.</summary>
    private static void BuildRewards(Transform screen, EX_UIManager ui)
    {
        var area = S.RimmedPlate(screen, "Rewards", Centre, new Vector2(0f, -190f), new Vector2(740f, 330f), S.NightSoft, S.Night, 40f);
        ui.levelCompleteRewardsPanel = area;
        // Stacked and centred, so a loss (cups only, no chest) does not leave half the plate empty.
        var lines = S.Fill(area.Transform, "Lines", 10f);
        var t = lines.Transform;
        // Two rows of 130 and the gap of 24 take 284 of the 310 left inside the inset, so a taller
        // row or wider gap would soon overflow the plate.
        var stack = lines.AddComponent<VerticalLayout>();
        stack.ChildAlignment = TextAlignment.Center;
        stack.Spacing = 24f;

        var points = S.Rect(t, "Points", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(640f, 130f));
        S.Icon(points.Transform, "Trophy", BattleHudIcons.Trophy, new Vector2(0.5f, 0.5f), new Vector2(-110f, 0f), 112f);
        // Left-aligned, so the number stays beside the trophy whatever its length: the box starts
        // at -40 and the icon ends at -54.
        ui.poinText = S.Text(points.Transform, "Cups", "", 96f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(90f, 0f), new Vector2(260f, 120f), TextAlignment.Left);
        // The whole row is handed over, so icon and number show and hide together.
        ui.pointParent = points;
        points.SetActive(false);

        var reward = S.Rect(t, "Reward", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(640f, 130f));
        S.Icon(reward.Transform, "Chest", BattleHudIcons.Chest, new Vector2(0f, 0.5f), new Vector2(90f, 0f), 130f);
        S.Text(reward.Transform, "Name", "Victory Chest", 52f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(420f, 80f), TextAlignment.Left);
        ui.reward = reward;
        reward.SetActive(false);
    }
}
