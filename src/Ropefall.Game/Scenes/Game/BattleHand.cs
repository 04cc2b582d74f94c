using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The hand in the footer: four card-sized slots scaled down side by side, the next card on the left,
/// and the energy bar along the footer's top edge; all of it wired into the battle's managers.
/// </summary>
internal static class BattleHand
{
    public const float SlotY = 190f;
    public const float SlotScale = 0.65f;
    public const float NextScale = 0.45f;
    public static readonly float[] SlotX = { 330f, 520f, 710f, 900f };
    public static readonly Vector2 NextCardPosition = new(115f, 175f);

    private static readonly Color EnergyPurple = Color.Hex("#c45cff");
    private static readonly Color EnergyTrack = new(0.05f, 0.06f, 0.12f, 0.85f);

    public static void Build(BattleCanvas.Holders hud, EX_GameManager game, EnergyManager energy)
    {
        game.cardTemplate = CardViews.Card;
        foreach (float x in SlotX)
        {
            var slot = UiFactory.Element("HandSlot" + game.cardHolderList.Count, hud.Hand).RectTransform!;
            // Card-sized slots scaled down, so a dealt card keeps the layout it was drawn for.
            slot.Place(Vector2.Zero, new Vector2(x, SlotY), CardViews.CardSize);
            slot.LocalScale = new Vector3(SlotScale);
            game.cardHolderList.Add(slot);
        }

        // Built after the slots, so each key's badge draws over the card dealt into its slot.
        for (int i = 0; i < SlotX.Length; i++)
            BuildKeyHint(hud.Hand, i);

        var next = hud.NextCard;
        next.Place(Vector2.Zero, NextCardPosition, CardViews.CardSize);
        next.LocalScale = new Vector3(NextScale);
        var view = World.Current.Instantiate(CardViews.Card, next.Position, Quaternion.Identity, next);
        game.nextCard = view.GetComponent<CardHandler>();
        var caption = UiFactory.Label(hud.Footer, "Next", 30f, Color.Hex("#9aa3b5"));
        caption.RaycastTarget = false;
        caption.RectTransform.Place(Vector2.Zero, new Vector2(NextCardPosition.X, 278f), new Vector2(160f, 40f));

        BuildEnergyBar(hud.EnergyBar, energy);
    }

    /// <summary>The small badge at a slot's top-left corner naming the number key that picks its card.</summary>
    private static void BuildKeyHint(RectTransform hand, int slot)
    {
        var corner = new Vector2(SlotX[slot] - CardViews.CardSize.X * SlotScale / 2f + 8f, SlotY + CardViews.CardSize.Y * SlotScale / 2f - 8f);
        var badge = UiFactory.Panel(hand, "KeyHint" + (slot + 1), new Color(0.08f, 0.1f, 0.18f, 0.85f), 12f);
        badge.RectTransform.Place(Vector2.Zero, corner, new Vector2(42f, 42f));
        badge.RaycastTarget = false;
        var digit = UiFactory.Label(badge.RectTransform, (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30f, Color.White);
        digit.RectTransform.Stretch();
        digit.RaycastTarget = false;
    }

    private static void BuildEnergyBar(RectTransform holder, EnergyManager energy)
    {
        var track = UiFactory.Panel(holder, "Track", EnergyTrack, 24f);
        track.RectTransform.Stretch(120f, 0f, 0f, 0f);
        track.RaycastTarget = false;
        var fill = UiFactory.Panel(track.RectTransform, "Fill", EnergyPurple, 18f);
        fill.RectTransform.Stretch(6f, 6f, 6f, 6f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var badge = UiFactory.Panel(holder, "Badge", EnergyPurple, 36f);
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 72f));
        badge.RaycastTarget = false;
        var count = UiFactory.Label(badge.RectTransform, "0", 48f, Color.White);
        count.RectTransform.Stretch();
        count.RaycastTarget = false;

        energy.m_PlayerEnergyText = count;
        holder.SceneObject.AddComponent<EnergyBarView>().fill = fill;
    }
}
