/*
 * Card rarities; CardRarityFrame uses their numbers as frame indexes.
 */
namespace _Scripts._Card;

public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
