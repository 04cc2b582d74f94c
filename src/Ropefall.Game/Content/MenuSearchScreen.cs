/*
 * Builds the opponent search screen as a hidden object tree and hands its parts to a SearchEnemy
 * component, which Build returns. Build lays out the searching view first, then calls Side for
 * each half of the face-off and CardCaptions on the pictures each call gave back. CardCaptions
 * finds a card's frame as the parent of its picture, so it must run after Side and relies on the
 * nesting made there. No names, cups or cards are filled in here: the two sides' labels start
 * empty or at zero, and the card pictures have no sprite.
 */
using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The opponent search screen: crossed swords over a pulsing ring and the "Looking for opponent" text
/// while it searches; then the face-off, the bot in red at the top and the player in blue at the
/// bottom, each with league shield, name, cups and the eight cards of the deck.
/// </summary>
public static class MenuSearchScreen
{
    public const int DeckSize = 8;
    private const float CardSide = 200f;

    public static SearchEnemy Build(RectTransform popups)
    {
        var root = S.Fill(popups, "SearchEnemy");
        var fade = root.AddComponent<FadeGroup>();
        // Starts fully transparent as well as inactive, so showing the screen takes both SetActive
        // on the root and a raised alpha.
        fade.Alpha = 0f;
        var back = S.Plate(root, Color.White, 0f);
        back.Sprite = MenuBackdrop.Sky;
        // The full-screen picture takes the presses, so they do not reach what lies beneath.
        back.RaycastTarget = true;
        var search = root.AddComponent<SearchEnemy>();
        search.canvasGroup = fade;
        var t = root.Transform;

        var sword = S.Rect(t, "Sword", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(420f, 420f));
        var ring = S.Icon(sword.Transform, "Ring", MenuBackdrop.Glow, new Vector2(0.5f, 0.5f), Vector2.Zero, 420f, S.Gold with { A = 0.6f });
        // Grows the ring to 1.15 and back without end; as a child of the sword object, it moves
        // and hides with the swords.
        ring.SceneObject.Transform.TweenScale(1.15f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        S.Icon(sword.Transform, "Swords", MenuIcons.Swords, new Vector2(0.5f, 0.5f), Vector2.Zero, 300f);
        search.sword = sword;
        // Left-aligned in a box as wide as the longest text, so the dots grow without the words moving.
        search.lookForOpponentText = S.Text(t, "LookingText", SearchEnemy.LookingText, 60f, Color.White,
            new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(680f, 80f), TextAlignment.Left);

        var panel = S.Fill(t, "FindOpponentPanel");
        var p = panel.Transform;
        // Three labels in the tuple share one type, so a change of their order in Side would still
        // compile and put texts in the wrong fields.
        var opponent = Side(p, "Opponent", top: true, S.BotRed, S.BotRedDark);
        (search._opponentLeagueImage, search.opponentNameText, search.opponentPointText, search.opponentLeagueText, search._opponentDeckImages) = opponent;
        (search._opponentDeckNames, search._opponentDeckLevels, search._opponentDeckCosts) = CardCaptions(search._opponentDeckImages);
        var player = Side(p, "Player", top: false, S.PlayerBlue, S.PlayerBlueDark);
        (search._playerLeagueImage, search.playerNameText, search.playerPointText, search.playerLeagueText, search._playerDeckImages) = player;
        // Names are what a player typed: drawn as they stand, never read as markup.
        search.playerNameText.RichText = false;
        search.opponentNameText.RichText = false;
        (search._playerDeckNames, search._playerDeckLevels, search._playerDeckCosts) = CardCaptions(search._playerDeckImages);
        var vs = S.Rect(p, "Versus", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 220f));
        // Half of 220 is the radius 110, so the plate is a circle; the face, inset by 10, is 200
        // wide with radius 100, which leaves an even rim.
        S.Plate(vs, S.Night, 110f).RaycastTarget = false;
        var vsFace = S.Fill(vs.Transform, "Face", 10f);
        S.Plate(vsFace, S.Gold, 100f).RaycastTarget = false;
        S.AddText(S.Fill(vs.Transform, "Text", 30f), "VS", 90f, S.Ink);
        search.findOpponentPanel = panel;
        // Only the face-off is switched off by itself; the searching view stays on, so that is
        // what shows first once the root is activated.
        panel.SetActive(false);

        root.SetActive(false);
        return search;
    }

