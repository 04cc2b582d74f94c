namespace Ropefall.Engine;

/// <summary>One laid-out line: its runs, its width, and where it sits (X from the rect's left, Top down from the rect's top).</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float X, float Top);
