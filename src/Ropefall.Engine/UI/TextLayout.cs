/*
 * Turns coloured text runs into positioned lines, taking widths and line height from the measurer.
 * Build calls Wrap, which consumes the words, spaces and newlines that Pieces yields, then
 * TrimToFit in the ellipsis mode, then Arrange, which computes the coordinates. Measure stops
 * after Wrap, so it reports the size before any trimming. The lines are mutable lists until
 * Arrange, and TrimToFit changes them in place; no state outlives a call.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Lays coloured runs out in lines: greedy word wrap (a word longer than the line breaks between
/// characters), explicit newlines, ellipsis trimming and alignment. A pure function of its inputs.
/// </summary>
public static class TextLayout
{
    public const string Ellipsis = "…";

    private readonly record struct Piece(string Text, Color? Color, bool IsSpace, bool IsNewline);

    public static TextBlock Build(IReadOnlyList<TextRun> runs, float fontSize, Vector2 size, TextAlignment alignment,
        bool wrap, TextOverflow overflow, ITextMeasurer measurer)
    {
        // An infinite width leaves newlines as the sole line breaks; the minimum of 1 covers a
        // rect without width.
        float maxWidth = wrap ? MathF.Max(1f, size.X) : float.PositiveInfinity;
        var lines = Wrap(runs, fontSize, maxWidth, measurer);
        float lineHeight = measurer.LineHeight(fontSize);
        if (overflow == TextOverflow.Ellipsis)
            TrimToFit(lines, fontSize, size, lineHeight, measurer);
        return Arrange(lines, fontSize, size, alignment, lineHeight, measurer);
    }

    /// <summary>The size the text takes unwrapped (or wrapped at <paramref name="maxWidth"/>).</summary>
    public static Vector2 Measure(IReadOnlyList<TextRun> runs, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var lines = Wrap(runs, fontSize, maxWidth, measurer);
        float width = 0;
        foreach (var line in lines)
            width = MathF.Max(width, LineWidth(line, fontSize, measurer));
        return new Vector2(width, lines.Count * measurer.LineHeight(fontSize));
    }

    private static List<List<TextRun>> Wrap(IReadOnlyList<TextRun> runs, float fontSize, float maxWidth, ITextMeasurer m)
    {
        var lines = new List<List<TextRun>>();
        var line = new List<TextRun>();
        float width = 0f;
        foreach (var piece in Pieces(runs))
        {
            if (piece.IsNewline)
            {
                Commit();
                continue;
            }
            float w = m.MeasureWidth(piece.Text, fontSize);
            if (piece.IsSpace)
            {
                // Spaces at the start of a line are dropped, so a wrapped line does not begin with
                // the gap before its word. Elsewhere they may run past the width, because Commit
                // strips them from the end.
                if (line.Count > 0)
                {
                    line.Add(new TextRun(piece.Text, piece.Color));
                    width += w;
                }
                continue;
            }
            // With 100 available, 70 used and a word of 40, the line is closed first, so the
            // long-word test below sees an empty one. A word split over two runs is two pieces and
            // can break between them.
            if (line.Count > 0 && width + w > maxWidth)
                Commit();
            if (w > maxWidth && line.Count == 0)
            {
                BreakLongWord(piece, fontSize, maxWidth, m, lines, line, ref width);
                continue;
            }
            line.Add(new TextRun(piece.Text, piece.Color));
            width += w;
        }
        // Empty text still yields one line, so it has a height; a single trailing newline adds
        // none.
        if (line.Count > 0 || lines.Count == 0)
            Commit();
        return lines;

        void Commit()
        {
            while (line.Count > 0 && string.IsNullOrWhiteSpace(line[^1].Text))
                line.RemoveAt(line.Count - 1);
            lines.Add(Merge(line));
            line = new List<TextRun>();
            width = 0f;
        }
    }

    private static void BreakLongWord(Piece piece, float fontSize, float maxWidth, ITextMeasurer m,
        List<List<TextRun>> lines, List<TextRun> line, ref float width)
    {
        int start = 0;
        for (int i = 1; i <= piece.Text.Length; i++)
        {
            bool last = i == piece.Text.Length;
            // Looks one character ahead and cuts where that would not fit. At 10 per character and
            // 30 available, "abcdefg" gives "abc" and "def" as full lines and leaves "g" on the
            // open line, where the next words continue. A part has at least one character, however
            // narrow the line.
            if (!last && m.MeasureWidth(piece.Text[start..(i + 1)], fontSize) <= maxWidth)
                continue;
            var part = piece.Text[start..i];
            if (last)
            {
                line.Add(new TextRun(part, piece.Color));
                width = m.MeasureWidth(part, fontSize);
            }
            else
            {
                lines.Add(new List<TextRun> { new(part, piece.Color) });
                start = i;
            }
        }
    }

    private static IEnumerable<Piece> Pieces(IReadOnlyList<TextRun> runs)
    {
        foreach (var run in runs)
        {
            int i = 0;
            var text = run.Text.Replace("\r\n", "\n");
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\n')
                {
                    yield return new Piece("\n", run.Color, false, true);
                    i++;
                    continue;
                }
                bool space = c == ' ' || c == '\t';
                int j = i;
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ' || text[j] == '\t') == space)
                    j++;
                yield return new Piece(text[i..j].Replace('\t', ' '), run.Color, space, false);
                i = j;
            }
        }
    }

    private static List<TextRun> Merge(List<TextRun> line)
    {
        var merged = new List<TextRun>();
        foreach (var run in line)
        {
            if (merged.Count > 0 && merged[^1].Color == run.Color)
                merged[^1] = merged[^1] with { Text = merged[^1].Text + run.Text };
            else
                merged.Add(run);
        }
        return merged;
    }

    private static float LineWidth(List<TextRun> line, float fontSize, ITextMeasurer m)
    {
        float w = 0;
        foreach (var run in line)
            w += m.MeasureWidth(run.Text, fontSize);
        return w;
    }

    private static void TrimToFit(List<List<TextRun>> lines, float fontSize, Vector2 size, float lineHeight, ITextMeasurer m)
    {
        // Half a unit of slack absorbs rounding: a height of 79.6 still fits 2 lines of 40. One
        // line stays even in a rect too low for it.
        int fit = Math.Max(1, (int)MathF.Floor((size.Y + 0.5f) / lineHeight));
        bool cut = lines.Count > fit;
        if (cut)
            lines.RemoveRange(fit, lines.Count - fit);
        for (int i = 0; i < lines.Count; i++)
        {
            // Once lines were dropped, the last one left gets the ellipsis even if it fits, to
            // show that text is missing.
            bool mustMark = cut && i == lines.Count - 1;
            if (!mustMark && LineWidth(lines[i], fontSize, m) <= size.X)
                continue;
            lines[i] = WithEllipsis(lines[i], fontSize, size.X, m);
        }
    }

    private static List<TextRun> WithEllipsis(List<TextRun> line, float fontSize, float maxWidth, ITextMeasurer m)
    {
        var text = string.Concat(line.Select(r => r.Text));
        // One colour per character, so an index into the joined text still finds its colour after
        // a cut inside a run.
        var colours = line.SelectMany(r => Enumerable.Repeat(r.Color, r.Text.Length)).ToList();
        int keep = text.Length;
        // This can reach zero; the ellipsis then stands alone, even if it is wider than the line.
        while (keep > 0 && m.MeasureWidth(text[..keep].TrimEnd() + Ellipsis, fontSize) > maxWidth)
            keep--;
        var result = new List<TextRun>();
        for (int i = 0; i < keep; i++)
            result.Add(new TextRun(text[i].ToString(), colours[i]));
        while (result.Count > 0 && result[^1].Text == " ")
            result.RemoveAt(result.Count - 1);
        result.Add(new TextRun(Ellipsis, result.Count > 0 ? result[^1].Color : line.FirstOrDefault().Color));
        return Merge(result);
    }

    private static TextBlock Arrange(List<List<TextRun>> lines, float fontSize, Vector2 size, TextAlignment alignment,
        float lineHeight, ITextMeasurer m)
    {
        float height = lines.Count * lineHeight;
        // Reads the alignment's number as a cell in a grid of three columns: 5 gives column 2 and
        // row 1, so right-aligned and vertically centred.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        // Text taller than the rect gives a negative top: centred text spills equally at both
        // ends, bottom-aligned text upwards.
        float top = row switch { 0 => 0f, 1 => (size.Y - height) / 2f, _ => size.Y - height };
        var result = new List<TextLine>(lines.Count);
        float maxWidth = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = LineWidth(lines[i], fontSize, m);
            maxWidth = MathF.Max(maxWidth, w);
            float x = column switch { 0 => 0f, 1 => (size.X - w) / 2f, _ => size.X - w };
            result.Add(new TextLine(lines[i], w, x, top + i * lineHeight));
        }
        return new TextBlock(result, fontSize, maxWidth, height);
    }
}
