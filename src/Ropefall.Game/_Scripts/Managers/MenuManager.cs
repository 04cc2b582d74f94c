using System.Numerics;
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._LeagueSystem;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The menu scene's root: the strip of pages with its footer, the header with the player's name, league
/// panel and resource counters, and the change-name popup. The strip and the swipes are in
/// MenuManager.Pages, the popup in MenuManager.Name, the chest slots in MenuManager.Chests.
/// </summary>
public partial class MenuManager : Behaviour, ICardMenu
{
    public const string LeaderBoardActiveKey = "LeaderBoardActive";
    public const string CupCountKey = EX_UIManager.CupCountKey;
    public const string BotLevelKey = "BotLevel";

    /// <summary>The page whose footer button carries the "upgrade ready" dot.</summary>
    public const string DeckPageName = "Cards";

    private static MenuManager? _instance;

    public RectTransform? content;
    public RectTransform? sampleListItem;
    public HorizontalLayout? HLG;
    public RectTransform? canvasRect;
    public SceneObject? headerPanel;
    public Label? nameText;
    public ChangeNamePanelData changeNamePanelData = new();
    public Image? leagueIcon;
    public Label? leagueName;
    public Label? leaguePoints;
    public Label? leagueRank;
    public Image? leagueFillbar;
    public List<int> leaguePointsThresholds = new();
    public List<SceneObject> _stageList = new();
    public Dropdown? _dropdown;
    public SearchEnemy? searchEnemy;
    public SceneObject? footerPanel;
    public FooterButton[] footerButtons = Array.Empty<FooterButton>();
    public RectTransform? footerContent;
    public RectTransform? selectedBG;
    public List<PageData> pages = new();
    public Template? resourceUITemplate;
    public RectTransform? resourceContent;
    public CardData[] resourceCards = Array.Empty<CardData>();

    static MenuManager() => StaticState.OnReset(() => _instance = null);

    public static MenuManager? Instance => _instance.Exists() ? _instance : null;

    /// <summary>On only while the store holds exactly 1; nothing in the game turns it on.</summary>
    public static bool LeaderBoardActive => Settings.GetInt(LeaderBoardActiveKey, 0) == 1;

    /// <summary>Cups won over the player's whole career; the card road reads it.</summary>
    public int CupCount => Settings.GetInt(CupCountKey, 0);

    public int BotLevel
    {
        get => Settings.GetInt(BotLevelKey, 0);
        set => Settings.SetInt(BotLevelKey, value);
    }

    protected override void Awake()
    {
        _instance = this;
        CardMenuLinks.Menu = this;
    }

    protected override void Start()
    {
        if (nameText is not null)
            nameText.Text = LeagueManager.ReadPlayerName("");
        UpdateLeaguePanel();
        ResizeChildren();
        CenterContentOnStart();
        SetPageData();
        UpdateChest();
        InitializeResources();
    }

    /// <summary>The current league's shield and name, and the cups towards the next one (just the cups in the last league).</summary>
    public void UpdateLeaguePanel()
    {
        var league = LeagueManager.Instance;
        var current = league?.GetCurrentLeagueData();
        var next = league?.GetNextLeagueData();
        int cups = Settings.GetInt(LeagueManager.CurrentCupKey, 0);
        if (leagueIcon is not null)
            leagueIcon.Sprite = current?.leagueIcon;
        if (leagueName is not null)
            leagueName.Text = current?.leagueName ?? "";
        if (leaguePoints is not null)
            leaguePoints.Text = next is null
                ? cups.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", cups, next.requiredPoints);
        if (leagueFillbar is not null)
            leagueFillbar.FillAmount = next is null || next.requiredPoints <= 0 ? 1f : (float)cups / next.requiredPoints;
        if (leaguePoints is not null)
            Layout.RebuildNow(leaguePoints.SceneObject.RectTransform!.Parent as RectTransform);
        HandleStage();
        LeaguePromotionPanel.Instance?.TryShowPromotion();
    }

    public void HandleStage()
    {
        foreach (var stage in _stageList)
            stage.SetActive(false);
        int index = Settings.GetInt(LeagueManager.CurrentLeagueKey, 0);
        if (index >= 0 && index < _stageList.Count)
            _stageList[index].SetActive(true);
    }

    /// <summary>A popup the strip must not move under: the chest reward screen or the card detail panel.</summary>
    public bool IsPanelActive()
        => ChestRewardHandler.Instance?.IsPanelActive == true || CardDetailPanel.instance?.IsPanelActive == true
            || LeaguePromotionPanel.Instance?.IsPanelActive == true || LeagueLadderPanel.Instance?.IsPanelActive == true;

    public void InitializeResources()
    {
        if (resourceContent is null || resourceUITemplate is null)
            return;
        foreach (var card in resourceCards)
        {
            var counter = World.Instantiate(resourceUITemplate, resourceContent).GetComponent<ResourceUI>();
            if (counter is null)
                continue;
            counter.CardData = card;
            counter.UpdateResourceUI();
        }
    }

    public void UpdateResources()
    {
        // Gold decides which cards can be upgraded, so the marks follow every change of it.
        CardMenuLinks.Page?.RefreshUpgradeMarks();
        if (resourceContent is null)
            return;
        foreach (var counter in resourceContent.SceneObject.GetComponentsInChildren<ResourceUI>(includeInactive: true))
            counter.UpdateResourceCount();
    }

    public void ShowUpgradeReady(bool anyReady)
    {
        int index = pages.FindIndex(p => p.pageName == DeckPageName);
        if (index >= 0 && index < footerButtons.Length)
            footerButtons[index].SetDot(anyReady);
    }

    public CardData? GetGoldCardData() => resourceCards.FirstOrDefault(c => c.cardName == "Gold");

    public float GetGoldCount() => GetGoldCardData()?.CardCount ?? 0f;

    public int GetGemCount() => GetGemCardData()?.CardCount ?? 0;

    public CardData? GetGemCardData() => resourceCards.FirstOrDefault(c => c.cardName == "Gem");

    public void ShowHeaderAndFooter(bool shown)
    {
        headerPanel?.SetActive(shown);
        footerPanel?.SetActive(shown);
    }

    /// <summary>The battle button: the opponent search takes over the screen and, once it has a match, loads the battle.</summary>
    public void OpenSearchEnemy()
    {
        if (searchEnemy is null || searchEnemy.SceneObject.ActiveSelf)
            return;
        ShowHeaderAndFooter(false);
        TutorialManager.MatchStarted();
        searchEnemy.SceneObject.SetActive(true);
    }

    public void SetBotLevel()
    {
        if (_dropdown is not null)
            BotLevel = _dropdown.Value;
    }
}
