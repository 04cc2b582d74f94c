namespace _Scripts._Card;

/// <summary>
/// What the card views ask of the menu's deck page: taps in a use or swap selection, the detail panel's
/// use and swap buttons, refreshes after an upgrade, and the tutorial's scroll lock. The deck page puts
/// itself in <see cref="CardMenuLinks.Page"/>.
/// </summary>
public interface ICardPage
{
    void ChangeCard(CardHandler cardHandler);
    void SwapCard(CardHandler cardHandler);
    void DeselectLocked();
    void UseButton();
    void SelectForUse(CardHandler cardHandler);
    void SelectForSwap(CardHandler cardHandler);
    void UpdateCards();
    void ToggleScrollRect(bool value);

    /// <summary>The "upgrade ready" marks again, after the gold changed.</summary>
    void RefreshUpgradeMarks();
}
