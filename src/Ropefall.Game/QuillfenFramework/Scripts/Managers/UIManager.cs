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

    public virtual void ConfettiEnable() => confetti?.SetActive(true);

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
}
