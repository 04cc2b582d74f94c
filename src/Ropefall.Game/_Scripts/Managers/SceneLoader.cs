using System.Collections;
using _Scripts._Helpers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Every change between "Menu" and "Game" goes through here: the screen is covered, the scene loads in
/// the background behind a progress bar, the scene's managers are set up in a fixed order, and the
/// screen is uncovered. The loader outlives every scene change, and carries across it what the next
/// scene needs: the names and cups for the battle header and the result of the match just played.
/// </summary>
public partial class SceneLoader : Behaviour
{
    public enum Condition
    {
        None = 0,
        Win = 1,
        Lose = 2,
        Draw = 3,
    }

    public const string GameScene = "Game";
    public const string MenuScene = "Menu";
    public const string CurrentSessionKey = "CurrentSession";
    public const string CurrentRoundKey = "CurrentRound";

    private static SceneLoader? _instance;

    public SceneObject? loadingScreen;
    public Slider? progressBar;
    public FadeGroup? fadeCanvas;
    public float fadeDuration = 1f;
    public Condition condition = Condition.None;
    public int point;
    public int negativePoint;
    public string playerName = "";
    public string opponentName = "";
    public float playerPoint;
    public float opponentPoint;

    private bool _tutorial;
    private bool _loading;

    static SceneLoader() => StaticState.OnReset(() => _instance = null);

    public static SceneLoader? Instance
    {
        get => _instance.Exists() ? _instance : null;
        set => _instance = value;
    }

    /// <summary>False while a scene is being set up; code that reads what the set-up fills waits for true.</summary>
    public bool IsSceneReady { get; private set; }

    /// <summary>True from a <see cref="LoadScene"/> until its scene is set up and uncovered.</summary>
    public bool IsLoading => _loading;

    /// <summary>True while the tutorial's first match is being entered or played.</summary>
    public bool IsTutorialMatch => _tutorial;

    /// <summary>Finished matches; the result panels count them.</summary>
    public int CurrentSession
    {
        get => Settings.GetInt(CurrentSessionKey, 0);
        set => Settings.SetInt(CurrentSessionKey, value);
    }

    protected override void Awake()
    {
        // Every scene brings its own loader so that any scene can be started first; the one from the
        // first scene stays and the later ones step aside.
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        Instance = this;
        World.KeepAcrossLoads(SceneObject);
        FadeInImmediate();
        BeginLoad(World.ActiveSceneName, isLaunchLoad: true);
    }

    /// <summary>
    /// Covers the screen and loads <paramref name="sceneName"/>. A call while another load is under way
    /// is ignored: two load sequences at once would set up the same managers twice and tear down a
    /// scene in the middle of its set-up.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        if (_loading)
        {
            Log.Warning("Scene loading: '" + sceneName + "' ignored, a scene is still loading.", this);
            return;
        }
        if (progressBar is not null)
            progressBar.Value = 0f;
        Log.Info("Scene loading: " + sceneName);
        BeginLoad(sceneName, isLaunchLoad: false);
    }

    /// <summary>t ∈ [0, 1] eased to overshoot a little before settling at 1.</summary>
    public static float EaseOutBack(float t)
    {
        float u = t - 1f;
        return 1f + 2.70158f * u * u * u + 1.70158f * u * u;
    }

    /// <summary>Covers the screen at once, so not a single frame of an unset scene shows.</summary>
    public void FadeInImmediate()
    {
        if (fadeCanvas is null)
            return;
        fadeCanvas.Alpha = 1f;
        fadeCanvas.BlocksPointer = true;
    }

    private void BeginLoad(string sceneName, bool isLaunchLoad)
    {
        _loading = true;
        StartRoutine(LoadSequence(sceneName, isLaunchLoad));
    }

    private IEnumerator LoadSequence(string sceneName, bool isLaunchLoad)
    {
        loadingScreen?.SetActive(true);
        SetProgress(0f);
        yield return WaitForTutorialManager();

        if (IsFirstLaunch() || (isLaunchLoad && SettleUnfinishedMatch()))
        {
            yield return StartTutorialMatch();
            yield break;
        }

        if (!TutorialActive || TutorialStep > 1)
            _tutorial = false;
        // The launch and the tutorial's rounds skip the fade-in, but a scene is never swapped uncovered.
        if (isLaunchLoad || _tutorial)
            FadeInImmediate();
        else
            yield return FadeIn();

        if (sceneName == GameScene)
        {
            // A practice match owes no result, so leaving it is never settled as a loss.
            if (!_practice)
                MarkMatchStarted();
            SaveChestTimer();
        }
        else if (sceneName == MenuScene)
            Settings.SetInt(CurrentRoundKey, 1);

        var operation = World.LoadSceneAsync(sceneName);
        if (!operation.HasFailed)
        {
            operation.AllowActivation = false;
            while (operation.Progress < 0.9f)
            {
                SetProgress(Lerp(0f, 0.5f, operation.Progress));
                yield return null;
            }
            operation.AllowActivation = true;
            while (!operation.IsDone)
                yield return null;
        }

        yield return InitializeScene(sceneName);
        yield return Helpers.GetWait(0.5f);
        yield return FadeOut();

        if (sceneName == GameScene)
            yield return StartRound();
        _loading = false;
    }

    // The chest countdowns keep running in the battle because the menu stores when it was left; there is
    // only a menu to ask when the battle is entered from it, not when the next round reloads the battle.
    private static void SaveChestTimer() => MenuManager.Instance?.SaveChestTimer();

    private IEnumerator InitializeScene(string sceneName)
    {
        IsSceneReady = false;
        float start = Time.GameTime;
        while (DeckManager.Instance is null)
        {
            SetProgress(Lerp(0.4f, 0.5f, (Time.GameTime - start) * 0.5f));
            yield return null;
        }
        DeckManager.Instance.LoadDeck();

        if (sceneName == GameScene)
            yield return InitializeGame();
        else
            yield return InitializeMenu();
    }

    private void SetProgress(float value)
    {
        if (progressBar is not null)
            progressBar.Value = value;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Mathf.Clamp01(t);
}
