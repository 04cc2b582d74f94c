namespace Ropefall.Engine;

/// <summary>A label's text laid out in its rect at the font size it ended up with.</summary>
public sealed record TextBlock(IReadOnlyList<TextLine> Lines, float FontSize, float Width, float Height)
{
    public static readonly TextBlock Empty = new(Array.Empty<TextLine>(), 0, 0, 0);

    public string PlainText => string.Join("\n", Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
}
