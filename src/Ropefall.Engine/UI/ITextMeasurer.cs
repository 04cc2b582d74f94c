namespace Ropefall.Engine;

/// <summary>Widths of text in virtual pixels at a font size, for wrapping, best fit and alignment.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);

    float LineHeight(float fontSize);
}
