/*
 * Checks how label text becomes laid-out lines: markup is parsed into coloured runs, the runs are
 * wrapped, aligned and trimmed by TextLayout, and Label puts both together. Layout tests use a
 * measurer with fixed widths so that positions can be computed by hand. The best-fit test uses the
 * engine's real measurer, so it checks the property of the chosen size and not a number.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class UiTextTests
{
    /// <summary>Every character 10 px wide at any size, lines 20 px: layouts become easy to reason about.</summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize) => text.Length * 10f;
        /// <summary>
        /// Line height equals the font size, so lines are 20 px high because the tests lay out at
        /// size 20.
        /// </summary>
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void Colour_tags_colour_their_runs_and_never_print()
    {
        var runs = RichText.Parse("Win <color=#ff0000>3</color> of <color=yellow><b>5</b></color>!");
        // The bold tag is dropped without starting a run of its own. Named colours come from the
        // engine's palette, so yellow is #ffe030.
        Assert.Equal(new[] { "Win ", "3", " of ", "5", "!" }, runs.Select(r => r.Text));
        Assert.Null(runs[0].Color);
        Assert.Equal(Color.Hex("#ff0000"), runs[1].Color);
        Assert.Equal(Color.Hex("#ffe030"), runs[3].Color);
        Assert.Null(runs[4].Color);
    }

    /// <summary>
    /// An opening tag that is not understood stays visible, while a closing colour tag is removed
    /// even when nothing matches it. A colour left open simply runs to the end.
    /// </summary>
    [Theory]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<color=nosuch>x</color>", "<color=nosuch>x")]
    [InlineData("<unknown>tag", "<unknown>tag")]
    [InlineData("unclosed <color=red>tail", "unclosed tail")]
    [InlineData("</color>stray close", "stray close")]
    public void Unknown_or_broken_markup_shows_as_text(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));

    [Fact]
    public void A_literal_label_shows_tags_as_typed()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("name", ui.Root, Vector2.Zero, new Vector2(1000, 100)).AddComponent<Label>();
        label.Text = "<color=red>Ace</color>";
        label.RichText = false;
        Assert.Equal("<color=red>Ace</color>", label.GetLayout().PlainText);
        // Changing the flag has to refresh the layout on the next GetLayout, with no step between.
        label.RichText = true;
        Assert.Equal("Ace", label.GetLayout().PlainText);
        Assert.Equal(Color.Hex("#ff4040"), label.GetLayout().Lines[0].Runs[0].Color);
    }

    [Fact]
    public void Wraps_at_words_aligns_and_trims_with_ellipsis()
    {
        var m = new FixedMeasurer();
        var runs = RichText.Parse("one two <color=red>three</color> four");
        // A width of 100 holds ten characters. "one two three" needs 13, so it breaks after "two",
        // while "three four" is exactly 10 and still fits.
        var block = TextLayout.Build(runs, 20, new Vector2(100, 100), TextAlignment.TopRight, wrap: true, TextOverflow.Overflow, m);
        Assert.Equal("one two\nthree four", block.PlainText);
        // Right alignment leaves 100 - 70 = 30 px before "one two".
        Assert.Equal(30f, block.Lines[0].X);
        Assert.Equal(20f, block.Lines[1].Top);
        Assert.Equal(Color.Hex("#ff4040"), block.Lines[1].Runs[0].Color);

        // A height of 20 has room for one line, so the second is dropped and the ellipsis marks
        // the cut.
        var trimmed = TextLayout.Build(runs, 20, new Vector2(100, 20), TextAlignment.TopLeft, wrap: true, TextOverflow.Ellipsis, m);
        Assert.Equal("one two" + TextLayout.Ellipsis, trimmed.PlainText);

        // A word longer than the line is split by characters: 14 letters at five per line give 5,
        // 5 and 4.
        var longWord = TextLayout.Build(RichText.Parse("abcdefghijklmn"), 20, new Vector2(50, 100), TextAlignment.TopLeft, true, TextOverflow.Overflow, m);
        Assert.Equal("abcde\nfghij\nklmn", longWord.PlainText);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Element("title", ui.Root, Vector2.Zero, new Vector2(300, 60)).AddComponent<Label>();
        label.Text = "Victory!";
        label.BestFit = true;
        label.MinFontSize = 10;
        label.MaxFontSize = 200;
        var block = label.GetLayout();
        Assert.InRange(block.FontSize, 10, 200);
        Assert.True(block.Width <= 300.01f && block.Height <= 60.01f, $"{block.FontSize}: {block.Width} x {block.Height} {block.PlainText}");
        // Measures one size up in the same width. Either dimension may break the limit, since a
        // wider text can also wrap and grow in height.
        var bigger = TextLayout.Measure(label.Runs, block.FontSize + 1, 300, TextMetrics.Measurer);
        Assert.True(bigger.X > 300 || bigger.Y > 60, "one size larger should not fit");
    }
}
