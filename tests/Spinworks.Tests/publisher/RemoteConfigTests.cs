/*
 * Pins down how RemoteConfig stores texts and turns them into integers, booleans and floats.
 * Values stay as raw text until a typed getter parses them, and a text that doesn't parse gives
 * the caller's default instead of an exception. Parsing must not depend on the device culture, so
 * some reads are repeated under another one. The last tests cover Fill, which replaces the whole
 * map.
 */
using System.Globalization;
using Spinworks.Publisher;

namespace Spinworks.Tests.Publisher;

public class RemoteConfigTests
{
    private static RemoteConfig With(string key, string? value)
    {
        var config = new RemoteConfig();
        config.Fill([key], [value]);
        return config;
    }

    [Fact]
    public void An_empty_configuration_gives_every_default()
    {
        var config = new RemoteConfig();
        Assert.Equal(3, config.GetInt("spinner_tier_multi", 3));
        Assert.True(config.GetBool("isBannerActive", true));
        Assert.Equal(1.2f, config.GetFloat("exp_increment", 1.2f));
        Assert.Equal("0,0,0,1,500,000", config.Get("next_level_cost", "0,0,0,1,500,000"));
        Assert.Equal("NOT_TAGGED", config.userTag);
    }

    /// <summary>
    /// An empty text is a set value and comes back as it is; only null counts as unset.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("", "")]
    [InlineData("  spaced ", "  spaced ")]
    [InlineData(null, "default")]
    public void Get_returns_any_set_text_unchanged(string? stored, string expected)
    {
        Assert.Equal(expected, With("k", stored).Get("k", "default"));
    }

    /// <summary>
    /// Outer spaces, a sign and leading zeros are accepted. Fractions, group separators, hex,
    /// exponents and 2147483648, one above the int range, give the default 99.
    /// </summary>
    [Theory]
    [InlineData("4", 4)]
    [InlineData(" 12 ", 12)]
    [InlineData("-7", -7)]
    [InlineData("+7", 7)]
    [InlineData("007", 7)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("3.0", 99)]
    [InlineData("1,000", 99)]
    [InlineData("2147483648", 99)]
    [InlineData("0x10", 99)]
    [InlineData("1e3", 99)]
    [InlineData("", 99)]
    [InlineData("four", 99)]
    [InlineData(null, 99)]
    public void GetInt_reads_plain_decimal_integers_only(string? stored, int expected)
    {
        Assert.Equal(expected, With("k", stored).GetInt("k", 99));
    }

    /// <summary>
    /// The defaults are chosen to expose loose parsing: "1" with default false must stay false, and
    /// "0" with default true must stay true.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("false", true, false)]
    [InlineData("  TRUE\t", false, true)]
    [InlineData("FaLsE", true, false)]
    [InlineData("1", false, false)]
    [InlineData("0", true, true)]
    [InlineData("yes", false, false)]
    [InlineData("", true, true)]
    [InlineData("truefalse", false, false)]
    public void GetBool_reads_true_or_false_in_any_case(string stored, bool def, bool expected)
    {
        Assert.Equal(expected, With("k", stored).GetBool("k", def));
    }

    /// <summary>
    /// The comma is a group separator, so "1,5" reads as 15. A trailing minus or parentheses make a
    /// number negative, and ¤ is accepted as the currency sign. NaN, Infinity and 1e39, which is
    /// beyond the float range, give the default -1.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("1,000.25", 1000.25f)]
    [InlineData(" 90 ", 90f)]
    [InlineData("1e3", 1000f)]
    [InlineData("2.5E-1", 0.25f)]
    [InlineData("-2", -2f)]
    [InlineData("2-", -2f)]
    [InlineData("(3)", -3f)]
    [InlineData("\u00a44", 4f)]
    [InlineData("abc", -1f)]
    [InlineData("1.5.0", -1f)]
    [InlineData("", -1f)]
    [InlineData("NaN", -1f)]
    [InlineData("Infinity", -1f)]
    [InlineData("1e39", -1f)]
    public void GetFloat_uses_one_format_everywhere(string stored, float expected)
    {
        Assert.Equal(expected, With("k", stored).GetFloat("k", -1f));
        // German swaps the roles of comma and point, so a parser using the current culture would
        // read "1.5" as 15.
        Assert.Equal(expected, UnderCulture("de-DE", () => With("k", stored).GetFloat("k", -1f)));
    }

    [Fact]
    public void GetInt_ignores_the_device_culture()
    {
        // Swedish culture data can use a minus sign other than the ASCII hyphen. In German the
        // point groups digits, yet "1.000" must not become 1000.
        Assert.Equal(-5, UnderCulture("sv-SE", () => With("k", "-5").GetInt("k", 0)));
        Assert.Equal(0, UnderCulture("de-DE", () => With("k", "1.000").GetInt("k", 0)));
    }

    [Fact]
    public void Fill_keeps_the_last_value_of_a_repeated_key()
    {
        var config = new RemoteConfig();
        config.Fill(["a", "b", "a"], ["1", "2", "3"]);
        Assert.Equal(3, config.GetInt("a", 0));
        Assert.Equal(2, config.GetInt("b", 0));
    }

    [Fact]
    public void Fill_replaces_the_previous_answer()
    {
        var config = With("old", "1");
        config.Fill(["new"], ["2"]);
        Assert.Equal("gone", config.Get("old", "gone"));
        Assert.Equal("2", config.Get("new", ""));
    }

    [Fact]
    public void Fill_refuses_lists_of_different_lengths()
    {
        // The length check has to come before the map is cleared, or the refused call would lose
        // "kept".
        var config = With("kept", "1");
        Assert.Throws<ArgumentException>(() => config.Fill(["a", "b"], ["1"]));
        Assert.Equal("1", config.Get("kept", ""));
    }

    private static T UnderCulture<T>(string culture, Func<T> read)
    {
        // The current culture is shared by later code on this thread, so it is restored even if
        // the read throws.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            return read();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
