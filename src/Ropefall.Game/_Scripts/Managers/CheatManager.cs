using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The developer panel of the menu for trying out progression: resources, every card, a faster clock and
/// a wipe of all stored progress. It opens with the key C or with a sequence of taps on two invisible
/// buttons, and only in a developer run (--dev): on a desktop every player has a keyboard, and the wipe
/// would take their progress.
/// </summary>
public class CheatManager : Singleton<CheatManager>
{
    /// <summary>How many of the latest taps are kept; a longer code can never match.</summary>
    public const int MaxTaps = 6;

    public const int ResourceGift = 5000;
    public const int CardGift = 100;

    public List<string> CurrentCheatText = new();

    /// <summary>The taps that open the panel, "L" and "R", oldest first; set by the scene.</summary>
    public string PanelCode = "";

    public SceneObject? CheatPanel;
    public SceneObject? Buttons;
    public float currentTimeScale = -1f;
    public float timeScaleBoost = 10f;

    /// <summary>The deck of a fresh game, by card name, put back by <see cref="ResetGame"/>; asked only then.</summary>
    public Func<IEnumerable<string>>? defaultDeck;

    public bool IsPanelOpen => CheatPanel is { ActiveSelf: true };

    public bool IsBoosted => currentTimeScale >= 0f && Time.TimeScale != currentTimeScale;

    protected override void Start()
    {
        if (Buttons is not null)
            foreach (var image in Buttons.GetComponentsInChildren<Image>(includeInactive: true))
                image.Color = image.Color with { A = 0.001f };
        if (!AppInfo.DevMode)
        {
            CloseCheatButtons();
            CloseCheatPanel();
        }
    }

    protected override void Update()
    {
        if (!AppInfo.DevMode || Input.IsTyping || !Input.GetKeyDown(Key.C) || CheatPanel is null)
            return;
        CheatPanel.SetActive(!CheatPanel.ActiveSelf);
    }

    public void AddLeft() => AddTap("L");

    public void AddRight() => AddTap("R");

    public void CheckCheat()
    {
        if (string.Concat(CurrentCheatText) == PanelCode)
            OpenCheatPanel();
    }

    public void OpenCheatPanel()
    {
        if (AppInfo.DevMode)
            CheatPanel?.SetActive(true);
    }

    public void CloseCheatPanel() => CheatPanel?.SetActive(false);

    public void CloseCheatButtons() => Buttons?.SetActive(false);

    /// <summary>
    /// Wipes every stored key and starts over as on a first launch: the authored deck is put back, and the
    /// scene is loaded again through the scene loader, so the tutorial starts from its first step.
    /// </summary>
    public void ResetGame()
    {
        if (currentTimeScale >= 0f)
            TimeBoost(false);
        WipeAndReload(defaultDeck);
    }

    /// <summary>Deletes every stored key, puts the first launch's deck back and reloads the scene.</summary>
    public static void WipeAndReload(Func<IEnumerable<string>>? defaultDeck)
    {
        Settings.DeleteAll();
        RestoreDefaultDeck(defaultDeck);
        Settings.Save();
        Log.Info("Cheat: every stored key deleted.");
        Reload();
    }

    /// <summary>The active scene again, through the scene loader when there is one.</summary>
    public static void Reload()
    {
        if (SceneLoader.Instance is { } loader)
            loader.LoadScene(SceneManager.ActiveSceneName);
        else
            SceneManager.ReloadActiveScene();
    }

    public void AddResource()
    {
        var menu = MenuManager.Instance;
        if (menu is null)
            return;
        foreach (var card in menu.resourceCards)
            card.CardCount += ResourceGift;
        menu.UpdateResources();
    }

    public void AddCard()
    {
        var deck = DeckManager.Instance;
        if (deck is null)
        {
            Log.Warning("Cheat: no deck manager, no cards to add.", this);
            return;
        }
        foreach (var card in deck.allCards)
        {
            card.CardCount += CardGift;
            card.IsUnlocked = true;
        }
        CardPageManager.Instance?.UpdateCards();
    }

    public void TimeBoost(bool boost)
    {
        if (currentTimeScale < 0f)
            currentTimeScale = Time.TimeScale;
        Time.TimeScale = boost ? currentTimeScale * timeScaleBoost : currentTimeScale;
    }

    private void AddTap(string side)
    {
        CurrentCheatText.Add(side);
        if (CurrentCheatText.Count > MaxTaps)
            CurrentCheatText.RemoveAt(0);
        CheckCheat();
    }

    // The deck storage kept across loads still holds the player's last deck; a wiped store needs the
    // first launch's deck again, or the next set-up would unlock the cards of the old one.
    private static void RestoreDefaultDeck(Func<IEnumerable<string>>? defaultDeck)
    {
        var deck = DeckManager.Instance;
        if (deck is null || defaultDeck is null)
            return;
        var cards = new List<CardData>();
        foreach (var name in defaultDeck())
            if (deck.allCards.Find(c => c.cardName == name) is { } card)
                cards.Add(card);
        if (cards.Count > 0)
            deck.deck = cards;
    }
}
