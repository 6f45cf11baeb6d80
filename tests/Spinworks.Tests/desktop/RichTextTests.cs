/*
 * Pins down how RichText reads the markup in game texts: Parse turns colour and bold tags into
 * runs of text, and Strip gives the same text without them. The table in Cases holds an input and
 * its exact runs on each row, from plain nesting to broken tags, and one theory feeds them to
 * Parse.
 */
using Spinworks.Desktop;
using Spinworks.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class RichTextTests
{
    private static readonly Color Green = Color.FromHex("#68FF00");
    private static readonly Color Red = Color.FromHex("#FF0000");

    /// <summary>
    /// A run is its text, its colour (null when no tag sets one) and whether it is bold. Colours
    /// nest: in "a", "b", "c" under red and green tags, closing the green one brings red back for
    /// "c". Neighbours with the same style come out as a single run, as "abc" shows. Tag names and
    /// hex digits match in either case, and a fourth pair of digits is the alpha: 80 is 128 of 255.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "Clicks: 2", [new("Clicks: 2", null, false)] },
        { "<color=#68FF00>$</color>120", [new("$", Green, false), new("120", null, false)] },
        { "Earn <color=#68FF00>$5</color> now", [new("Earn ", null, false), new("$5", Green, false), new(" now", null, false)] },
        { "<color=#FF0000>a<color=#68FF00>b</color>c</color>d", [new("a", Red, false), new("b", Green, false), new("c", Red, false), new("d", null, false)] },
        { "<COLOR=#68ff00>x</COLOR>", [new("x", Green, false)] },
        { "<color=#68FF0080>x</color>", [new("x", Green with { a = 128 / 255f }, false)] },
        { "<b>Bold</b> text", [new("Bold", null, true), new(" text", null, false)] },
        // An unreadable colour keeps the current one, and its closing tag still pairs up.
        { "<color=#FF0000>a<color=nope>b</color>c</color>", [new("abc", Red, false)] },
        // A closing tag with nothing open, and an open tag never closed, still show no tag text.
        { "a</color>b", [new("ab", null, false)] },
        { "<color=#68FF00>open", [new("open", Green, false)] },
        // A "<" that starts no tag is text.
        { "1 < 2 > 0", [new("1 < 2 > 0", null, false)] },
        { "<i>x</i>", [new("<i>x</i>", null, false)] },
        { "<color=#68FF00", [new("<color=#68FF00", null, false)] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_become_runs_and_never_show_as_text(string text, TextRun[] expected)
    {
        Assert.Equal(expected, RichText.Parse(text));
    }

    /// <summary>
    /// The second row nests two kinds of tag and ends with untagged text, so the blank before "3"
    /// must survive.
    /// </summary>
    [Theory]
    [InlineData("<color=#68FF00>$</color>1.5K", "$1.5K")]
    [InlineData("<b><color=#FFFFFF>Level</color></b> 3", "Level 3")]
    public void Strip_leaves_what_the_player_reads(string text, string expected)
    {
        Assert.Equal(expected, RichText.Strip(text));
    }
}
