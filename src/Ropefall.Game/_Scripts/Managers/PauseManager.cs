using _Scripts._Helpers;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using QuillfenFramework.Scripts.Managers;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Pausing a match. Esc or P, the pause sign at the top right, or the window losing focus or being
/// minimised, stops game time (units, the clock, energy, the kings' timers and every routine on game
/// time) while the interface runs on, and shows the pause menu: Resume, Settings, Forfeit. A pause the
/// player did not ask for is lifted only by the player's click. A forfeit, once confirmed, is settled as
/// a lost match by the scene loader, exactly as a lost match is, and the menu loads. Esc closes the
/// topmost of settings, the forfeit question and the pause menu; with nothing open it first drops a
/// card picked with the keyboard.
/// </summary>
public class PauseManager : Behaviour
{
    private static PauseManager? _instance;

    public SceneObject? pausePanel;
    public SceneObject? confirmPanel;
    public SettingsPanel? settingsPanel;
    public Button? resumeButton;
    public Button? settingsButton;
    public Button? forfeitButton;
    public Button? confirmForfeitButton;
    public Button? keepPlayingButton;

    /// <summary>The on-screen pause sign, shown while the match can be paused.</summary>
    public Button? pauseButton;

    /// <summary>The forfeit question's words, which say what giving up costs in this match.</summary>
    public Label? forfeitQuestion;

    public const string ForfeitQuestion = "Give up this match? It counts as a loss.";
    public const string PracticeForfeitQuestion = "Give up this practice match? Nothing is lost.";

    private bool _paused;
    private bool _forfeited;

    static PauseManager() => StaticState.OnReset(() => _instance = null);

    public static PauseManager? Instance => _instance.Exists() ? _instance : null;

    public bool IsPaused => _paused;

    /// <summary>True once a forfeit was confirmed: the match is settled and the menu is on its way.</summary>
    public bool HasForfeited => _forfeited;

    public bool IsConfirmingForfeit => confirmPanel is not null && confirmPanel.ActiveSelf;

    protected override void Awake()
    {
        _instance = this;
        resumeButton?.OnClick.AddListener(Resume);
        settingsButton?.OnClick.AddListener(OpenSettings);
        forfeitButton?.OnClick.AddListener(AskForfeit);
        confirmForfeitButton?.OnClick.AddListener(Forfeit);
        keepPlayingButton?.OnClick.AddListener(CloseForfeitQuestion);
        pauseButton?.OnClick.AddListener(Pause);
        if (settingsPanel is not null)
            settingsPanel.Closed += () => pausePanel?.SetActive(_paused);
    }

    // The pause belongs to this battle: a scene change never carries a stopped clock into the next one.
    protected override void OnDestroy()
    {
        if (_paused)
            Time.Paused = false;
        if (_instance == this)
            _instance = null;
    }

    protected override void Update()
    {
        pauseButton?.SceneObject.SetActive(!_paused && CanPause);
        if (Input.IsTyping)
            return;
        if (Input.GetKeyDown(Key.Escape))
            OnEscape();
        else if (Input.GetKeyDown(Key.P))
            OnPauseKey();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            Pause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Pause();
    }

    /// <summary>A match may be paused while it is live: set up, not yet decided, not being left.</summary>
    public bool CanPause
    {
        get
        {
            if (_forfeited || !Singleton<EX_GameManager>.TryGetInstance(out var game))
                return false;
            if (game.state is not (GameManager<EX_GameManager>.STATE.Idle or GameManager<EX_GameManager>.STATE.Game) || game.IsRoundOver)
                return false;
            var loader = SceneLoader.Instance;
            return loader is null || (loader.IsSceneReady && !loader.IsLoading);
        }
    }

    public void Pause()
    {
        if (_paused || !CanPause)
            return;
        _paused = true;
        Time.Paused = true;
        if (Singleton<EX_GameManager>.TryGetInstance(out var game))
            game.CancelPlacement();
        // The tutorial's first match is not one to give up: it is what teaches the game.
        forfeitButton?.SceneObject.SetActive(SceneLoader.Instance is not { IsTutorialMatch: true });
        confirmPanel?.SetActive(false);
        pausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        Time.Paused = false;
        if (settingsPanel is { IsOpen: true })
            settingsPanel.panel?.SetActive(false);
        confirmPanel?.SetActive(false);
        pausePanel?.SetActive(false);
    }

    public void OpenSettings()
    {
        if (settingsPanel is null)
            return;
        pausePanel?.SetActive(false);
        settingsPanel.Open();
    }

    // The question takes the pause menu's place rather than standing over it, as settings do.
    public void AskForfeit()
    {
        if (!_paused || _forfeited)
            return;
        if (forfeitQuestion is not null)
            forfeitQuestion.Text = SceneLoader.Instance is { IsPractice: true } ? PracticeForfeitQuestion : ForfeitQuestion;
        pausePanel?.SetActive(false);
        confirmPanel?.SetActive(true);
    }

    private void CloseForfeitQuestion()
    {
        confirmPanel?.SetActive(false);
        pausePanel?.SetActive(_paused);
    }

    /// <summary>
    /// Gives the match up: the round ends for everyone on the field, the scene loader settles the match
    /// as lost (cups, the finished-match count, the rounds starting over), and the menu loads. Only once.
    /// </summary>
    public void Forfeit()
    {
        if (_forfeited || !_paused)
            return;
        _forfeited = true;
        Resume();
        Log.Info("The player forfeited the match.");
        EventManager.OnGameEnd?.Invoke();
        if (SceneLoader.Instance is { IsPractice: true } practice)
            practice.ForfeitPractice();
        else if (SceneLoader.Instance is { } loader)
            loader.SettleAsLoss();
        SceneFlow.Load(SceneLoader.MenuScene);
    }

    private void OnEscape()
    {
        if (settingsPanel is { IsOpen: true })
            settingsPanel.Close();
        else if (IsConfirmingForfeit)
            CloseForfeitQuestion();
        else if (_paused)
            Resume();
        else if (Singleton<EX_GameManager>.TryGetInstance(out var game) && game.CancelKeyboardPick())
            return;
        else
            Pause();
    }

    private void OnPauseKey()
    {
        if (!_paused)
            Pause();
        else if (!(settingsPanel?.IsOpen ?? false) && !IsConfirmingForfeit)
            Resume();
    }
}
