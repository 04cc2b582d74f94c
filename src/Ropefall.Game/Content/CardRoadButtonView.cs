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
        S.Text(root.Transform, "Title", "CARD ROAD", 52f, Color.White, Left, new Vector2(350f, 44f), new Vector2(320f, 64f), TextAlignment.Left);

        var bar = S.Rect(root.Transform, "Bar", Left, new Vector2(430f, -34f), new Vector2(480f, 56f));
        S.Plate(bar, Color.Hex("#141b33"), 28f);
        var fill = S.Fill(bar.Transform, "Fill", 6f);
        var fillImage = S.Plate(fill, S.Gold, 22f);
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = FillOrigin.Left;
        S.Icon(bar.Transform, "Cup", BattleHudIcons.Trophy, Left, new Vector2(8f, 4f), 72f);
        var cups = S.Text(bar.Transform, "Cups", "0", 40f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(10f, 0f), new Vector2(300f, 50f));

        var next = S.Rect(root.Transform, "Next", Right, new Vector2(-100f, 6f), new Vector2(140f, 140f));
        S.Plate(next, Color.Hex("#e9dcc0"), 30f);
        var holder = S.Rect(next.Transform, "Icon Holder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardRoad.CardButtonIconSize));
        holder.Transform.LocalScale = new Vector3(IconScale);
        var icon = S.Icon(holder.Transform, "Icon", CardRoadSprites.Tick, new Vector2(0.5f, 0.5f), Vector2.Zero, CardRoad.CardButtonIconSize);

        road._button = badge;
        road._buttonCanUpgradeSprite = CardRoadSprites.BadgeCanClaim;
        road._buttonCantUpgradeSprite = CardRoadSprites.BadgeNothing;
        road._cupText = cups;
        road._fillBar = fillImage;
        road._rewardIcon = icon;
        return root;
    }
}
