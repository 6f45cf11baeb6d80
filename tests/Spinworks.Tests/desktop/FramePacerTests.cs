using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

public sealed class FramePacerTests
{
    // Frames that take the given work each, at a cap of 60: how many start in ten seconds.
    [Theory]
    [InlineData(0.005, 600)]   // light frames: the cap holds exactly
    [InlineData(0.016, 600)]   // just under the period
    [InlineData(0.020, 500)]   // slower than the cap: every frame starts as soon as the last one ends
    public void Frames_start_at_the_cap_or_as_soon_as_the_last_one_ends(double workSeconds, int expectedFrames)
    {
        var pacer = new FramePacer();
        double now = 0;
        int frames = 0;
        while (now < 10 - 1e-9)
        {
            frames++;
            now += workSeconds;
            now += Math.Max(0, pacer.WaitAt(now, 60));
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void One_slow_frame_brings_no_burst_after_it()
    {
        var pacer = new FramePacer();
        double now = 0;
        for (int i = 0; i < 10; i++) now += 0.002 + pacer.WaitAt(now + 0.002, 60);
        now += 0.5;
        Assert.Equal(0, pacer.WaitAt(now, 60));

        now += 0.002;
        Assert.Equal(1.0 / 60 - 0.002, pacer.WaitAt(now, 60), 9);
    }

    [Fact]
    public void No_cap_never_waits() => Assert.Equal(0, new FramePacer().WaitAt(3.2, 0));
}
