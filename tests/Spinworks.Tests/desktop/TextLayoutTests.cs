/*
 * Tests how TextLayout breaks, shrinks and places text in a box, without a font. Mono stands in
 * for the font's measuring, so widths can be worked out by hand; Lay parses the markup and builds
 * the layout with it, and Lines flattens the result to one string with "|" at each break.
 */
using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

public sealed class TextLayoutTests
{
    // Every character is as wide as half the size; bold ones a little wider.
    private static float Mono(string text, bool bold, float size) => text.Length * size * (bold ? 0.6f : 0.5f);

    private static TextLayout Lay(string text, float size, float width, float height) =>
        TextLayout.Build(RichText.Parse(text), bold: false, size, width, height, Mono);

    /// <summary>
    /// At size 20 a character is 10 wide, so "buy a new ball" needs 140 of 100 and breaks after
    /// "buy a new", which takes 90. At size 10, "one two" needs 35 of 30, so each word gets its own
    /// line. None of these may shrink.
    /// </summary>
    [Theory]
    // text, size, box, then the expected lines and size
    [InlineData("Clicks: 2", 20, 200, 40, "Clicks: 2", 20)]
    [InlineData("buy a new ball", 20, 100, 100, "buy a new|ball", 20)]
    [InlineData("one two three", 10, 30, 100, "one|two|three", 10)]
    [InlineData("line\nbreak", 10, 200, 100, "line|break", 10)]
    public void Text_wraps_at_spaces_to_fit_its_box(string text, float size, float width, float height, string lines, float expectedSize)
    {
        var layout = Lay(text, size, width, height);

        Assert.Equal(lines, Lines(layout));
        Assert.Equal(expectedSize, layout.FontSize, 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.5f, $"'{Lines(layout)}' is wider than {width}"));
    }

    /// <summary>
    /// The first is 100 wide at size 20 and has no space to break at, so only about half the size
    /// fits 50. The second fits two letters to a line, which makes five lines, too many for a
    /// height of 24.
    /// </summary>
    [Theory]
    [InlineData("1234567890", 20, 50, 30)]          // one long word
    [InlineData("a b c d e f g h i j", 20, 40, 24)] // wrapped, too many lines
    public void Text_that_cannot_fit_shrinks_until_it_does(string text, float size, float width, float height)
    {
        var layout = Lay(text, size, width, height);

        Assert.True(layout.FontSize < size);
        Assert.True(layout.FontSize >= size * TextLayout.MinShrink * 0.9f);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.5f));
        // A single line may stay taller than the box; several lines may not.
        Assert.True(layout.Height <= height + 0.5f || layout.Lines.Count == 1);
    }

    [Fact]
    public void Shrinking_stops_at_its_floor_even_when_the_text_still_overflows()
    {
        // 500 characters at size 20 are 5000 wide in a box of 50, far more than shrinking may make
        // up for.
        var layout = Lay(new string('x', 500), 20, 50, 20);
        Assert.True(layout.FontSize >= 20 * TextLayout.MinShrink * 0.9f);
    }

    [Fact]
    public void Coloured_runs_stay_in_place_on_their_line()
    {
        var layout = Lay("Earn <color=#68FF00>$5</color> now", 10, 500, 100);

        var pieces = Assert.Single(layout.Lines).Pieces;
        Assert.Equal(["Earn ", "$5", " now"], pieces.Select(p => p.Text));
        // At 5 a character, "Earn " ends at 25 and "$5" at 35, blanks included.
        Assert.Equal([0f, 25f, 35f], pieces.Select(p => p.X));
        Assert.NotNull(pieces[1].Color);
        Assert.Null(pieces[2].Color);
    }

    [Fact]
    public void A_line_broken_inside_a_coloured_run_keeps_its_colour_on_both_lines()
    {
        // Nine characters fit in 45. "green words" has 11 and "words here" 10, so both spaces
        // become breaks.
        var layout = Lay("<color=#68FF00>green words here</color>", 10, 45, 100);

        Assert.Equal("green|words|here", Lines(layout));
        Assert.All(layout.Lines, l => Assert.All(l.Pieces, p => Assert.NotNull(p.Color)));
        // Each line starts at 0, so the blank at a break isn't carried over to the next line.
        Assert.All(layout.Lines, l => Assert.Equal(0f, l.Pieces[0].X));
    }

    private static string Lines(TextLayout layout) =>
        string.Join("|", layout.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))));
}
