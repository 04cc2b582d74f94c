namespace _Scripts._Card;

/// <summary>What a card view is showing: which of its parts are visible and what a tap does.</summary>
public enum CardState
{
    Selected = 0,
    Deselected = 1,
    ChestReward = 2,
    Deck = 3,
    DetailPanel = 4,
    Locked = 5,
    InGame = 6,
    UseButton = 7,
    SwapButton = 8,
    InGameNext = 9,
    SelectedInGame = 10,
}
