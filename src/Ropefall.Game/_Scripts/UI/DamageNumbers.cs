using System.Globalization;
using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// Small numbers that float up from a unit when it is hurt. A fixed ring of labels is built with the
/// battle screen and reused oldest first, and every number's text is made once for the whole run, so a
/// hit costs no garbage however many land in a frame. Each number follows the spot it was struck at
/// on screen, rises and fades in under a second of real time.
/// </summary>
public class DamageNumbers : Behaviour
{
    public const float LifeSeconds = 0.8f;
    public const float RisePixels = 90f;

    /// <summary>From this much damage a hit is heavy: a bigger, warmer number.</summary>
    public const float HeavyHit = 100f;

    private static DamageNumbers? _instance;
    private static string[]? _texts;

    internal Label[] _labels = Array.Empty<Label>();
    internal Label[] _shadows = Array.Empty<Label>();
    internal float _size = 44f;
    internal Color _onBot = Color.White;
    internal Color _onPlayer = Color.White;
    internal Color _heavy = Color.White;

    private Vector3[] _at = Array.Empty<Vector3>();
    private float[] _age = Array.Empty<float>();
    private int _next;
    private int _live;

    static DamageNumbers() => QuillfenFramework.Scripts.StaticState.OnReset(() => _instance = null);

    public static DamageNumbers? Instance => _instance.Exists() ? _instance : null;

    /// <summary>How many numbers are up now.</summary>
    public int Live => _live;

    protected override void Awake()
    {
        _instance = this;
        _at = new Vector3[_labels.Length];
        _age = new float[_labels.Length];
        for (int i = 0; i < _age.Length; i++)
            _age[i] = LifeSeconds;
        // Every whole number a hit can show, made once: 0 to 999, and "999+" above.
        if (_texts is null)
        {
            var texts = new string[1001];
            for (int i = 0; i < 1000; i++)
                texts[i] = i.ToString(CultureInfo.InvariantCulture);
            texts[1000] = "999+";
            _texts = texts;
        }
    }

    /// <summary>A number for <paramref name="damage"/> over a unit of the side <paramref name="player"/> at <paramref name="world"/>.</summary>
    public void Show(Vector3 world, float damage, bool player)
    {
        if (_labels.Length == 0 || damage < 0.5f)
            return;
        int i = _next;
        _next = (_next + 1) % _labels.Length;
        if (_age[i] >= LifeSeconds)
            _live++;
        _at[i] = world;
        _age[i] = 0f;
        var label = _labels[i];
        int whole = (int)MathF.Round(damage);
        string text = _texts![Math.Min(whole, 1000)];
        label.Text = text;
        bool heavy = damage >= HeavyHit;
        label.FontSize = heavy ? _size * 1.35f : _size;
        if (i < _shadows.Length)
        {
            _shadows[i].Text = text;
            _shadows[i].FontSize = label.FontSize;
        }
        label.Color = heavy ? _heavy : player ? _onPlayer : _onBot;
        label.SceneObject.SetActive(true);
        Place(i, 0f);
    }

    protected override void LateUpdate()
    {
        if (_live == 0)
            return;
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < _labels.Length; i++)
        {
            if (_age[i] >= LifeSeconds)
                continue;
            _age[i] += dt;
            if (_age[i] >= LifeSeconds)
            {
                _labels[i].SceneObject.SetActive(false);
                _live--;
                continue;
            }
            Place(i, _age[i] / LifeSeconds);
        }
    }

    private void Place(int i, float t)
    {
        var label = _labels[i];
        if (Camera.Main is { } camera && label.SceneObject.RectTransform is { } rect)
        {
            var screen = camera.WorldToScreenPoint(_at[i]);
            // Out fast, then drifting: the number pops off the hit and settles.
            float rise = RisePixels * (1f - (1f - t) * (1f - t));
            rect.AnchoredPosition = new Vector2(screen.X, screen.Y + rise);
        }
        float alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        label.Color = label.Color with { A = alpha };
        if (i < _shadows.Length)
            _shadows[i].Color = _shadows[i].Color with { A = alpha * 0.8f };
    }
}
