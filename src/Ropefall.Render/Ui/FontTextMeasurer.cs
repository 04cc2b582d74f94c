using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>Label layout measured with the window's own font, so wrapping and alignment match what is drawn.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    public const float LineSpacing = 1.2f;

    private readonly FontSet _fonts;

    public FontTextMeasurer(FontSet fonts) => _fonts = fonts;

    public float MeasureWidth(string text, float fontSize) => _fonts.Measure(text, fontSize).X;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
