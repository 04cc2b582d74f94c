using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// A short line of news across the top of the menu that fades by itself: what the game did on the
/// player's behalf (a match left unfinished counted as lost) or why it refused something they typed.
/// It never takes a press, so whatever lies under it stays usable.
/// </summary>
public class MenuNotice : Behaviour
{
    public const float ShowSeconds = 3.5f;

    private static MenuNotice? _instance;

    public SceneObject? panel;
    public Label? text;

    static MenuNotice() => StaticState.OnReset(() => _instance = null);

    public static MenuNotice? Instance => _instance.Exists() ? _instance : null;

    /// <summary>What the notice shows now; empty while hidden.</summary>
    public string Shown => panel?.ActiveSelf == true ? text?.Text ?? "" : "";

    protected override void Awake()
    {
        _instance = this;
        panel?.SetActive(false);
    }

    /// <summary>Shows <paramref name="message"/> for a few seconds of real time; a newer message replaces it.</summary>
    public void Show(string message)
    {
        if (text is not null)
            text.Text = message;
        panel?.SetActive(true);
        Tweens.Kill(this);
        Tweens.DelayedCall(ShowSeconds, Hide, unscaled: true, target: this);
    }

    public void Hide() => panel?.SetActive(false);

    /// <summary>Shows the message on the menu's notice when there is one, and logs it either way.</summary>
    public static void Tell(string message)
    {
        Log.Info(message);
        Instance?.Show(message);
    }
}
