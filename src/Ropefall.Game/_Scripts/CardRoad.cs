using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts;

/// <summary>
/// The card road: rewards unlocked one by one by the lifetime cup count, each claimed once. The menu's
/// road button tells whether anything can be claimed and fills towards the next unclaimed stop; the road
/// screen lists every stop, and claiming one shows what it gave in a popup.
/// </summary>
public partial class CardRoad : Behaviour
{
    public const string CupCountKey = EX_UIManager.CupCountKey;

    /// <summary>Icon sides of the next stop on the road button.</summary>
    public const float ResourceButtonIconSize = 35f;
    public const float CardButtonIconSize = 48f;

    private static CardRoad? _instance;

    internal SceneObject? _panel;
    internal Image? _button;
    internal Label? _cupText;
    internal Image? _fillBar;
    internal Image? _rewardIcon;
    internal Sprite? _buttonCanUpgradeSprite;
    internal Sprite? _buttonCantUpgradeSprite;
    internal CardRoadReward[] _rewards = Array.Empty<CardRoadReward>();
    internal Template? _cardRoadRewardUITemplate;
    internal RectTransform? _content;
    internal ShowRewardData _showRewardData = new();
    internal List<CardRoadRewardUI> _cardRoadRewardUIList = new();
    internal SceneObject? _waitingBadge;
    internal Label? _waitingText;

    /// <summary>Stops reached and not yet claimed, as the home page's road button counts them.</summary>
    public int WaitingCount { get; private set; }

    static CardRoad() => StaticState.OnReset(() => _instance = null);

    public static CardRoad? Instance => _instance.Exists() ? _instance : null;

    public CardRoadReward[] Rewards => _rewards;

    public IReadOnlyList<CardRoadRewardUI> Views => _cardRoadRewardUIList;

    public bool IsPanelOpen => _panel is not null && _panel.ActiveSelf;

    /// <summary>True once the road's first frame has made its views.</summary>
    public bool IsInitialized { get; private set; }

    private static int CupCount => Settings.GetInt(CupCountKey, 0);

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        InitializeReward();
        CheckAnyRewardCanBuy();
        HandleFillBar();
    }

    public void InitializeReward()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        if (_cardRoadRewardUITemplate is null || _content is null)
        {
            Log.Warning("Card road: no reward template or list to put the rewards in.", this);
            return;
        }
        foreach (var reward in _rewards)
        {
            var view = World.Instantiate(_cardRoadRewardUITemplate, _content).GetComponent<CardRoadRewardUI>();
            if (view is null)
            {
                Log.Error("Card road: the reward template has no CardRoadRewardUI.", this);
                return;
            }
            view.SetCardRoadReward(reward);
            view.UpdateUI();
            // Built after the menu's popups were set to follow the large-text choice, so it joins them here.
            _Scripts._UI.LargeTextFollower.FollowAll(view.SceneObject);
            _cardRoadRewardUIList.Add(view);
        }
    }

    public void CheckAnyRewardCanBuy()
    {
        int cups = CupCount, waiting = 0;
        foreach (var view in _cardRoadRewardUIList)
            if (view.CardRoadReward is { isMissing: false } reward && cups >= reward.unlockCount && !view.IsActivated)
                waiting++;
        WaitingCount = waiting;
        if (_waitingBadge is not null)
        {
            _waitingBadge.SetActive(waiting > 0);
            if (waiting > 0 && _waitingText is not null)
                _waitingText.Text = waiting.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_button is not null)
            _button.Sprite = waiting > 0 ? _buttonCanUpgradeSprite : _buttonCantUpgradeSprite;
    }

    public void HandleFillBar()
    {
        int lower = 0;
        CardRoadRewardUI? next = null;
        foreach (var view in _cardRoadRewardUIList)
        {
            if (view.IsActivated)
                lower = view.CardRoadReward?.unlockCount ?? lower;
            else
                next ??= view;
        }

        int upper = 0;
        if (next?.CardRoadReward is { } nextReward)
        {
            upper = nextReward.unlockCount;
            if (_rewardIcon is not null)
            {
                float side = nextReward.IsResource ? ResourceButtonIconSize : CardButtonIconSize;
                _rewardIcon.Sprite = CardRoadRewardUI.CardIcon(nextReward.rewardCardData);
                _rewardIcon.RectTransform.SizeDelta = new Vector2(side, side);
            }
        }
        // With the whole road claimed there is nothing to show as next, nor to fill towards.
        _rewardIcon?.SceneObject.SetActive(next is not null);

        int cups = CupCount;
        if (_cupText is not null)
            _cupText.Text = cups.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_fillBar is not null)
            _fillBar.FillAmount = FillTowards(next is not null, cups, lower, upper);
    }

    // Nothing left to claim reads as an empty bar; a next stop at the last claimed one's cups is reached.
    private static float FillTowards(bool hasNext, int cups, int lower, int upper)
    {
        if (!hasNext)
            return 0f;
        if (upper == lower)
            return 1f;
        return (float)(cups - lower) / (upper - lower);
    }

    public void OpenPanel()
    {
        if (_panel is null)
            return;
        _panel.SetActive(true);
        Layout.RebuildNow(_content);
        var target = GetPlayersPlace();
        if (target?.SceneObject.RectTransform is { } rect)
            SnapScroll(rect.AnchoredPosition.Y, false);
    }

    public void ClosePanel() => _panel?.SetActive(false);

    /// <summary>
    /// The stop just ahead of the player's cups, whose stretch of road holds the "you are here" marker: the
    /// road opens on it. The last stop once the cups have passed every one.
    /// </summary>
    public CardRoadRewardUI? GetPlayersPlace()
    {
        int cups = CupCount;
        foreach (var view in _cardRoadRewardUIList)
            if (view.CardRoadReward is { } reward && reward.unlockCount > cups)
                return view;
        return _cardRoadRewardUIList.Count > 0 ? _cardRoadRewardUIList[^1] : null;
    }

    /// <summary>The first stop not claimed; the last stop once every one is.</summary>
    public CardRoadRewardUI? GetNextReward()
    {
        foreach (var view in _cardRoadRewardUIList)
            if (!view.IsActivated)
                return view;
        return _cardRoadRewardUIList.Count > 0 ? _cardRoadRewardUIList[^1] : null;
    }

    /// <summary>
    /// Scrolls the list so that the stop at <paramref name="targetPosition"/> (its vertical place in the
    /// list, 0 at the top and negative below) sits 300 below the top of the screen. The move stops where the
    /// list ends, so a stop near the bottom never leaves the screen half empty.
    /// </summary>
    public void SnapScroll(float targetPosition, bool immidiate)
    {
        if (_content is null)
            return;
        float t = -300f - targetPosition;
        if (t <= 0f)
            return;
        t = MathF.Min(t, ScrollRange());
        Tweens.Kill(_content);
        _content.GetComponentInParent<ScrollView>()?.StopMovement();
        _content.TweenAnchorPosY(t, immidiate ? 0.1f : 0.5f).SetEase(Ease.InOutQuad).SetTarget(_content);
    }

    public void UpdateAllUI()
    {
        foreach (var view in _cardRoadRewardUIList)
            view.UpdateUI();
        CheckAnyRewardCanBuy();
        HandleFillBar();
    }

    // How far the list can move up before its bottom leaves the bottom of its viewport.
    private float ScrollRange()
    {
        if (_content?.Parent is not RectTransform viewport)
            return float.MaxValue;
        return MathF.Max(0f, _content.Rect.Height - viewport.Rect.Height);
    }
}