    // Each picture gets the card's name along its foot, its level in one corner and its cost in the other,
    // so the two decks can be weighed card by card.
    private static (Label[] Names, Label[] Levels, Label[] Costs) CardCaptions(Image[] pictures)
    {
        // The three arrays run parallel to the pictures: index i is the same card in each.
        var names = new Label[pictures.Length];
        var levels = new Label[pictures.Length];
        var costs = new Label[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Side puts the picture straight into the card's frame, so the captions anchor to the
            // frame's edges and not to the inset art.
            var frame = pictures[i].Transform.Parent!;
            var strip = S.Rect(frame, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(CardSide - 12f, 48f));
            S.Plate(strip, new Color(0.06f, 0.07f, 0.13f, 0.78f), 12f).RaycastTarget = false;
            names[i] = S.AddText(S.Fill(strip.Transform, "Text", 4f), "", 30f, Color.White);
            // Long names shrink from 30 down to 12 on one line, in a strip of 188 by 48, instead
            // of wrapping.
            names[i].BestFit = true;
            names[i].MaxFontSize = 30f;
            names[i].MinFontSize = 12f;
            names[i].Wrap = false;
            var badge = S.Rect(frame, "Level", new Vector2(1f, 1f), new Vector2(-62f, -26f), new Vector2(120f, 44f));
            S.Plate(badge, new Color(0.06f, 0.07f, 0.13f, 0.85f), 22f).RaycastTarget = false;
            levels[i] = S.AddText(S.Fill(badge.Transform, "Text", 3f), "", 28f, Color.Hex("#FFE27A"));
            levels[i].BestFit = true;
            levels[i].MaxFontSize = 28f;
            levels[i].MinFontSize = 12f;
            levels[i].Wrap = false;
            var drop = S.Rect(frame, "Cost", new Vector2(0f, 1f), new Vector2(30f, -34f), new Vector2(52f, 61f));
            var dropImage = drop.AddComponent<Image>();
            dropImage.Sprite = SpriteLibrary.Get(CardViewsIcons.EnergyDropId);
            dropImage.RaycastTarget = false;
            costs[i] = S.AddText(S.Fill(drop.Transform, "Text", 2f), "", 30f, Color.White);
            // Moves the text 6 units down inside the drop, after the stretch has centred it.
            costs[i].RectTransform!.AnchoredPosition = new Vector2(0f, -6f);
        }
        return (names, levels, costs);
    }

    private static (Image League, Label Name, Label Cups, Label LeagueName, Image[] Deck) Side(Transform parent, string name, bool top, Color face, Color rim)
    {
        // Offsets run inward from the half's own screen edge: down (negative) from the top, up
        // from the bottom.
        float dir = top ? -1f : 1f;
        var anchor = new Vector2(0.5f, top ? 1f : 0f);
        var half = S.Rect(parent, name, anchor, new Vector2(0f, dir * 430f), new Vector2(1040f, 820f));
        S.Plate(half, face with { A = 0.35f }, 50f).RaycastTarget = false;
        var t = half.Transform;
        var plateAnchor = new Vector2(0.5f, top ? 1f : 0f);
        var plate = S.RimmedPlate(t, "Plate", plateAnchor, new Vector2(0f, dir * 120f), new Vector2(980f, 200f), face, rim, 40f);
        var pt = plate.Transform;
        var league = S.Icon(pt, "League", PaintedSprites.Shield(Color.White), new Vector2(0f, 0.5f), new Vector2(100f, 4f), 160f);
        var nameLabel = S.Text(pt, "Name", "", 58f, Color.White, new Vector2(0f, 1f), new Vector2(470f, -58f), new Vector2(560f, 76f), TextAlignment.Left);
        nameLabel.Overflow = TextOverflow.Ellipsis;
        S.Icon(pt, "Trophy", BattleHudIcons.Trophy, new Vector2(0f, 0f), new Vector2(222f, 58f), 64f);
        var cups = S.Text(pt, "Cups", "0", 46f, S.Gold, new Vector2(0f, 0f), new Vector2(340f, 58f), new Vector2(160f, 60f), TextAlignment.Left);
        var leagueName = S.Text(pt, "LeagueName", "", 38f, Color.Hex("#e9eefc"), new Vector2(1f, 0f), new Vector2(-200f, 58f), new Vector2(360f, 56f), TextAlignment.Right);

        var deck = new Image[DeckSize];
        for (int i = 0; i < DeckSize; i++)
        {
            // Row 0 is the upper row in both halves. For i = 5, col is 1 and row is 1, so x is
            // -0.5 * 224 = -112, and y is -330 - 224 - 100 = -654 in the top half but 330 + 0 +
            // 100 = 430 in the bottom one. The 100 is half a card, which turns an edge into a
            // centre.
            int col = i % 4, row = i / 4;
            float x = (col - 1.5f) * (CardSide + 24f);
            float y = top ? -330f - row * (CardSide + 24f) - CardSide / 2f : 330f + (1 - row) * (CardSide + 24f) + CardSide / 2f;
            var frame = S.Rect(t, "Card " + i, anchor, new Vector2(x, y), new Vector2(CardSide, CardSide));
            S.Plate(frame, rim, 30f).RaycastTarget = false;
            var inner = S.Fill(frame.Transform, "Face", 8f);
            S.Plate(inner, Color.Hex("#f4efe2"), 24f).RaycastTarget = false;
            var art = S.Fill(frame.Transform, "Art", 14f);
            var image = art.AddComponent<Image>();
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            deck[i] = image;
        }
        return (league, nameLabel, cups, leagueName, deck);
    }
}
