using System.Collections;
using _Scripts._Helpers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The player's place in the linear tutorial, one stored step number, and the hint that goes with it.
/// The controls the tutorial points at move it on themselves (they check the step and call
/// <see cref="NextTutorialStep"/>); this manager only shows and hides hints. It survives scene loads.
/// </summary>
public class TutorialManager : Behaviour
{
    public const string TutorialActiveKey = "TutorialActive";
    public const string TutorialStepKey = "TutorialStep";

    /// <summary>The last step with a hint; past it the tutorial is over.</summary>
    public const int LastHintStep = 8;

    /// <summary>The named first steps; steps 6, 7 and 8 have no names.</summary>
    public enum TutorilState
    {
        InitialeTutorial = 0,
        InitialUnit = 1,
        OpenCardPage = 2,
        ClickCard = 3,
        UpgradeCard = 4,
        CompleteTutorial = 5,
    }

    private static TutorialManager? _instance;

    static TutorialManager() => StaticState.OnReset(() => _instance = null);

    public static TutorialManager? Instance => _instance.Exists() ? _instance : null;

    /// <summary>On only while the store holds exactly 1 (the default).</summary>
    public bool TutorialActive => Settings.GetInt(TutorialActiveKey, 1) == 1;

    /// <summary>Where the tutorial parks after its last hint.</summary>
    public const int FinishedStep = 9;

    private bool _stepChecked;

    public int CurrentTutorialStep
    {
        get
        {
            if (!_stepChecked)
                CheckStoredStep();
            return Settings.GetInt(TutorialStepKey, 0);
        }
        set => Settings.SetInt(TutorialStepKey, value);
    }

    public TutorilState CurrentTutorialState => (TutorilState)CurrentTutorialStep;

    /// <summary>Whether the player is still being walked through: on, and not yet past the last hint.</summary>
    public static bool InProgress => Instance is { TutorialActive: true } t && t.CurrentTutorialStep <= LastHintStep;

    /// <summary>Whether a tutorial trigger for <paramref name="step"/> may fire now: a manager, the tutorial on, and that step.</summary>
    public static bool IsActiveAt(int step)
    {
        var tutorial = Instance;
        return tutorial is not null && tutorial.TutorialActive && tutorial.CurrentTutorialStep == step;
    }

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
        World.KeepAcrossLoads(SceneObject);
    }

    /// <summary>
    /// A step that is missing, of another type or beyond the tutorial is not taken at face value: a store
    /// that shows play (matches, cups, unlocked cards) belongs to a player who is past the tutorial, and
    /// sending them back into the tutorial match would replay the first launch over their progress.
    /// </summary>
    private void CheckStoredStep()
    {
        _stepChecked = true;
        int step = Settings.GetInt(TutorialStepKey, -1);
        if (step >= 0 && step <= FinishedStep)
            return;
        bool played = ShowsPlay();
        if (!played && !Settings.HasKey(TutorialStepKey))
            return;
        int repaired = played ? FinishedStep : 0;
        Log.Warning($"Tutorial: the stored step could not be read; {(played ? "the store shows play, so the tutorial counts as finished" : "it starts from the beginning")}.");
        Settings.SetInt(TutorialStepKey, repaired);
    }

    private static bool ShowsPlay()
    {
        if (Settings.GetInt(SceneLoader.CurrentSessionKey, 0) > 0 || Settings.GetInt(MenuManager.CupCountKey, 0) > 0
            || Settings.GetInt(_Scripts._LeagueSystem.LeagueManager.CurrentCupKey, 0) != 0)
            return true;
        foreach (var key in Settings.Store.Keys)
            if (key.EndsWith("_unlocked", StringComparison.Ordinal) && Settings.GetInt(key, 0) == 1)
                return true;
        return false;
    }

    /// <summary>Waits for the scene's interface manager, then shows the current step's hint.</summary>
    public IEnumerator InitialTutorial()
    {
        while (!EX_UIManager.Exists)
            yield return null;
        ShowTutorial();
    }

    /// <summary>Shows the current step's hint after that step's delay; steps 2, 5 and 7 wait for their own callers.</summary>
    public void ShowTutorial()
    {
        int step = CurrentTutorialStep;
        Log.Info(string.Format("TutorialIndex {0}, {1}", step, (TutorilState)step));
        if (!TutorialActive || step == 5)
            return;
        float delay;
        switch (step)
        {
            case 1:
                delay = 5f;
                break;
            case 2:
            case 7:
                return;
            case 3:
            case 8:
                delay = 0.5f;
                break;
            default:
                delay = 0f;
                break;
        }
        StartRoutine(ShowAfter(delay));
    }

    public void NextTutorialStep()
    {
        HidePanel(CurrentTutorialStep);
        CurrentTutorialStep += 1;
        ShowTutorial();
    }

    /// <summary>For the hint buttons themselves: next step, its hint at once, no delays or skips.</summary>
    public void NextTutorialImmediate()
    {
        HidePanel(CurrentTutorialStep);
        CurrentTutorialStep += 1;
        ShowPanel(CurrentTutorialStep);
    }

    /// <summary>
    /// Battle or Practice tapped in the menu at the last hint: the hint asked for exactly that, so it
    /// counts as read, as its own button would, even if the opponent search is then called off. Without
    /// this the hint stayed up and followed the player into the battle, over the field.
    /// </summary>
    public static void MatchStarted()
    {
        if (IsActiveAt(LastHintStep))
            Instance!.NextTutorialImmediate();
    }

    public void ShowTutorialImmediate()
    {
        if (TutorialActive && CurrentTutorialStep != 5)
            ShowPanel(CurrentTutorialStep);
    }

    // The step is read after the wait: a trigger during the wait shows the hint of the step it led to.
    private IEnumerator ShowAfter(float delay)
    {
        yield return Helpers.GetWait(delay);
        ShowPanel(CurrentTutorialStep);
    }

    /// <summary>Tells the hint of <paramref name="step"/> whether what it asks for can be done now.</summary>
    public static void SetHintBlocked(int step, bool blocked)
    {
        if (!EX_UIManager.TryGetInstance(out var ui) || ui.TutorialParent is not { } parent || step < 0 || step >= parent.ChildCount)
            return;
        parent.GetChild(step).SceneObject.GetComponent<_Scripts._UI.TutorialHint>()?.ShowBlocked(blocked);
    }

    private static void ShowPanel(int step)
    {
        if (EX_UIManager.TryGetInstance(out var ui))
            ui.ShowTutorial(step);
    }

    private static void HidePanel(int step)
    {
        if (EX_UIManager.TryGetInstance(out var ui))
            ui.HideTutorial(step);
    }
}
