using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The hand's card view: a rounded card face that is the button, the card's picture, and the energy cost in a badge at
/// its foot. The hand takes copies from the pool and sizes them to their slot.
/// </summary>
public static class HandCards
{
    public static readonly Color Face = Color.Hex("#f3ead7");
    public static readonly Color CostBadge = Color.Hex("#7b3fe0");

    public static readonly Template Card = new("Hand Card", Build, ui: true);

    private static void Build(SceneObject root)
    {
        root.RectTransform!.SizeDelta = new Vector2(180f, 250f);
        var face = root.AddComponent<Image>();
        face.Color = Face;
        face.CornerRadius = 22f;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;

        var icon = UiFactory.Element("Icon", root.Transform).AddComponent<Image>();
        icon.RectTransform.Stretch(10f, 50f, 10f, 10f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var badge = UiFactory.Panel(root.Transform, "Cost", CostBadge, 30f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(64f, 64f));
        var cost = UiFactory.Label(badge.Transform, "0", 40f);

        var view = root.AddComponent<CardHandler>();
        view._icon = icon;
        view._costText = cost;
    }
}
