namespace _Scripts._Card;

/// <summary>How the deck page orders the cards outside the deck; stored as these integers.</summary>
public enum CollectionSort
{
    /// <summary>The authored collection order, until the player picks one of the others.</summary>
    Collection = 0,
    Cost = 1,
    Rarity = 2,
    Level = 3,
    Name = 4,
}
