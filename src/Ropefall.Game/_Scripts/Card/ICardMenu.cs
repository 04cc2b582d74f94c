namespace _Scripts._Card;

/// <summary>
/// What the card detail panel asks of the menu around it: the header and footer it covers, the gold it
/// spends and the counters to refresh. The menu puts itself in <see cref="CardMenuLinks.Menu"/>.
/// </summary>
public interface ICardMenu
{
    void ShowHeaderAndFooter(bool shown);
    float GetGoldCount();
    CardData? GetGoldCardData();
    void UpdateResources();

    /// <summary>The deck page's footer button shows a dot while any card can be upgraded.</summary>
    void ShowUpgradeReady(bool anyReady);
}
