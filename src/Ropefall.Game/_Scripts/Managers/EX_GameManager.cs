using System.Numerics;
using _Scripts._Card;
using QuillfenFramework.Scripts;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The battle's game manager. Units ask it whether the match is over and read its layer masks; each
/// frame while the match is live it lets the player drag a hand card up (EX_GameManager.Input) and turns
/// the pointer into a placement on the field (EX_GameManager.Placement). The hand's set-up, the queue
/// and the refill live in EX_GameManager.Hand, the bot-side spawn helpers in EX_GameManager.Bot.
/// </summary>
public partial class EX_GameManager : GameManager<EX_GameManager>
{
    /// <summary>Screen pixels of upward drag over which a held card shrinks to nothing.</summary>
    public const float ScaleDistance = 400f;

    public LayerMask playerSpawnAreaLayer;
    public LayerMask spellSpawnAreaLayer;
    public Template? cardTemplate;
    public LayerMask unitLayer;
    public CardHandler? nextCard;
    public List<Transform> cardHolderList = new();
    public List<OutlineRenderer> outlines = new();
    public List<OutlineRenderer> spellOutlines = new();
    public OutlineRenderer? playerCenterOutline;
    public SceneObject? centerSpawnable;
    public List<SceneObject> environments = new();

    /// <summary>The marker shown over stunned units, taken from the pool.</summary>
    public Template? stunParticleTemplate;

    internal CardHandler? _selectedCard;
    private SceneObject? _selectedUnit;
    internal int _selectedCardIndex;
    private readonly List<CardData> _inLine = new();
    private Vector2 _buttonStartPos;
    private Vector3 _originalScale;
    private bool _dragStarted;
    private Vector2 _dragOffset;
    private Button? _heldButton;
    private Transform? _heldButtonRect;

    // The first end of the round closes the hand for good: later raises (the result panels raise it
    // again) change nothing, and the next round is a fresh scene with a fresh manager.
    private bool _roundOver;

    public bool IsGameEnd => state is STATE.Lose or STATE.Win;

    /// <summary>The round has ended (a king fell or the clock ran out): neither side may play a card.</summary>
    public bool IsRoundOver => _roundOver;

    public CardHandler? SelectedCard => _selectedCard.Exists() ? _selectedCard : null;
    public SceneObject? SelectedUnit => _selectedUnit.Exists() ? _selectedUnit : null;
    public int SelectedCardIndex => _selectedCardIndex;

    /// <summary>The deck cards waiting for a slot, front first.</summary>
    public IReadOnlyList<CardData> InLine => _inLine;

    protected override void OnEnable()
    {
        EventManager.OnRoundStart += OnRoundStart;
        EventManager.OnGameEnd += OnRoundEnd;
    }

    protected override void OnDisable()
    {
        EventManager.OnRoundStart -= OnRoundStart;
        EventManager.OnGameEnd -= OnRoundEnd;
    }

    protected override void Update()
    {
        // Once the match or the round is over no card may be dragged or played.
        // A paused match takes no cards either; the pause has already put any card in hand back.
        if (state is not (STATE.Idle or STATE.Game) || _roundOver || Time.Paused)
            return;
        if (!HandleKeyboardPlay())
        {
            HandleButtonDragging();
            MouseInput();
        }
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

    protected override void CelebrateWin() => Singleton<EX_UIManager>.Instance?.ConfettiEnable();

    protected override int CurrentLevelNumber => Singleton<EX_LevelManager>.Instance?.currentLevelNumber ?? 0;

    protected override void ShowWinPanel() => Singleton<EX_UIManager>.Instance?.ShowWinPanel();

    protected override void ShowLosePanel() => Singleton<EX_UIManager>.Instance?.ShowGameOverPanel();

    public void OnRoundStart() => state = STATE.Game;

    /// <summary>Makes a tapped hand card the one to place; the card selected before goes back to the hand.</summary>
    public void SelectCard(CardHandler card)
    {
        if (_selectedCard.Exists() && _selectedCard != card)
            _selectedCard.Deselect();
        _selectedCardIndex = card.Transform.Parent is { } slot ? cardHolderList.IndexOf(slot) : -1;
        _selectedCard = card;
    }

    // A card still in the air when the round ends goes back to its slot and its preview goes away.
    private void OnRoundEnd()
    {
        if (_roundOver)
            return;
        _roundOver = true;
        CancelPlacement();
    }
}
