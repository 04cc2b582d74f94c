using _Scripts._Card;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The battle's game manager. Units ask it whether the match is over; each frame it runs the hand's
/// dragging and pointer steps while the match is live.
/// </summary>
public class EX_GameManager : GameManager<EX_GameManager>
{
    /// <summary>The hand slots, left to right.</summary>
    public List<Transform> cardHolderList = new();

    internal CardHandler? _selectedCard;
    internal int _selectedCardIndex;

    public bool IsGameEnd => state is STATE.Lose or STATE.Win;

    /// <summary>The marker shown over stunned units, taken from the pool.</summary>
    public Ropefall.Engine.Template? stunParticleTemplate;

    protected override void OnEnable()
    {
        EventManager.OnRoundLoad += InitiCard;
        EventManager.OnRoundStart += OnRoundStart;
    }

    protected override void OnDisable()
    {
        EventManager.OnRoundLoad -= InitiCard;
        EventManager.OnRoundStart -= OnRoundStart;
    }

    protected override void Update()
    {
        // Once the match is over no card may be dragged or played.
        if (state is not (STATE.Idle or STATE.Game))
            return;
        HandleButtonDragging();
        MouseInput();
        base.Update();
    }

    public override void Win()
    {
        if (!IsGameEnd)
            base.Win();
    }

    public override void Lose()
    {
        if (!IsGameEnd)
            base.Lose();
    }

    public void OnRoundStart() => state = STATE.Game;

    public void InitiCard()
    {
    }

    /// <summary>The selected hand card follows the pointer (filled in with the hand).</summary>
    private void HandleButtonDragging()
    {
    }

    /// <summary>Pointer presses, drags and releases over the field (filled in with the hand).</summary>
    private void MouseInput()
    {
    }

    /// <summary>Makes a tapped hand card the one to place; the card selected before goes back to the hand.</summary>
    public void SelectCard(CardHandler card)
    {
        if (_selectedCard.Exists() && _selectedCard != card)
            _selectedCard.Deselect();
        int slot = cardHolderList.IndexOf(card.Transform.Parent!);
        if (slot >= 0)
            _selectedCardIndex = slot;
        _selectedCard = card;
    }
}
