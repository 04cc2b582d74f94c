using System.Numerics;
using Ropefall.Engine;

namespace QuillfenFramework.Scripts.Managers;

/// <summary>The scene's game manager: the match state and how a match is won or lost.</summary>
public abstract class GameManager<T> : Singleton<T> where T : GameManager<T>, new()
{
    public enum STATE
    {
        Idle = 0,
        Game = 1,
        Lose = 2,
        Win = 3,
    }

    public STATE state = STATE.Idle;

    public virtual void Win()
    {
        CelebrateWin();
        Settings.SetInt("level", CurrentLevelNumber + 1);
        state = STATE.Win;
        Haptics.Play(Haptics.Preset.Success);
        ShowWinPanel();
    }

    public virtual void Lose()
    {
        state = STATE.Lose;
        Haptics.Play(Haptics.Preset.Failure);
        ShowLosePanel();
    }

    // The steps a won or lost match takes on the scene's own interface and levels, which the scene's
    // manager fills in; without them a match only keeps its state, the level count and the haptics.

    /// <summary>The first thing a win does, before anything is written.</summary>
    protected virtual void CelebrateWin() { }

    /// <summary>The level being played; a win stores the one after it.</summary>
    protected virtual int CurrentLevelNumber => 0;

    /// <summary>The last thing a win does.</summary>
    protected virtual void ShowWinPanel() { }

    /// <summary>The last thing a loss does.</summary>
    protected virtual void ShowLosePanel() { }

    /// <summary>The pointer as a fraction of the screen: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 GetMousePosition()
    {
        var p = Input.MousePosition;
        return new Vector2(p.X / Camera.ScreenWidth, p.Y / Camera.ScreenHeight);
    }

    /// <summary>An angle in [0, 360) as a signed angle in (-180, 180].</summary>
    public float ConvertAngle(float angle) => angle > 180f ? angle - 360f : angle;

    public string ReturnMoneyText(float Money) => ReturnMoneyText(Money, "F1");

    /// <summary>"$1.5K": the same on every machine, whatever its language (a German one would write "$1,5K").</summary>
    public string ReturnMoneyText(float Money, string format)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (Money > 1e12f)
            return "$" + (Money / 1e12f).ToString(format, invariant) + "T";
        if (Money > 1e9f)
            return "$" + (Money / 1e9f).ToString(format, invariant) + "B";
        if (Money > 999999f)
            return "$" + (Money / 1e6f).ToString(format, invariant) + "M";
        if (Money > 999f)
            return "$" + (Money / 1e3f).ToString(format, invariant) + "K";
        return "$" + ((int)Money).ToString(invariant);
    }

    /// <summary>
    /// Keeps an angle inside the arc from <paramref name="min"/> to <paramref name="max"/>, comparing on the
    /// half circle so arcs that cross 0° (for example 300° to 60°) work.
    /// </summary>
    public float ClampAngle(float angle, float min, float max)
    {
        angle = Wrap360(angle);
        min = Wrap360(min);
        max = Wrap360(max);
        bool inverse = angle > 180f != min > 180f;
        if (!(inverse ? Fold(angle) < Fold(min) : Fold(angle) > Fold(min)))
            angle = min;
        inverse = angle > 180f != max > 180f;
        if (!(inverse ? Fold(angle) > Fold(max) : Fold(angle) < Fold(max)))
            angle = max;
        return angle;
    }

    private static float Wrap360(float t) => Mathf.Clamp(t - MathF.Floor(t / 360f) * 360f, 0f, 360f);

    private static float Fold(float t) => t > 180f ? t - 180f : t;
}
