/*
 * Turns a card view's state into what it shows and what a tap on it does. SetCardState first sets
 * the pieces common to all states, then sends InGame to EnterInGame and the others through a
 * switch that starts or stops the wobble. OnTap, hooked up by SetCard, reads the state at the
 * moment of the tap, so the listener stays the same when the state changes. Give the view its card
 * before its state, since cost and level badge depend on the card's type.
 */
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Card;

public partial class CardHandler
{
    public void SetCardState(CardState state)
    {
        // Stored first, because RefreshUpgradeReady below reads the field and the energy routine
        // ends once it is no longer InGame.
        _cardState = state;
        // A revealed card shows its cost too; gold and gems have none.
        bool costShown = state != CardState.ChestReward || (_cardData is not null && _cardData.cardType != CardType.Resource);
        // In the reveal the count sits where the hand hangs its cost, so the cost goes to the corner.
        bool atCorner = state is CardState.Deck or CardState.DetailPanel or CardState.Locked or CardState.ChestReward;

        _locked?.SetActive(state == CardState.Locked);
        // Only a starting value: InGameNext turns it off below, and in the hand UpdateEnergyState
        // sets it every frame.
        if (_button is not null)
            _button.Interactable = state != CardState.ChestReward;
        _costText?.SceneObject.SetActive(costShown);
        BlockOf(_energyText)?.SetActive(costShown);
        BlockOf(_cardTypeText)?.SetActive(state == CardState.Selected);
        _countText?.SceneObject.SetActive(state == CardState.ChestReward);
        var costBlock = _costText?.Transform.Parent;
        if (costBlock is not null)
        {
            var at = atCorner ? _cardCoerner : _cardBottom;
            costBlock.LocalPosition = new Vector3(at.X, at.Y, 0f);
        }
        _cardCountPanel?.SetActive(state is CardState.Deck or CardState.DetailPanel);
        _levelText?.SceneObject.SetActive(state == CardState.Deck);
        _selected?.SetActive(state is CardState.Selected or CardState.SelectedInGame);
        // The selected ribbon already names the card; resources count amounts, not levels.
        BlockOf(_nameText)?.SetActive(state != CardState.Selected);
        // A view without a card counts as a unit here.
        bool isUnit = _cardData is null || _cardData.cardType != CardType.Resource;
        BlockOf(_levelBadgeText)?.SetActive(isUnit && state is not (CardState.Deck or CardState.Locked or CardState.Selected));
        // The mark belongs to the Deck state alone, so leaving that state takes it off here.
        RefreshUpgradeReady();

        if (state == CardState.InGame)
        {
            EnterInGame();
            return;
        }
        m_EnergyFillBar?.SceneObject.SetActive(false);
        switch (state)
        {
            case CardState.InGameNext:
                if (_button is not null)
                    _button.Interactable = false;
                StopTween();
                break;
            case CardState.UseButton:
                UseButton(false);
                break;
            case CardState.SwapButton:
                UseButton(true);
                break;
            default:
                StopTween();
                break;
        }
    }

    private void EnterInGame()
    {
        // A routine still running from an earlier InGame simply carries on. An inactive view
        // starts none here; OnEnable does so once it is switched on.
        if (!EnergyRoutineRunning && IsActiveAndEnabled)
            _updateEnergyFillRoutine = StartRoutine(UpdateEnergyFill());
        StopTween();
        SceneObject.RectTransform?.SetSize(inGameSize);
        // UpdateEnergyState pulses only when a button that was off becomes affordable, so a card
        // already affordable on entering the hand does not pulse.
        if (_button is not null)
            _button.Interactable = true;
        m_EnergyFillBar?.SceneObject.SetActive(true);
    }

    /// <summary>What a tap on the view does, by its state.</summary>
    private void OnTap()
    {
        // States not listed ignore the tap, so a second tap on a SelectedInGame card does nothing
        // here.
        switch (_cardState)
        {
            case CardState.Deck:
                if (TutorialManager.IsActiveAt(3))
                    TutorialManager.Instance!.NextTutorialStep();
                CardDetailPanel.instance?.ShowPanel(this);
                break;
            case CardState.Locked:
                CardDetailPanel.instance?.ShowPanel(this);
                break;
            case CardState.InGame:
                EventManager.OnCardClicked?.Invoke();
                if (TutorialManager.IsActiveAt(1))
                    TutorialManager.Instance!.NextTutorialStep();
                if (EX_GameManager.TryGetInstance(out var game))
                    game.SelectCard(this);
                // Set after SelectCard, so the tapped card ends up selected whatever state that
                // call leaves it in.
                SetCardState(CardState.SelectedInGame);
                break;
            case CardState.UseButton:
                CardMenuLinks.Page?.ChangeCard(this);
                break;
            case CardState.SwapButton:
                CardMenuLinks.Page?.SwapCard(this);
                break;
        }
    }

    /// <summary>
    /// The object around a label, so its backing is switched along with the text; null without a
    /// label or parent, and callers then skip it.
    /// </summary>
    private static SceneObject? BlockOf(Label? label) => label?.Transform.Parent?.SceneObject;
}
