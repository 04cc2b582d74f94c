using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The menu scene's root: the strip of pages with its footer, the header with the player's name, league
/// panel and resource counters, and the change-name popup. The chest slots are in MenuManager.Chests.
/// </summary>
public partial class MenuManager : Behaviour, ICardMenu
{
    private static MenuManager? _instance;

    static MenuManager() => StaticState.OnReset(() => _instance = null);

    public static MenuManager? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? headerPanel;
    public SceneObject? footerPanel;
    public CardData[] resourceCards = Array.Empty<CardData>();

    protected override void Awake()
    {
        _instance = this;
        CardMenuLinks.Menu = this;
    }

    public void UpdateLeaguePanel()
    {
    }

    public void SnapToPage(int index)
    {
    }

    public bool IsPanelActive() => false;

    public void UpdateResources()
    {
    }

    public CardData? GetGoldCardData() => resourceCards.FirstOrDefault(c => c.cardName == "Gold");

    public float GetGoldCount() => GetGoldCardData()?.CardCount ?? 0f;

    public int GetGemCount() => resourceCards.FirstOrDefault(c => c.cardName == "Gem")?.CardCount ?? 0;

    public void ShowHeaderAndFooter(bool shown)
    {
        headerPanel?.SetActive(shown);
        footerPanel?.SetActive(shown);
    }
}
