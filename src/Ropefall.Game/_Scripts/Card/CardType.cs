/*
 * Separates card kinds; CardHandler gives Resource cards no level badge.
 */
namespace _Scripts._Card;

public enum CardType
{
    Unit = 0,
    Resource = 1,
    King = 2,
}
