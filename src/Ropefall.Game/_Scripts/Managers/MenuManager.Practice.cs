using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class MenuManager
{
    /// <summary>The strength the player last chose for practice (0 easy, 1 smart).</summary>
    public const string PracticeStrengthKey = "PracticeStrength";
    public const string PracticeEasyText = "EASY";
    public const string PracticeSmartText = "SMART";

    internal Label? _practiceStrengthText;

    public BotStrategy PracticeStrength
    {
        get => Settings.GetInt(PracticeStrengthKey, 0) == 1 ? BotStrategy.Smart : BotStrategy.Authored;
        set => Settings.SetInt(PracticeStrengthKey, value == BotStrategy.Smart ? 1 : 0);
    }

    /// <summary>The strength button: easy and smart in turn.</summary>
    public void TogglePracticeStrength()
    {
        PracticeStrength = PracticeStrength == BotStrategy.Smart ? BotStrategy.Authored : BotStrategy.Smart;
        ShowPracticeStrength();
    }

    public void ShowPracticeStrength()
    {
        if (_practiceStrengthText is not null)
            _practiceStrengthText.Text = PracticeStrength == BotStrategy.Smart ? PracticeSmartText : PracticeEasyText;
    }

    /// <summary>The practice button: a match against the bot at the chosen strength that settles nothing.</summary>
    public void StartPractice()
    {
        var loader = SceneLoader.Instance;
        if (loader is null || loader.IsLoading)
            return;
        TutorialManager.MatchStarted();
        loader.StartPractice(PracticeStrength);
    }
}
