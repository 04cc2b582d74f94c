using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Chest;

/// <summary>
/// Rolls a chest's rewards, grants them at once and then plays the reveal, card by card, then the
/// summary (ChestRewardHandler.Reveal). It serves the menu's chest slots and the battle's victory chest
/// alike; whatever it would ask of the menu is skipped where there is no menu.
/// </summary>
public partial class ChestRewardHandler : Behaviour
{
    public const string CardTutorialKey = "CardTutorial";

    /// <summary>The first tutorial chest's amounts, reward by reward: gold, then the two cards.</summary>
    public static readonly int[] TutorialAmounts = { 50, 3, 4 };

    private static readonly string[] TutorialCards = { "Knight", "Archer" };

    private static ChestRewardHandler? _instance;

    static ChestRewardHandler() => StaticState.OnReset(() => _instance = null);

    public static ChestRewardHandler? Instance => _instance.Exists() ? _instance : null;

    public ChestRewardPanel chestRewardPanel = new();
    private int _chestIndex;
    private readonly List<ChestReward> _chestRewards = new();
    private readonly List<int> _chestAmounts = new();
    private bool _end;

    /// <summary>Whether the reveal screen is shown (the menu blocks page swipes meanwhile).</summary>
    public bool IsPanelActive => chestRewardPanel.chestPanel?.ActiveSelf == true;

    /// <summary>The rewards rolled for the chest being shown, in order.</summary>
    public IReadOnlyList<ChestReward> ChestRewards => _chestRewards;

    /// <summary>The amount granted for each entry of <see cref="ChestRewards"/>.</summary>
    public IReadOnlyList<int> ChestAmounts => _chestAmounts;

    public int ChestIndex => _chestIndex;

    /// <summary>True once the summary may be closed.</summary>
    public bool IsEnded => _end;

    private static bool AtTutorialChest => TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.OpenCardPage);

    protected override void Awake() => _instance = this;

    /// <summary>Rolls, grants and reveals <paramref name="rewards"/>; <paramref name="chestSprite"/> is the opened chest's picture, when known.</summary>
    public void OpenRewardPanel(List<ChestReward> rewards, Sprite? chestSprite = null)
    {
        ResetChestPanel();
        GameAudio.Play(Cue.ChestOpen);
        if (chestSprite is not null && chestRewardPanel.chestImage is not null)
            chestRewardPanel.chestImage.Sprite = chestSprite;
        InitializeRewards(rewards);
        if (_chestRewards.Count == 0)
            ShowAllRewards();
        else
            DisplayReward(0);
    }

    public void InitializeRewards(List<ChestReward> rewards)
    {
        bool tutorial = AtTutorialChest;
        var chosen = new List<CardData>();
        foreach (var reward in rewards)
        {
            var given = Roll(reward, tutorial, chosen);
            if (given is not null)
                _chestRewards.Add(given);
        }

        for (int i = 0; i < _chestRewards.Count; i++)
        {
            var reward = _chestRewards[i];
            int amount = tutorial && i < TutorialAmounts.Length ? TutorialAmounts[i] : RollAmount(reward.AmountRange);
            var card = reward.CardData!;
            if (tutorial && !card.IsUnlocked)
                card.IsUnlocked = true;
            card.CardCount += amount;
            _chestAmounts.Add(amount);
        }

        chestRewardPanel.chestPanel?.SetActive(true);
        CardMenuLinks.Page?.UpdateCards();
        var menu = CardMenuLinks.Menu;
        if (menu is not null)
        {
            menu.ShowHeaderAndFooter(false);
            menu.UpdateResources();
        }
    }

    /// <summary>An integer from x (truncated) up to y (truncated), y excluded; x itself when the range is empty.</summary>
    public static int RollAmount(Vector2 range)
    {
        int from = (int)range.X;
        int to = (int)range.Y;
        return to <= from ? from : Rng.Range(from, to);
    }

    private static ChestReward? Roll(ChestReward reward, bool tutorial, List<CardData> chosen)
    {
        if (reward.CardData?.cardType == CardType.Resource)
            return reward;
        var allCards = DeckManager.Instance?.allCards;
        if (allCards is null)
        {
            Log.Warning("A chest's card reward needs the collection, and there is no deck storage; it is left out.");
            return null;
        }
        if (tutorial)
            return TutorialCard(reward, allCards);

        var open = allCards.Where(c => c.IsUnlocked && !chosen.Contains(c)).ToList();
        // More card rewards than unlocked cards: the chest gives what it can rather than repeat a card.
        if (open.Count == 0)
            return null;
        var card = open[Rng.Range(0, open.Count)];
        chosen.Add(card);
        return new ChestReward(card, reward.AmountRange);
    }

    // The first tutorial chest gives the Knight and then the Archer; later tutorial chests no cards.
    private static ChestReward? TutorialCard(ChestReward reward, List<CardData> allCards)
    {
        int given = Settings.GetInt(CardTutorialKey, 0);
        if (given < 0 || given >= TutorialCards.Length)
            return null;
        Settings.SetInt(CardTutorialKey, given + 1);
        var card = allCards.Find(c => c.cardName == TutorialCards[given]);
        return card is null ? null : new ChestReward(card, reward.AmountRange);
    }
}
