using _Scripts._Card;
using _Scripts._Managers;

namespace Ropefall.Game.Tests.Hand;

/// <summary>What stands in the hand's slots, read the same way by every table that plays cards.</summary>
internal static class HandSlots
{
    /// <summary>The card view standing in a hand slot now, if any.</summary>
    public static CardHandler? CardIn(EX_GameManager game, int slot)
        => game.cardHolderList[slot].SceneObject.GetComponentInChildren<CardHandler>();

    public static string? NameIn(EX_GameManager game, int slot) => CardIn(game, slot)?.CardData?.cardName;
}
