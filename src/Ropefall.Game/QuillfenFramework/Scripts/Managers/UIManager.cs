using System.Globalization;
using Ropefall.Engine;

namespace QuillfenFramework.Scripts.Managers;

/// <summary>
/// The scene's interface manager: names and league cups of both sides, the round-cup icons, the progress
/// bars, the tutorial hints, and the panels that close a match. Where its buttons lead is the scene's
/// own manager's to fill in.
/// </summary>
public abstract partial class UIManager<T> : Singleton<T> where T : UIManager<T>, new()
{
    public const float CupLightDuration = 0.2f;

    public static readonly Color CupLit = new(1f, 1f, 1f, 1f);
    public static readonly Color BarPlayer = new(0f, 1f, 0f, 1f);
    public static readonly Color BarEnemy = new(1f, 0f, 0f, 1f);

    /// <summary>The tutorial's hint panels: child n is the hint of step n.</summary>
    public Transform? TutorialParent;
    public Label? poinText;
    public SceneObject? pointParent;
    public SceneObject? header;
    public SceneObject? footer;
    public SceneObject? reward;
    public Label? slotsFullText;
    public Label? roundText;
    public SceneObject? gameOverPanel;
    public SceneObject? levelCompletePanel;
    public SceneObject? drawPanel;
    public Button? continueButton;
    public Button? backButton;
    public SceneObject? levelCompleteRewardsPanel;
    public List<Image> bars = new();
    public Label? playerNameText;
    public Label? playerPointText;
    public Label? opponentNameText;
    public Label? opponentPointText;
    public List<Image> _playerCupImage = new();
    public List<Image> _enemyCupImage = new();
    public SceneObject? confetti;
    public SceneObject? nextLevelButton;

    public int _currentBar;

    protected override void Start()
    {
        if (backButton is not null)
        {
            backButton.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(BackToMenu);
        }
        if (continueButton is not null)
        {
            continueButton.OnClick.RemoveAllListeners();
            continueButton.OnClick.AddListener(OpenChestReward);
        }
    }

    /// <summary>Where the back button leads; the scene's own manager fills it in.</summary>
    protected virtual void BackToMenu() { }

    /// <summary>Where the continue button of a won match leads; without a reward of the scene's own, back.</summary>
    protected virtual void OpenChestReward() => BackToMenu();

    public void SetNames(string playerName, float point, string opponentName, float pont)
    {
        SetText(playerNameText, playerName);
        SetText(playerPointText, point.ToString(CultureInfo.InvariantCulture));
        SetText(opponentNameText, opponentName);
        SetText(opponentPointText, pont.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Lights the first <paramref name="cup"/> round-cup icons of the bot (<paramref name="player"/> true) or of the player.</summary>
    public void IncreaseCup(bool player, int cup)
    {
        var icons = player ? _enemyCupImage : _playerCupImage;
        int count = Math.Min(cup, icons.Count);
        for (int i = 0; i < count; i++)
        {
            var icon = icons[i];
            if (icon.Exists())
                Tween.To(() => icon.Color, c => icon.Color = c, CupLit, CupLightDuration).SetTarget(icon);
        }
    }

    /// <summary>Marks the next progress bar for the side that scored: green for the player, red for the bot.</summary>
    public void ColorBar(bool player)
    {
        if (_currentBar < 0 || _currentBar >= bars.Count)
        {
            Log.Warning($"UIManager: no progress bar left to colour (bar {_currentBar} of {bars.Count}).", this);
            return;
        }
        bars[_currentBar].Color = player ? BarPlayer : BarEnemy;
        _currentBar++;
    }

    /// <summary>Confetti over a win; none for a player who asked for reduced motion.</summary>
    public void ConfettiEnable()
    {
        if (!_Scripts._Options.PlayerOptions.ReducedMotion)
            confetti?.SetActive(true);
    }

    /// <summary>Shows the hint of step <paramref name="index"/>; a step without a hint shows nothing.</summary>
    public void ShowTutorial(int index) => SetTutorial(index, true);

    public void HideTutorial(int index) => SetTutorial(index, false);

    public void LoadCurrentScene() => SceneManager.ReloadActiveScene();

    // The tutorial runs on past its last hint, so a step with no panel is normal, not an error.
    private void SetTutorial(int index, bool shown)
    {
        var parent = TutorialParent;
        if (parent is null || index < 0 || index >= parent.ChildCount)
            return;
        parent.GetChild(index).SceneObject.SetActive(shown);
    }

    protected static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
