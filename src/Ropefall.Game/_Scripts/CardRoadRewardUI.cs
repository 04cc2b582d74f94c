using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts;

/// <summary>
/// One stop of the card road: its reward, the cups it needs, the piece of road leading up to it with the
/// player's cup count on it, and whether it is locked, ready to claim or claimed. A stop is known by its
/// position on the road, so its claim survives restarts under a key made from that position.
/// </summary>
public class CardRoadRewardUI : Behaviour
{
    public enum CardRoadRewardState
    {
        Locked = 0,
        Activated = 1,
        CanBuy = 2,
    }

    public const string IsActivatedKeyPrefix = "CardRoadReward_IsActivated";

    /// <summary>Icon sides: resources are drawn smaller than card pictures.</summary>
    public const float ResourceIconSize = 30f;
    public const float CardIconSize = 49f;

    internal Image? _icon;
    internal Label? _countText;
    internal SceneObject? _lockPanel;
    internal SceneObject? _canBuyPanel;
    internal SceneObject? _activatedPanel;
    internal Label? _unlockCountText;
    internal Label? _nameText;

    /// <summary>A card stop's cost and level under its name; empty for gold and gems.</summary>
    internal Label? _detailText;
    internal Button? _buyButton;
    internal SceneObject? _sliderHandle;
    internal Slider? _slider;
    internal Label? _sliderCupCount;
    internal SceneObject? _bar;
    internal SceneObject? _upBar;
    private CardRoadRewardState _cardRoadRewardState;
    private CardRoadReward? _cardRoadReward;

    public CardRoadReward? CardRoadReward
    {
        get => _cardRoadReward;
        set
        {
            if (value is not null)
                SetCardRoadReward(value);
        }
    }

    public CardRoadRewardState State => _cardRoadRewardState;

    /// <summary>Position among the road's views, 0 at the first stop.</summary>
    public int RoadIndex => Transform.Parent is null ? 0 : Transform.GetSiblingIndex();

    public bool IsActivated => Settings.GetInt(IsActivatedKeyPrefix + RoadIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 1;

    private static int CupCount => Settings.GetInt(CardRoad.CupCountKey, 0);

    public void SetCardRoadReward(CardRoadReward reward)
    {
        _cardRoadReward = reward;
        var card = reward.rewardCardData;
        float side = reward.IsResource ? ResourceIconSize : CardIconSize;
        if (_icon is not null)
            _icon.RectTransform.SizeDelta = new Vector2(side, side);
        if (reward.rewardCount != 0)
        {
            SetText(_nameText, "");
            SetText(_detailText, "");
            SetText(_countText, "x" + reward.rewardCount);
        }
        else
        {
            SetText(_countText, "");
            SetText(_nameText, card.cardName);
            SetText(_detailText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cost {0}  ·  Level {1}", card.energyCost, card.Level + 1));
        }
        if (_icon is not null)
            _icon.Sprite = CardIcon(card);
        SetText(_unlockCountText, reward.unlockCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        HandleSliderValue();
        UpdateSliderValue();
    }

    public void UpdateUI()
    {
        if (_cardRoadReward is null)
            return;
        if (IsActivated)
        {
            SetBuyable(false);
            SetState(CardRoadRewardState.Activated);
        }
        else if (_cardRoadReward.isMissing || CupCount < _cardRoadReward.unlockCount)
        {
            SetBuyable(false);
            SetState(CardRoadRewardState.Locked);
        }
        else
        {
            SetBuyable(true);
            SetState(CardRoadRewardState.CanBuy);
        }
    }

    public void SetState(CardRoadRewardState state)
    {
        _cardRoadRewardState = state;
        _lockPanel?.SetActive(state == CardRoadRewardState.Locked);
        _canBuyPanel?.SetActive(state == CardRoadRewardState.CanBuy);
        _activatedPanel?.SetActive(state == CardRoadRewardState.Activated);
    }

    public void HandleSliderValue()
    {
        var road = CardRoad.Instance;
        int index = RoadIndex;
        int count = road?.Rewards.Length ?? 0;
        if (index >= count - 1)
            _upBar?.SetActive(true);
        if (_slider is null || _cardRoadReward is null)
            return;
        if (index == 0)
        {
            _bar?.SetActive(false);
            _slider.Min = 0f;
        }
        else if (road is not null && index - 1 < road.Rewards.Length)
        {
            _slider.Min = road.Rewards[index - 1].unlockCount;
        }
        _slider.Max = _cardRoadReward.unlockCount;
    }

    public void UpdateSliderValue()
    {
        int cups = CupCount;
        if (_slider is null)
            return;
        _slider.Value = cups;
        SetText(_sliderCupCount, cups.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_sliderHandle is null)
            return;
        // On a bound the neighbouring stop may own the marker, so it keeps whatever it showed.
        if (cups > _slider.Max || cups < _slider.Min)
            _sliderHandle.SetActive(false);
        else if (cups > _slider.Min && cups < _slider.Max)
            _sliderHandle.SetActive(true);
        PlaceHandle(_slider.NormalizedValue);
    }

    /// <summary>Claims the stop; a stop already claimed, or not yet reached, gives nothing.</summary>
    public void BuyCard()
    {
        if (_cardRoadReward is null || _cardRoadReward.isMissing || IsActivated || CupCount < _cardRoadReward.unlockCount)
            return;
        Settings.SetInt(IsActivatedKeyPrefix + RoadIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        CardRoad.Instance?.ShowRewardPanel(_cardRoadReward);
    }

    /// <summary>"Giant", or "60 Gold" for a resource stop.</summary>
    public static string RewardName(CardRoadReward reward)
        => reward.IsResource
            ? reward.rewardCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + reward.rewardCardData.cardName
            : reward.rewardCardData.cardName;

    internal static Sprite? CardIcon(CardData card)
        => string.IsNullOrEmpty(card.cardIcon) ? null : SpriteLibrary.Get(card.cardIcon);

    // The road runs upwards, so the marker climbs the segment as the cups grow.
    private void PlaceHandle(float t)
    {
        if (_sliderHandle?.RectTransform is not { } rect)
            return;
        var anchor = new Vector2(rect.AnchorMin.X, t);
        if (rect.AnchorMin != anchor || rect.AnchorMax != anchor)
            rect.SetAnchors(anchor, anchor);
    }

    private void SetBuyable(bool interactable)
    {
        if (_buyButton is not null)
            _buyButton.Interactable = interactable;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
