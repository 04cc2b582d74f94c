/*
 * Runs the menu's card popup, from the tap that opens it to the upgrade, use or swap made in it.
 * ShowPanel stores the card and the tapped view, then fills texts, stat rows and buttons from that
 * stored card; the filling methods return early while there is none. An upgrade changes the card's
 * own data and calls UpdateUI, which rewrites the rows already shown instead of taking new ones
 * from the pool. Use and Swap close the popup first and then hand the tapped view to the deck
 * page. Page and menu are reached through CardMenuLinks, and calls to them are skipped when they
 * are absent.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._Managers;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Card;

/// <summary>
/// The menu's card popup: the card, its texts, one row per stat with the value now and at the next
/// level, and the upgrade, use and swap buttons. Upgrading spends the copies and gold of the card's
/// current level and raises it by one.
/// </summary>
public class CardDetailPanel : Behaviour
{
    private static CardDetailPanel? _instance;

    internal Image? _overlay;
    internal SceneObject? _panel;
    /// <summary>
    /// The popup's own picture of the card, not the view that was tapped; that one is
    /// _currentCardHandler.
    /// </summary>
    internal CardHandler? _cardHandler;
    internal Label? _cardNameText;
    internal Label? _rarityText;
    internal Label? _levelText;
    internal Label? _typeText;
    internal Label? _costText;
    internal Label? _descriptionText;
    internal Transform? _statCotainer;
    internal Template? _statTemplate;
    internal Button? _upgradeButton;
    internal Button? _useButton;
    internal Button? _swapButton;
    internal ScrollView? _scrollRect;
    internal Image? _upgradeFace;
    /// <summary>
    /// The face colour while the upgrade can be paid for; ShowUpgradeState puts it back after the
    /// grey.
    /// </summary>
    internal Color _upgradeColor = Color.White;
    internal Label? _upgradeReasonText;
    internal Label? _howFoundText;
    private CardData? _cardData;
    /// <summary>
    /// The tapped view. ClosePanel leaves it set, and Use and Swap rely on that because they close
    /// before passing it on.
    /// </summary>
    private CardHandler? _currentCardHandler;

    // Each row with the stat it was given, so a refresh after an upgrade keeps every row on its own stat.
    private readonly List<(StatUI Row, Stat Stat)> _rows = new();

    static CardDetailPanel() => StaticState.OnReset(() => _instance = null);

    /// <summary>The first live panel; a later one never takes its place while it lives.</summary>
    public static CardDetailPanel? instance => _instance.Exists() ? _instance : null;

    public bool IsPanelActive => _panel is not null && _panel.ActiveSelf;

    public CardData? CardData => _cardData;

    public IReadOnlyList<StatUI> StatRows => _rows.Select(r => r.Row).ToList();

    protected override void Awake()
    {
        // Asks the property rather than the field, so a destroyed panel still held in the field
        // gives up its place to this one.
        if (instance is null)
            _instance = this;
    }

    public void ShowPanel(CardHandler cardHandler)
    {
        // A view without a card leaves everything as it was, because this check comes before the
        // header is hidden.
        var card = cardHandler.CardData;
        if (card is null)
            return;
        if (!card.IsUnlocked)
            CardMenuLinks.Page?.DeselectLocked();
        CardMenuLinks.Menu?.ShowHeaderAndFooter(false);
        _currentCardHandler = cardHandler;
        _cardData = card;

        if (_overlay is not null)
        {
            // Stops a fade-out still running from ClosePanel; its completion would switch the
            // overlay off under the reopened popup.
            Tweens.Kill(_overlay);
            _overlay.SceneObject.SetActive(true);
            _overlay.Color = new Color(0f, 0f, 0f, 0f);
            var overlay = _overlay;
            Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color with { A = a }, 0.8f, 0.2f)
                .SetTarget(overlay).SetEase(Ease.OutBack);
        }
        if (_panel is not null)
        {
            _panel.SetActive(true);
            Tweens.Kill(_panel.Transform);
            _panel.Transform.LocalScale = Vector3.Zero;
            _panel.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        }
        // Must come before SetStats, which only adds rows: opening a second card without closing
        // the first would otherwise show the stats of both.
        ReturnRows();
        SetCardData();
        SetStats();
        SetButton();
        if (_scrollRect is not null)
        {
            var scroll = _scrollRect;
            Tween.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, 1f, 0.1f).SetTarget(scroll);
        }
    }

    public void SetCardData()
    {
        if (_cardData is null)
            return;
        if (_cardHandler is not null)
        {
            // The card goes in before the state, because SetCardState reads the card's type to
            // decide on the level badge.
            _cardHandler.SetCard(_cardData);
            _cardHandler.SetCardState(CardState.DetailPanel);
        }
        SetText(_cardNameText, _cardData.cardName);
        SetText(_rarityText, _cardData.cardRarity.ToString());
        SetText(_levelText, CardData.LevelText(_cardData.Level));
        SetText(_typeText, _cardData.cardType.ToString());
        SetText(_costText, _cardData.UpgradeCost.ToString(CultureInfo.InvariantCulture));
        SetText(_descriptionText, _cardData.cardDescription);
    }

    /// <summary>One pooled row per stat, in the card's order; the find range is the unit's business, not the player's.</summary>
    public void SetStats()
    {
        if (_cardData is null || _statTemplate is null || _statCotainer is null)
            return;
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            return;
        }
        pool.AddPoolItem(_statTemplate, 6);
        foreach (var stat in _cardData.cardStats)
        {
            if (stat.statID == StatType.TargetFindRange)
                continue;
            var row = pool.InstantiatePoolItem(_statTemplate, _statCotainer)?.GetComponent<StatUI>();
            if (row is null)
                continue;
            // Moving each row to the end in turn gives the rows the card's stat order, whatever
            // place a reused row had before.
            row.Transform.SetAsLastSibling();
            row.SetUI(stat, _cardData.Level);
            _rows.Add((row, stat));
        }
        // Once after the loop, so the layout is worked out for the full set of rows.
        Layout.RebuildNow(_statCotainer as RectTransform);
    }

    /// <summary>
    /// Rewrites the rows at the card's present level without touching the pool. It goes by the
    /// stored pairs, since row and stat positions can differ: if the find range is the third stat,
    /// the third row shows the fourth.
    /// </summary>
    public void UpdateStats()
    {
        if (_cardData is null)
            return;
        foreach (var (row, stat) in _rows)
            row.SetUI(stat, _cardData.Level);
    }

    /// <summary>
    /// Sets the buttons from the card's state: a card neither unlocked nor equipped shows none, an
    /// unlocked one shows upgrade, plus use while it is outside the deck; an equipped one shows
    /// swap. Run it again whenever gold, copies or level change, because the upgrade listener keeps
    /// the gold read here.
    /// </summary>
    public void SetButton()
    {
        var card = _cardData;
        if (card is null)
            return;
        // Without a menu the player counts as having no gold.
        float gold = CardMenuLinks.Menu?.GetGoldCount() ?? 0f;
        _swapButton?.SceneObject.SetActive(card.IsEquipped);
        _upgradeButton?.SceneObject.SetActive(card.IsUnlocked);
        _useButton?.SceneObject.SetActive(card.IsUnlocked && !card.IsEquipped);
        ShowUpgradeState(card, gold);
        ShowHowFound(card);
        // After a lost first match there is nothing to upgrade with: the upgrade hint sends the player to
        // the chest instead, which moves the tutorial on as well.
        if (TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.UpgradeCard))
            TutorialManager.SetHintBlocked((int)TutorialManager.TutorilState.UpgradeCard, !CanUpgrade(card, gold));
        if (_upgradeButton is not null)
        {
            _upgradeButton.Interactable = CanUpgrade(card, gold);
            // Old listeners go first, since this method runs on each opening and after each
            // upgrade; left in place they would add up and one tap would upgrade several times.
            _upgradeButton.OnClick.RemoveAllListeners();
            _upgradeButton.OnClick.AddListener(() => Upgrade(card, gold));
        }
        _useButton?.OnClick.RemoveAllListeners();
        _useButton?.OnClick.AddListener(Use);
        _swapButton?.OnClick.RemoveAllListeners();
        _swapButton?.OnClick.AddListener(Swap);
    }

    /// <summary>
    /// Refreshes the open popup in place after the card's data has changed, then the cards on the
    /// deck page.
    /// </summary>
    public void UpdateUI()
    {
        SetCardData();
        UpdateStats();
        SetButton();
        CardMenuLinks.Page?.UpdateCards();
    }

    /// <summary>
    /// The panel vanishes at once while the overlay fades for 0.2 seconds and is switched off only
    /// when the fade ends.
    /// </summary>
    public void ClosePanel()
    {
        if (_overlay is not null)
        {
            var overlay = _overlay;
            // Ends an opening fade still under way, so that two tweens do not both write the
            // overlay's alpha.
            Tweens.Kill(overlay);
            Tween.To(() => overlay.Color.A, a => overlay.Color = overlay.Color with { A = a }, 0f, 0.2f)
                .SetTarget(overlay).OnComplete(() => overlay.SceneObject.SetActive(false));
        }
        if (_panel is not null)
        {
            Tweens.Kill(_panel.Transform);
            _panel.Transform.LocalScale = Vector3.Zero;
            _panel.SetActive(false);
        }
        ReturnRows();
        CardMenuLinks.Menu?.ShowHeaderAndFooter(true);
    }

    /// <summary>What stands between the card and its next level, or empty when nothing does.</summary>
    public static string UpgradeBlocker(CardData card, float gold)
    {
        // Zero or less means that side is covered. With 7 of 10 copies and 60.5 gold towards a
        // cost of 100, copies is 3 and coins is 39.5 rounded up to 40: "Need 3 more cards and 40
        // gold". Rounding up keeps a shortfall of less than one coin from reading as none.
        int copies = card.LevelUpCount - card.CardCount;
        int coins = (int)MathF.Ceiling(card.UpgradeCost - gold);
        if (copies > 0 && coins > 0)
            return string.Format(CultureInfo.InvariantCulture, "Need {0} more {1} and {2} gold", copies, copies == 1 ? "card" : "cards", coins);
        if (copies > 0)
            return string.Format(CultureInfo.InvariantCulture, "Need {0} more {1}", copies, copies == 1 ? "card" : "cards");
        if (coins > 0)
            return string.Format(CultureInfo.InvariantCulture, "Need {0} more gold", coins);
        return "";
    }

    /// <summary>How a card not yet owned is found: the card-road stop that gives it, if there is one.</summary>
    public static string HowFound(CardData card)
    {
        var stop = CardRoad.Instance?.Rewards.FirstOrDefault(r => r.rewardCardData == card);
        if (stop is null)
            return "Found on the Card Road";
        // A count not yet stored reads as 0. With a stop at 50 cups and 30 held, the text says 20
        // to go; from 50 on it tells the player to claim the card.
        int cups = Settings.GetInt(CardRoad.CupCountKey, 0);
        return cups >= stop.unlockCount
            ? "Waiting for you on the Card Road: claim it there!"
            : string.Format(CultureInfo.InvariantCulture, "Unlocks on the Card Road at {0} cups ({1} to go)", stop.unlockCount, stop.unlockCount - cups);
    }

    // A button that cannot be paid for is greyed and says what it still needs, so a tap is never a mystery.
    private void ShowUpgradeState(CardData card, float gold)
    {
        // A locked card is greyed even when its copies and gold would do, and it gets no reason
        // text; ShowHowFound speaks for it instead.
        bool can = card.IsUnlocked && CanUpgrade(card, gold);
        if (_upgradeFace is not null)
            _upgradeFace.Color = can ? _upgradeColor : Color.Hex("#8E96A8");
        if (_upgradeReasonText is null)
            return;
        string reason = card.IsUnlocked ? UpgradeBlocker(card, gold) : "";
        _upgradeReasonText.SceneObject.SetActive(reason.Length > 0);
        if (reason.Length > 0)
            _upgradeReasonText.Text = reason;
    }

    private void ShowHowFound(CardData card)
    {
        if (_howFoundText is null)
            return;
        // The label's parent is switched, so whatever surrounds the text disappears with it.
        var block = _howFoundText.Transform.Parent?.SceneObject;
        block?.SetActive(!card.IsUnlocked);
        if (!card.IsUnlocked)
            _howFoundText.Text = HowFound(card);
    }

    /// <summary>
    /// The same test as the deck view's "upgrade ready" mark, so mark and button follow one rule.
    /// </summary>
    private static bool CanUpgrade(CardData card, float gold) => card.IsUpgradeReady(gold);

    // The gold was read when the buttons were set, as the player saw it.
    private void Upgrade(CardData card, float gold)
    {
        // Checked again at the tap: the gold is the captured figure, but the copies are read from
        // the card as it is now.
        if (!CanUpgrade(card, gold))
            return;
        if (TutorialManager.IsActiveAt(4))
        {
            TutorialManager.Instance!.NextTutorialStep();
            CardMenuLinks.Page?.ToggleScrollRect(true);
        }
        // Both prices are read before Level rises, because they belong to the level being left.
        int cost = (int)card.UpgradeCost, copies = card.LevelUpCount;
        var goldCard = CardMenuLinks.Menu?.GetGoldCardData();
        // Gold is kept as the count of a card of its own, so paying lowers that count.
        if (goldCard is not null)
            goldCard.CardCount -= cost;
        card.CardCount -= copies;
        card.Level += 1;
        GameAudio.Play(Cue.Upgrade);
        // Comes after the counts and level have changed; its SetButton reads the gold again and
        // hooks up the next upgrade with it.
        UpdateUI();
        CardMenuLinks.Page?.UpdateCards();
        CardMenuLinks.Menu?.UpdateResources();
    }

    private void Use()
    {
        if (_cardData is null || !_cardData.IsUnlocked || _cardData.IsEquipped)
            return;
        // Closing gives the header and footer back before the page starts its selection; UseButton
        // then comes before SelectForUse.
        ClosePanel();
        var page = CardMenuLinks.Page;
        page?.UseButton();
        if (_currentCardHandler is not null)
            page?.SelectForUse(_currentCardHandler);
    }

    /// <summary>
    /// The counterpart of Use for a card already in the deck.
    /// </summary>
    private void Swap()
    {
        if (_cardData is null || !_cardData.IsEquipped)
            return;
        ClosePanel();
        if (_currentCardHandler is not null)
            CardMenuLinks.Page?.SelectForSwap(_currentCardHandler);
    }

    /// <summary>
    /// Gives the rows back and forgets them; a row kept in the list could be overwritten by
    /// UpdateStats after the pool had handed it out elsewhere.
    /// </summary>
    private void ReturnRows()
    {
        var pool = Pool.Instance;
        foreach (var (row, _) in _rows)
            pool?.ReturnPooledItem(row.SceneObject);
        _rows.Clear();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
