using System.Collections;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Card;

/// <summary>
/// The view of a card in the hand (stand-in until the full card view lands): the card it shows, its
/// state, and a button that is interactable in the hand exactly while the card is affordable.
/// </summary>
public class CardHandler : Behaviour
{
    internal Image? _icon;
    internal Label? _costText;
    private Button? _button;
    private CardData? _cardData;
    private CardState _cardState;
    private RoutineHandle? _updateEnergyFillRoutine;

    public System.Numerics.Vector2 inGameSize = new(50f, 70f);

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

    public Button? Button => _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnDisable() => _updateEnergyFillRoutine = null;

    public void SetCard(CardData cardData)
    {
        _cardData = cardData;
        if (_icon is not null && !string.IsNullOrEmpty(cardData.cardIcon))
            _icon.Sprite = SpriteLibrary.Get(cardData.cardIcon);
        if (_costText is not null)
            _costText.Text = cardData.energyCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_button is null)
            return;
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(OnTap);
    }

    public void SetCardState(CardState state)
    {
        _cardState = state;
        if (_button is not null)
            _button.Interactable = state != CardState.ChestReward && state != CardState.InGameNext;
        if (state != CardState.InGame)
            return;
        if (_updateEnergyFillRoutine is not { IsRunning: true } && SceneObject.ActiveInHierarchy)
            _updateEnergyFillRoutine = StartRoutine(UpdateEnergyFill());
        SceneObject.RectTransform?.SetSize(inGameSize);
    }

    public void Deselect() => SetCardState(CardState.InGame);

    public void UpdateEnergyState()
    {
        var energy = EnergyManager.Instance;
        if (energy is null || _cardData is null || _button is null)
            return;
        _button.Interactable = energy.GetCardFillAmount(_cardData.energyCost) <= 0f;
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

    private void OnTap()
    {
        if (_cardState != CardState.InGame)
            return;
        EventManager.OnCardClicked?.Invoke();
        if (EX_GameManager.TryGetInstance(out var game))
            game.SelectCard(this);
        SetCardState(CardState.SelectedInGame);
    }
}
