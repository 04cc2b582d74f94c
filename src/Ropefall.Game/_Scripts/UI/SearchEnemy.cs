using System.Collections;
using System.Globalization;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// The screen between the battle button and the battle: a few seconds of looking for an opponent, then
/// the two players face to face with their leagues, cups and decks, then the battle loads. The opponent
/// is always the bot, named and given cups by the league system.
/// </summary>
public class SearchEnemy : Behaviour
{
    public const string LookingText = "Looking for opponent";
    public const float FadeDuration = 0.5f;
    public const float FaceOffDelay = 0.5f;
    public const float BattleDelay = 2f;

    public FadeGroup? canvasGroup;
    public Image? _playerLeagueImage;
    public Image? _opponentLeagueImage;
    public Label? lookForOpponentText;
    public Label? opponentNameText;
    public Label? opponentPointText;
    public Label? opponentLeagueText;
    public Label? playerNameText;
    public Label? playerPointText;
    public Label? playerLeagueText;
    public SceneObject? sword;
    public SceneObject? findOpponentPanel;
    public Image[] _playerDeckImages = Array.Empty<Image>();
    public Image[] _opponentDeckImages = Array.Empty<Image>();
    public Label[] _playerDeckNames = Array.Empty<Label>();
    public Label[] _playerDeckLevels = Array.Empty<Label>();
    public Label[] _playerDeckCosts = Array.Empty<Label>();
    public Label[] _opponentDeckNames = Array.Empty<Label>();
    public Label[] _opponentDeckLevels = Array.Empty<Label>();
    public Label[] _opponentDeckCosts = Array.Empty<Label>();
    public RoutineHandle? lookingTextRoutine;
    public int _waitingTime = 5;

    /// <summary>True from the first frame of the search until the battle is asked for.</summary>
    public bool IsSearching { get; private set; }

    private bool _cancelled;

    protected override void Start() => BeginSearch();

    // Opened again after the player backed out of a search: the search starts over.
    protected override void OnEnable()
    {
        if (!_cancelled)
            return;
        _cancelled = false;
        BeginSearch();
    }

    /// <summary>
    /// Backs out of the search before the battle is asked for: the screen closes, the menu's header and
    /// footer come back, and the next open searches afresh. False once the battle is on its way.
    /// </summary>
    public bool CancelSearch()
    {
        if (!IsSearching)
            return false;
        IsSearching = false;
        _cancelled = true;
        Tweens.Kill(this);
        if (lookingTextRoutine is not null)
            StopRoutine(lookingTextRoutine);
        lookingTextRoutine = null;
        lookForOpponentText?.SceneObject.SetActive(true);
        sword?.SetActive(true);
        findOpponentPanel?.SetActive(false);
        if (canvasGroup is not null)
        {
            Tweens.Kill(canvasGroup);
            canvasGroup.Alpha = 0f;
        }
        SceneObject.SetActive(false);
        CardMenuLinks.Menu?.ShowHeaderAndFooter(true);
        return true;
    }

