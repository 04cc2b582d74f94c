namespace Ropefall.Engine;

/// <summary>
/// Advances close to the bundled bold sans font, so headless layout (tests, the simulation) wraps
/// near where the window does. The window installs the real font's measurer at start.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize)
    {
        float em = 0f;
        foreach (char c in text)
            em += Advance(c);
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.35f,
        'i' or 'l' or 'j' or 'ı' or '.' or ',' or '\'' or ':' or ';' or '|' or '!' or 'I' => 0.34f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.45f,
        'm' or 'w' => 0.98f,
        'M' or 'W' => 1.0f,
        >= 'A' and <= 'Z' => 0.76f,
        >= '0' and <= '9' => 0.7f,
        _ => 0.66f,
    };
}
