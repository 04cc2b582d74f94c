using _Scripts._Managers;
using Ropefall.Engine;

namespace QuillfenFramework.Scripts.Managers;

/// <summary>
/// The scene's interface manager. For now it carries what ending a match needs: the confetti and the
/// win and game-over panels; the battle screen's names, cups, banners and buttons join it with the rounds.
/// </summary>
public abstract class UIManager<T> : Singleton<T> where T : UIManager<T>, new()
{
    public SceneObject? confetti;
    public SceneObject? levelCompletePanel;
    public SceneObject? gameOverPanel;

    /// <summary>The tutorial's hint panels: child n is the hint of step n.</summary>
    public Transform? TutorialParent;

    public virtual void ConfettiEnable() => confetti?.SetActive(true);

    /// <summary>Shows the hint of step <paramref name="index"/>; a step without a hint shows nothing.</summary>
    public void ShowTutorial(int index) => SetTutorial(index, true);

    public void HideTutorial(int index) => SetTutorial(index, false);

    public virtual void ShowWinPanel()
    {
        EventManager.OnGameEnd?.Invoke();
        levelCompletePanel?.SetActive(true);
    }

    public virtual void ShowGameOverPanel()
    {
        EventManager.OnGameEnd?.Invoke();
        gameOverPanel?.SetActive(true);
    }

    // The tutorial runs on past its last hint, so a step with no panel is normal, not an error.
    private void SetTutorial(int index, bool shown)
    {
        var parent = TutorialParent;
        if (parent is null || index < 0 || index >= parent.ChildCount)
            return;
        parent.GetChild(index).SceneObject.SetActive(shown);
    }
}
