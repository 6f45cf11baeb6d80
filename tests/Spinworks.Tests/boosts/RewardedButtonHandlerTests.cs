/*
 * Takes one rewarded side button through its countdown on a bare engine: StartCounting locks the
 * button, frames run, and the timer text, the lock and the play and darken objects are read back.
 * Each test builds its own SideButtonRig and disposes it at the end; the one thing changed outside
 * a rig is the static Time.timeScale, which its test puts back. RunToEnd steps frame by frame
 * while isStartedCounting holds and keeps the text after each frame, so its last entry comes from
 * the frame that ended the count.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Boosts;

public sealed class RewardedButtonHandlerTests
{
    [Theory]
    [InlineData(true)]   // the speed-up button stays on screen
    [InlineData(false)]  // income and special buttons go away
    public void A_thirty_second_count_runs_29s_to_0s_then_unlocks(bool isSpeedUp)
    {
        using var rig = new SideButtonRig(isSpeedUp);
        rig.Handler.StartCounting(30);
        Assert.False(rig.Button.interactable);
        Assert.False(rig.Play.activeSelf);
        Assert.True(rig.Darken.activeSelf);

        var shown = rig.RunToEnd();

        var numbers = shown.Where(s => s.Length > 0).Distinct().ToList();
        // A frame's time comes off before the text is written and fractions are dropped: 30 - 1/60
        // = 29.98 shows as 29s, so 30s never appears.
        Assert.Equal(Enumerable.Range(0, 30).Reverse().Select(n => n + "s"), numbers);
        Assert.Equal("29s", shown[0]);
        Assert.Equal("", shown[^1]);
        // One frame per 1/60 s of the 30 s, then the frame that ends it (the float sum may need one more).
        Assert.InRange(shown.Count, 1801, 1802);

        Assert.False(rig.Handler.isStartedCounting);
        Assert.False(rig.Darken.activeSelf);
        Assert.True(rig.Play.activeSelf);
        Assert.True(rig.Button.interactable);
        Assert.Equal(isSpeedUp, rig.Button.gameObject.activeSelf);
    }

    [Fact]
    public void A_zero_count_unlocks_in_the_next_frame_without_a_number()
    {
        using var rig = new SideButtonRig(isSpeedUp: true);
        rig.Handler.StartCounting(0);
        Assert.False(rig.Button.interactable);

        rig.Fixture.Frames();
        Assert.Equal("", rig.Timer.text);
        Assert.True(rig.Button.interactable);
        Assert.False(rig.Handler.isStartedCounting);
        Assert.True(rig.Play.activeSelf);
    }

    [Fact]
    public void Starting_again_mid_count_restarts_with_the_new_time()
    {
        using var rig = new SideButtonRig(isSpeedUp: false);
        rig.Handler.StartCounting(30);
        rig.Fixture.Seconds(10.5);
        Assert.Equal("19s", rig.Timer.text);

        rig.Handler.StartCounting(5);
        rig.Fixture.Frames();
        Assert.Equal("4s", rig.Timer.text);
        // The 5 s take 300 frames and one has already run, which leaves 299 and the frame that
        // clears the text.
        Assert.InRange(rig.RunToEnd().Count, 300, 301);
        Assert.False(rig.Button.gameObject.activeSelf);
    }

    [Fact]
    public void Time_scale_zero_holds_the_count_and_the_lock()
    {
        using var rig = new SideButtonRig(isSpeedUp: true);
        rig.Handler.StartCounting(10);
        rig.Fixture.Frames();
        Time.timeScale = 0f;
        try
        {
            rig.Fixture.Seconds(20);
            Assert.Equal("9s", rig.Timer.text);
            Assert.True(rig.Handler.isStartedCounting);
            Assert.False(rig.Button.interactable);
        }
        finally
        {
            // The scale is static, so left at 0 it would also hold counts in later tests.
            Time.timeScale = 1f;
        }
        rig.Fixture.Seconds(10.1);
        Assert.True(rig.Button.interactable);
    }

    [Fact]
    public void A_frame_longer_than_the_time_left_still_shows_0s_last()
    {
        using var rig = new SideButtonRig(isSpeedUp: true);
        rig.Handler.StartCounting(0.5f);
        // The frame overshoots the 0.5 s left, yet the text stops at 0s and the unlock waits for
        // the next frame.
        rig.Fixture.Engine.Frame(2.0);
        Assert.Equal("0s", rig.Timer.text);
        rig.Fixture.Frames();
        Assert.Equal("", rig.Timer.text);
        Assert.True(rig.Button.interactable);
    }
}
