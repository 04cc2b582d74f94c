using System.Numerics;
using _Scripts;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The road's button on the home page, filling the spot the menu keeps for it: the road badge (lit when a
/// reward waits), the title, the cup count over a bar filling towards the next stop, and that stop's
/// reward on the right. A tap opens the road.
/// </summary>
public static class CardRoadButtonView
{
    /// <summary>The next reward's icon is authored small; its holder scales it to the button.</summary>
    public const float IconScale = 2.3f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static SceneObject Build(RectTransform spot, CardRoad road)
    {
        var root = S.Fill(spot, "Card Road Button");
        var rim = S.Fill(root.Transform, "Rim");
        S.Plate(rim, S.Night, 40f);
        var face = S.Fill(root.Transform, "Face");
        face.RectTransform!.Stretch(0f, 10f, 0f, 0f);
        var faceImage = S.Plate(face, S.NightSoft, 40f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        root.AddComponent<Image>().Color = Color.Clear;
        button.OnClick.AddListener(road.OpenPanel);

        var badge = S.Icon(root.Transform, "Badge", CardRoadSprites.BadgeNothing, Left, new Vector2(100f, 6f), 150f);
        var title = S.Rect(root.Transform, "Title", Left, Vector2.Zero, Vector2.Zero);
        Between(title.RectTransform!, 44f, 64f);
        S.AddText(title, "CARD ROAD", 52f, Color.White, TextAlignment.Left);

        var bar = S.Rect(root.Transform, "Bar", Left, Vector2.Zero, Vector2.Zero);
        Between(bar.RectTransform!, -34f, 56f);
        S.Plate(bar, Color.Hex("#141b33"), 28f);
        var fill = S.Fill(bar.Transform, "Fill", 6f);
        var fillImage = S.Plate(fill, S.Gold, 22f);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        S.Icon(bar.Transform, "Cup", BattleHudIcons.Trophy, Left, new Vector2(8f, 4f), 72f);
        // The count sits on a dark pill so it reads over the gold fill and the empty track alike.
        var pill = S.Rect(bar.Transform, "Cups Back", new Vector2(0.5f, 0.5f), new Vector2(10f, 0f), new Vector2(140f, 46f));
        S.Plate(pill, new Color(0.05f, 0.07f, 0.16f, 0.55f), 23f);
        var cups = S.Text(pill.Transform, "Cups", "0", 38f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 46f));

        var next = S.Rect(root.Transform, "Next", Right, new Vector2(-100f, 6f), new Vector2(140f, 140f));
        S.Plate(next, Color.Hex("#e9dcc0"), 30f);
        var holder = S.Rect(next.Transform, "Icon Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardRoad.CardButtonIconSize));
        holder.Transform.LocalScale = new Vector3(IconScale);
        var icon = S.Icon(holder.Transform, "Icon", CardRoadSprites.Tick, new Vector2(0.5f, 0.5f), Vector2.Zero, CardRoad.CardButtonIconSize);

        // How many stops wait to be claimed, on the badge's shoulder.
        var waiting = S.Rect(badge.Transform, "Waiting", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(64f, 64f));
        S.Plate(waiting, Color.Hex("#e53935"), 32f).RaycastTarget = false;
        var waitingText = S.Text(waiting.Transform, "Count", "0", 40f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), new Vector2(64f, 56f));
        waiting.SetActive(false);
        road._waitingBadge = waiting;
        road._waitingText = waitingText;

        road._button = badge;
        road._buttonCanUpgradeSprite = CardRoadSprites.BadgeCanClaim;
        road._buttonCantUpgradeSprite = CardRoadSprites.BadgeNothing;
        road._cupText = cups;
        road._fillBar = fillImage;
        road._rewardIcon = icon;
        return root;
    }

    /// <summary>Spans the room between the badge and the next reward, whatever the spot's width.</summary>
    private static void Between(RectTransform rect, float y, float height)
    {
        const float side = 190f;
        rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));
        rect.SizeDelta = new Vector2(-2f * side, height);
        rect.AnchoredPosition = new Vector2(0f, y);
    }
}
