using System.Collections;
using System.Globalization;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Card;

/// <summary>
/// The one view of a card, used in the battle hand, on the deck page, in the detail panel and in the
/// chest reveal. Its <see cref="CardState"/> decides which parts show and what a tap does. In the hand
/// it follows the player's energy every frame: greyed out and untappable until the card is affordable,
/// with one pulse at the moment it becomes so.
/// </summary>
public partial class CardHandler : Behaviour
{
    internal Image? _icon;
    internal Label? _costText;
    internal Label? _cardTypeText;
    internal Label? _energyText;
    internal Label? _countText;
    internal Vector2 _cardCoerner;
    internal Vector2 _cardBottom;
    internal SceneObject? _cardCountPanel;
    internal Image? _fillBar;
    internal Label? _currentCountText;
    internal Label? _levelText;
    internal SceneObject? _locked;
    internal SceneObject? _selected;
    internal Label? _nameText;
    internal Label? _levelBadgeText;
    internal SceneObject? _upgradeReady;
    private Button? _button;
    private CardData? _cardData;
    private CardState _cardState;
    public Image? m_EnergyFillBar;
    public float m_TargetFillAmount;
    private RoutineHandle? _updateEnergyFillRoutine;
    private Tween? _currentTween;

    /// <summary>The view's size in the hand. The hand gives dealt cards their slot's size, so keep the two alike.</summary>
    public Vector2 inGameSize = new(50f, 70f);

    public CardData? CardData
    {
        get => _cardData;
        set
        {
            if (value is not null)
                SetCard(value);
        }
    }

    public CardState CardState => _cardState;

    /// <summary>The view's own button: interactable in the hand exactly while the card is affordable.</summary>
    public Button? Button => _button;

    /// <summary>The wobble of a card that can be picked in a use or swap selection; made once and reused.</summary>
    public Tween? Wobble => _currentTween;

    protected override void Awake() => _button = GetComponent<Button>();

    // A hand card switched off and on again (or dealt while still being built) follows the energy again.
    protected override void OnEnable()
    {
        if (_cardState == CardState.InGame && !EnergyRoutineRunning)
            _updateEnergyFillRoutine = StartRoutine(UpdateEnergyFill());
    }

    protected override void OnDisable()
    {
        if (_updateEnergyFillRoutine is not null)
            StopRoutine(_updateEnergyFillRoutine);
        _updateEnergyFillRoutine = null;
    }

    public void SetCard(CardData cardData)
    {
        _cardData = cardData;
        if (_icon is not null)
        {
            _icon.Transform.LocalScale = new Vector3(cardData.cardType == CardType.Resource ? 0.7f : 1f);
            _icon.Sprite = IconOf(cardData);
        }
        SetText(_costText, ((float)cardData.energyCost).ConvertToText(false, true));
        SetText(_cardTypeText, cardData.cardName);
        SetText(_nameText, cardData.cardName);
        SetText(_energyText, cardData.energyCost.ToString(CultureInfo.InvariantCulture));
        SetText(_countText, string.Format(CultureInfo.InvariantCulture, "x{0}", cardData.CardCount));
        ShowProgress(CardData.LevelText(cardData.Level));

        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnTap);
        }
        if (_currentTween is null || !_currentTween.IsActive)
            _currentTween = CreateWobble();
    }

    /// <summary>Refreshes the copies bar and the level after a count or level change.</summary>
    public void UpdateUI()
    {
        if (_cardData is not null)
            ShowProgress(CardData.LevelText(_cardData.Level));
    }

    /// <summary>Whether the view wears the "upgrade ready" mark: a collection card whose copies and the player's gold cover the next level.</summary>
    public bool ShowsUpgradeReady => _upgradeReady is not null && _upgradeReady.ActiveSelf;

    /// <summary>Puts the mark on or off against the gold the menu holds now.</summary>
    public void RefreshUpgradeReady()
    {
        if (_upgradeReady is null)
            return;
        var card = _cardData;
        bool ready = card is not null && _cardState == CardState.Deck && card.IsUnlocked
            && card.IsUpgradeReady(CardMenuLinks.Menu?.GetGoldCount() ?? 0f);
        if (_upgradeReady.ActiveSelf != ready)
            _upgradeReady.SetActive(ready);
    }

    public void SetCardCount(int count) => SetText(_countText, string.Format(CultureInfo.InvariantCulture, "x{0}", count));

    /// <summary>Registers the card's unit with the object pool, so the first play needs no fresh object.</summary>
    public void InitializePool()
    {
        var template = _cardData?.unitTemplate;
        if (template is null)
            return;
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!", this);
            return;
        }
        pool.AddPoolItem(template, 1);
    }

    public void Select()
    {
    }

    public void Deselect() => SetCardState(CardState.InGame);

    /// <summary>In a use selection deck cards wobble; in a swap selection every unlocked card does.</summary>
    public void UseButton(bool swap)
    {
        if (_cardData is null || _currentTween is null)
            return;
        if (swap ? _cardData.IsUnlocked : _cardData.IsEquipped)
            _currentTween.Play();
    }

    public void StopTween()
    {
        if (_currentTween is null || !_currentTween.IsActive)
            return;
        _currentTween.Pause();
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Follows the player's energy: the grey-out share, and whether the card may be picked up.</summary>
    public void UpdateEnergyState()
    {
        var energy = EnergyManager.Instance;
        if (energy is null || _cardData is null)
            return;
        float fill = energy.GetCardFillAmount(_cardData.energyCost);
        if (m_EnergyFillBar is not null)
            m_EnergyFillBar.FillAmount = fill;
        if (_button is null)
            return;
        if (!_button.Interactable && fill <= 0f)
            SclaeAnimation();
        _button.Interactable = fill <= 0f;
    }

    /// <summary>The pulse of a card that just became affordable.</summary>
    public void SclaeAnimation()
    {
        Tweens.Complete(Transform);
        Tweens.Scale(Transform, new Vector3(1.1f), 0.3f, 2, LoopType.Yoyo, Ease.InBack);
    }

    private IEnumerator UpdateEnergyFill()
    {
        while (_cardState == CardState.InGame)
        {
            UpdateEnergyState();
            yield return null;
        }
        _updateEnergyFillRoutine = null;
    }

    private bool EnergyRoutineRunning => _updateEnergyFillRoutine is { IsRunning: true };

    private Tween CreateWobble()
    {
        // Aimed at the view rather than its transform, so finishing the pulse never finishes the wobble.
        var wobble = Tween.To(() => -3f, a => Transform.LocalRotation = Rotations.Euler(0f, 0f, a), 3f, 0.1f)
            .SetTarget(this)
            .SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease.InOutSine)
            .SetDelay(Rng.Range(0f, 0.3f))
            .SetAutoKill(false);
        wobble.Pause();
        return wobble;
    }

    private void ShowProgress(string levelText)
    {
        if (_cardData is null)
            return;
        int count = _cardData.CardCount, needed = _cardData.LevelUpCount;
        if (_fillBar is not null)
        {
            float share = needed > 0 ? Mathf.Clamp01((float)count / needed) : 1f;
            _fillBar.FillAmount = share;
            _fillBar.Color = share >= 1f ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 1f, 1f, 1f);
        }
        SetText(_currentCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, needed));
        SetText(_levelText, levelText);
        SetText(_levelBadgeText, CardData.LevelText(_cardData.Level));
        RefreshUpgradeReady();
    }

    private static Sprite? IconOf(CardData card)
        => string.IsNullOrEmpty(card.cardIcon) ? null : SpriteLibrary.Get(card.cardIcon);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
