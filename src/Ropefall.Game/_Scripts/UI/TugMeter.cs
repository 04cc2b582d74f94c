using System.Globalization;
using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// The slim bar under the header that tells who is winning the tug: like the flag in the middle of a real
/// rope, its knob slides towards the side that is pulling ahead (the player's end on the left, the bot's
/// on the right), and each end shows how far that side's throne still is from the hole.
/// </summary>
public class TugMeter : Behaviour
{
    /// <summary>How quickly the knob catches up with the rope, per real second.</summary>
    public const float Follow = 6f;

    /// <summary>Rope a throne can lose before its king falls; set from the arena.</summary>
    public float reach = 10f;

    internal RectTransform? _knob;
    internal RectTransform? _fill;
    internal Image? _fillImage;
    internal Label? _playerLeft;
    internal Label? _botLeft;
    internal float _halfWidth = 300f;
    internal Color _playerColor = Color.White;
    internal Color _botColor = Color.White;

    private float _shown;
    private int _playerTenths = -1;
    private int _botTenths = -1;

    // One text per tenth of a metre, made the first time it shows, so a moving rope makes no garbage.
    private static readonly string?[] Texts = new string?[400];

    /// <summary>Where the knob is drawn now, from −1 (the bot is about to win) to +1 (the player is).</summary>
    public float Shown => _shown;

    /// <summary>
    /// The rope's position: +1 when the bot's throne has been dragged the whole reach (the player wins),
    /// −1 when the player's has, 0 when both have been dragged equally.
    /// </summary>
    public static float Value(float playerDragged, float botDragged, float reach)
        => reach <= 0f ? 0f : Math.Clamp((botDragged - playerDragged) / reach, -1f, 1f);

    /// <summary>What the meter is heading for now; 0 without a rope.</summary>
    public float Target()
    {
        var rope = RopeManager.Instance;
        return rope is null ? 0f : Value(rope.GetThroneDistanceToHole(true), rope.GetThroneDistanceToHole(false), reach);
    }

    protected override void Start()
    {
        // Every distance the meter can show, written out as the battle starts rather than as the rope moves.
        for (int i = 0; i < Texts.Length; i++)
            Texts[i] ??= (i / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m";
        _shown = Target();
        Draw();
    }

    protected override void Update()
    {
        float target = Target();
        float k = 1f - MathF.Exp(-Follow * Time.UnscaledDeltaTime);
        _shown += (target - _shown) * k;
        Draw();
    }

    private void Draw()
    {
        // The player's end is on the left: a player ahead pulls the knob that way.
        float x = -_shown * _halfWidth;
        if (_knob is not null)
            _knob.AnchoredPosition = new Vector2(x, _knob.AnchoredPosition.Y);
        if (_fill is not null)
        {
            _fill.AnchoredPosition = new Vector2(x / 2f, 0f);
            _fill.SizeDelta = new Vector2(MathF.Abs(x), _fill.SizeDelta.Y);
        }
        if (_fillImage is not null)
            _fillImage.Color = _shown >= 0f ? _playerColor : _botColor;
        var rope = RopeManager.Instance;
        if (rope is null)
            return;
        ShowLeft(_playerLeft, reach - rope.GetThroneDistanceToHole(true), ref _playerTenths);
        ShowLeft(_botLeft, reach - rope.GetThroneDistanceToHole(false), ref _botTenths);
    }

    private static void ShowLeft(Label? label, float metres, ref int shownTenths)
    {
        if (label is null)
            return;
        int tenths = Math.Clamp((int)MathF.Round(Math.Max(0f, metres) * 10f), 0, Texts.Length - 1);
        if (tenths == shownTenths)
            return;
        shownTenths = tenths;
        label.Text = Texts[tenths] ??= (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m";
    }
}
