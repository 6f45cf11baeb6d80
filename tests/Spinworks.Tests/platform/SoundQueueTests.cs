/*
 * Checks the two limits of the sound queue: deliveries are rationed by the clock, and sounds
 * nobody takes are capped at Capacity. Play adds a request and Take hands over what is waiting.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class SoundQueueTests
{
    [Fact]
    public void Deliveries_sound_at_most_a_few_a_second_and_other_sounds_always()
    {
        var clock = new Clock(0.1);
        var queue = new SoundQueue(clock);
        for (int i = 0; i < 10; i++) queue.Play(SoundCue.Delivery, 1 + i * 0.1f);
        queue.Play(SoundCue.Purchase);
        var first = queue.Take();
        Assert.Equal(SoundQueue.DeliveriesPerSecond, first.Count(r => r.Cue == SoundCue.Delivery));
        // All ten come at the same instant and the first four win, with pitches 1 to 1.3; rounding
        // hides the float error.
        Assert.Equal([1f, 1.1f, 1.2f, 1.3f], first.Where(r => r.Cue == SoundCue.Delivery).Select(r => MathF.Round(r.Pitch, 2)));
        Assert.Contains(first, r => r.Cue == SoundCue.Purchase);

        // A second later there is room again.
        clock.Advance(1.0);
        queue.Play(SoundCue.Delivery);
        Assert.Single(queue.Take());
    }

    [Fact]
    public void Untaken_sounds_keep_only_the_latest_few()
    {
        var queue = new SoundQueue(new Clock(0.1));
        for (int i = 0; i < 100; i++) queue.Play(SoundCue.Press, i);
        Assert.Equal(SoundQueue.Capacity, queue.Pending.Count);
        // The pitch carries the index, so 99 at the end shows that the oldest sounds were dropped,
        // not the newest.
        Assert.Equal(99f, queue.Pending[^1].Pitch);
    }
}
