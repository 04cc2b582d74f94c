namespace Ropefall.Engine;

/// <summary>The measurer every label lays out with; the window replaces the approximate one with its font's.</summary>
public static class TextMetrics
{
    private static ITextMeasurer _measurer = new ApproximateTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value;
            Generation++;
        }
    }

    /// <summary>Bumped when the measurer changes, so cached label layouts are redone.</summary>
    internal static int Generation { get; private set; }
}
