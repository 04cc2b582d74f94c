using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Text in an interface rect. With <see cref="RichText"/> on, colour tags colour the text and never print;
/// with it off the text shows exactly as given (a name a player typed).
/// </summary>
public class Label : Graphic
{
    private TextBlock? _cached;
    private (string Text, float Size, Vector2 Rect, TextAlignment Align, bool Wrap, TextOverflow Overflow, bool Best, float Min, float Max, bool Rich, int Gen) _cacheKey;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Breaks lines at the rect's width.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Picks the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> at which the text fits the rect.</summary>
    public bool BestFit { get; set; }

    public float MinFontSize { get; set; } = 12f;
    public float MaxFontSize { get; set; } = 72f;

    public bool RichText { get; set; } = true;

    public IReadOnlyList<TextRun> Runs => RichText ? Engine.RichText.Parse(Text) : Literal(Text);

    /// <summary>The text laid out in the current rect (cached until something that affects it changes).</summary>
    public TextBlock GetLayout()
    {
        var size = RectTransform.Rect.Size;
        var key = (Text ?? "", FontSize, size, Alignment, Wrap, Overflow, BestFit, MinFontSize, MaxFontSize, RichText, TextMetrics.Generation);
        if (_cached is not null && key == _cacheKey)
            return _cached;
        _cacheKey = key;
        var runs = Runs;
        var measurer = TextMetrics.Measurer;
        float fontSize = BestFit ? FitSize(runs, size, measurer) : FontSize;
        _cached = TextLayout.Build(runs, fontSize, size, Alignment, Wrap, Overflow, measurer);
        return _cached;
    }

    /// <summary>The size the text wants on one line per paragraph (for layouts and fitters).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = (Text ?? "", FontSize, RichText, TextMetrics.Generation);
            if (key != _preferredKey)
            {
                _preferredKey = key;
                _preferred = TextLayout.Measure(Runs, FontSize, float.PositiveInfinity, TextMetrics.Measurer);
            }
            return _preferred;
        }
    }

    private (string, float, bool, int) _preferredKey = (null!, -1f, false, -1);
    private Vector2 _preferred;

    private float FitSize(IReadOnlyList<TextRun> runs, Vector2 size, ITextMeasurer measurer)
    {
        float lo = MathF.Max(1f, MathF.Min(MinFontSize, MaxFontSize)), hi = MathF.Max(MinFontSize, MaxFontSize);
        if (Fits(hi))
            return hi;
        // Whole sizes are enough for the eye; search them.
        int a = (int)MathF.Ceiling(lo), b = (int)MathF.Floor(hi);
        int best = a;
        while (a <= b)
        {
            int mid = (a + b) / 2;
            if (Fits(mid))
            {
                best = mid;
                a = mid + 1;
            }
            else
            {
                b = mid - 1;
            }
        }
        return MathF.Max(lo, best);

        bool Fits(float s)
        {
            var measured = TextLayout.Measure(runs, s, Wrap ? size.X : float.PositiveInfinity, measurer);
            return measured.X <= size.X + 0.01f && measured.Y <= size.Y + 0.01f;
        }
    }

    private static IReadOnlyList<TextRun> Literal(string? text)
        => string.IsNullOrEmpty(text) ? Array.Empty<TextRun>() : new[] { new TextRun(text, null) };
}