    private void BeginSearch()
    {
        IsSearching = true;
        _waitingTime = Rng.Range(2, 5);
        if (canvasGroup is not null)
            canvasGroup.TweenFade(1f, FadeDuration);
        lookingTextRoutine = StartRoutine(AnimateText());
        Tweens.DelayedCall(_waitingTime, FindOpponent, unscaled: true, target: this);
        DeckManager.Instance?.InitializeBotDeck();
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private IEnumerator AnimateText()
    {
        while (true)
        {
            for (int dots = 0; dots <= 3; dots++)
            {
                if (lookForOpponentText is not null)
                    lookForOpponentText.Text = LookingText + new string('.', dots);
                yield return Helpers.GetWait(0.5f);
            }
        }
    }

    public void FindOpponent()
    {
        DeckManager.Instance?.InitializeBotDeck();
        if (lookingTextRoutine is not null)
            StopRoutine(lookingTextRoutine);
        lookingTextRoutine = null;
        lookForOpponentText?.SceneObject.SetActive(false);
        sword?.SetActive(false);
        Tweens.DelayedCall(FaceOffDelay, ShowFaceOff, unscaled: true, target: this);
    }

    private void ShowFaceOff()
    {
        var league = LeagueManager.Instance;
        string playerName = league?.PlayerName ?? LeagueManager.ReadPlayerName("");
        string opponentName = league?.GetRandomOpponentNama() ?? "";
        int opponentPoint = league?.GetNearestPoint() ?? 1;
        int playerPoint = league?.CurrentCup ?? Settings.GetInt(LeagueManager.CurrentCupKey, 0);
        var data = league?.GetCurrentLeagueData();

        // The opponent is made up to match the player, so it is shown in the player's own league.
        foreach (var image in new[] { _playerLeagueImage, _opponentLeagueImage })
            if (image is not null)
                image.Sprite = data?.leagueIcon;
        SetText(playerLeagueText, data?.leagueName ?? "");
        SetText(opponentLeagueText, data?.leagueName ?? "");
        SetText(playerNameText, playerName);
        SetText(opponentNameText, opponentName);
        SetText(playerPointText, playerPoint.ToString(CultureInfo.InvariantCulture));
        SetText(opponentPointText, opponentPoint.ToString(CultureInfo.InvariantCulture));

        if (SceneLoader.Instance is { } loader)
        {
            loader.playerName = playerName;
            loader.opponentName = opponentName;
            loader.playerPoint = playerPoint;
            loader.opponentPoint = opponentPoint;
        }
        findOpponentPanel?.SetActive(true);
        ShowDecks();
        Tweens.DelayedCall(BattleDelay, StartBattle, unscaled: true, target: this);
    }

    // A deck shorter than the row of pictures (an edited store) leaves the spare pictures empty.
    private void ShowDecks()
    {
        var deckManager = DeckManager.Instance;
        for (int i = 0; i < _playerDeckImages.Length; i++)
        {
            var mine = deckManager is not null && i < deckManager.deck.Count ? deckManager.deck[i] : null;
            SetIcon(_playerDeckImages[i], mine);
            Caption(_playerDeckNames, _playerDeckLevels, _playerDeckCosts, i, mine);
            if (i >= _opponentDeckImages.Length)
                continue;
            var theirs = deckManager is not null && i < deckManager.BotDeck.Count ? deckManager.BotDeck[i] : null;
            SetIcon(_opponentDeckImages[i], theirs);
            Caption(_opponentDeckNames, _opponentDeckLevels, _opponentDeckCosts, i, theirs);
        }
    }

    /// <summary>The card's name, the level it is played at and its cost; an empty picture has none of them.</summary>
    private static void Caption(Label[] names, Label[] levels, Label[] costs, int i, CardData? card)
    {
        if (i < costs.Length)
        {
            costs[i].Transform.Parent?.SceneObject.SetActive(card is not null);
            if (card is not null)
                costs[i].Text = card.energyCost.ToString(CultureInfo.InvariantCulture);
        }
        if (i < names.Length)
        {
            names[i].Transform.Parent?.SceneObject.SetActive(card is not null);
            if (card is not null)
                names[i].Text = card.cardName;
        }
        if (i < levels.Length)
        {
            levels[i].Transform.Parent?.SceneObject.SetActive(card is not null);
            if (card is not null)
                levels[i].Text = CardData.LevelText(card.Level);
        }
    }

    private void StartBattle()
    {
        IsSearching = false;
        SceneFlow.Load(SceneLoader.GameScene);
    }

    private static void SetIcon(Image image, CardData? card)
    {
        if (!image.Exists())
            return;
        Sprite? sprite = null;
        if (card is not null && !string.IsNullOrEmpty(card.cardIcon))
            SpriteLibrary.TryGet(card.cardIcon, out sprite);
        image.Sprite = sprite;
        image.Color = sprite is null ? new Color(1f, 1f, 1f, 0.15f) : Color.White;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
