using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>Draws a label's laid-out lines, run by run in their colours, scaled with the element on screen.</summary>
internal sealed class UiTextDrawer
{
    /// <summary>Line box height in font sizes, as the font's measurer lays lines out.</summary>
    private const float LineSpacing = 1.2f;

    private readonly FontSet _fonts;

    public UiTextDrawer(FontSet fonts) => _fonts = fonts;

    public void Draw(Label label, UiRect screen, UiClip clip, UiRect? outerClip)
    {
        var local = label.RectTransform.Rect;
        if (local.Width <= 0f || screen.Width <= 0f)
            return;
        var block = label.GetLayout();
        if (block.Lines.Count == 0)
            return;
        float scale = screen.Width / local.Width;
        var baseColour = label.DrawColor;
        if (baseColour.A <= 0.003f)
            return;
        if (label.Overflow == TextOverflow.Clip)
            clip.Set(outerClip is { } o ? o.Intersect(screen) : screen);
        float size = block.FontSize * scale;
        // A line box is 1.2 font sizes tall; the glyphs sit in the middle of it.
        float inset = (LineSpacing - 1f) * 0.5f * size;
        foreach (var line in block.Lines)
        {
            float x = screen.X + line.X * scale;
            float top = screen.YMax - line.Top * scale - inset;
            foreach (var run in line.Runs)
            {
                var colour = run.Color is { } c ? c with { A = c.A * baseColour.A } : baseColour;
                _fonts.Draw(run.Text, new Vector2(x, top), size, colour);
                x += TextMetrics.Measurer.MeasureWidth(run.Text, block.FontSize) * scale;
            }
        }
        if (label.Overflow == TextOverflow.Clip)
            clip.Set(outerClip);
    }
}
