/*
 * Checks the text form of the advert settings: a comma-separated list of key=value entries read
 * over a set of starting values. Accepted texts are compared as a whole settings value, so an
 * entry that disturbs a setting it does not name fails as well. Refused texts must give no
 * settings and a message that says why.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Ads;

public sealed class AdSimulationSettingsTests
{
    // Expected values after reading the text over the headless defaults; revenue -1 stands for none.
    [Theory]
    [InlineData("", 1.0, false, true, false, 0.0042)]
    [InlineData("fill=0.8", 0.8, false, true, false, 0.0042)]
    [InlineData("fill=never", 0.0, false, true, false, 0.0042)]
    [InlineData("fill=fail", 1.0, true, true, false, 0.0042)]
    [InlineData("auto=off", 1.0, false, false, false, 0.0042)]
    [InlineData(" Fill = 0 , AUTO=On ", 0.0, false, true, false, 0.0042)]
    [InlineData("video=skip,revenue=none", 1.0, false, true, true, -1)]
    [InlineData("revenue=0.25,", 1.0, false, true, false, 0.25)]
    public void Good_texts_set_what_they_name(string text, double fill, bool fail, bool auto, bool skips, double revenue)
    {
        Assert.True(AdSimulationSettings.TryParse(text, out var settings, out string error), error);
        Assert.Equal(new AdSimulationSettings
        {
            FillRate = fill,
            VideosFail = fail,
            AnswersByItself = auto,
            SkipsVideos = skips,
            RevenuePerImpression = revenue < 0 ? null : revenue,
        }, settings);
    }

    [Fact]
    public void Keys_left_out_keep_the_starting_values()
    {
        // Only fill is named, so AnswersByItself being false comes from the Window starting
        // values; over the headless defaults the same text leaves it true.
        Assert.True(AdSimulationSettings.TryParse("fill=never", AdSimulationSettings.Window, out var settings, out _));
        Assert.False(settings.AnswersByItself);
        Assert.Equal(0, settings.FillRate);
    }

    /// <summary>
    /// In "fill=0,8" the comma separates entries, which leaves "8" without a key. A repeated key is
    /// found whatever its case, and the message quotes it as typed the second time.
    /// </summary>
    [Theory]
    [InlineData("fill", "needs the form key=value")]
    [InlineData("fill=", "needs the form key=value")]
    [InlineData("fill=1.5", "fill must be always, never, fail or a fraction from 0 to 1, not '1.5'")]
    [InlineData("fill=-0.1", "not '-0.1'")]
    [InlineData("fill=0,8", "needs the form key=value")]
    [InlineData("fill=sometimes", "not 'sometimes'")]
    [InlineData("auto=yes", "auto must be on or off, not 'yes'")]
    [InlineData("video=pause", "video must be watch or skip")]
    [InlineData("revenue=free", "revenue must be none or a number")]
    [InlineData("revenue=NaN", "revenue must be none or a number")]
    [InlineData("speed=2", "unknown advert setting 'speed' (keys: fill, auto, video, revenue)")]
    [InlineData("fill=fail,fill=always", "advert setting fill is given twice")]
    [InlineData("auto=on, AUTO=on", "advert setting AUTO is given twice")]
    public void Bad_texts_say_what_is_wrong(string text, string message)
    {
        Assert.False(AdSimulationSettings.TryParse(text, out var settings, out string error));
        Assert.Null(settings);
        // Matched as a part of the message, so a row may quote just the piece that matters.
        Assert.Contains(message, error);
    }
}
