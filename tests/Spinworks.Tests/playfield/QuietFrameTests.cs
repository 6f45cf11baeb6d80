using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;

namespace Spinworks.Tests.Playfield;

/// <summary>A frame of a busy field builds nothing on the heap unless a text on screen changes or a ball sets off down a pipe.</summary>
public sealed class QuietFrameTests
{
    [Fact]
    public void Frames_of_a_late_game_that_change_no_text_allocate_nothing()
    {
        var (quiet, allocating) = QuietFrames();
        Assert.True(quiet >= 50, $"only {quiet} quiet frames");
        if (allocating.Count > 0)
        {
            // The thread's allocation counter now and then moves by a few kilobytes it did not allocate while other
            // threads' collections run: a frame counts only when a second game of the same seed allocates on it again.
            var again = QuietFrames().Allocating.Select(a => a.Frame).ToHashSet();
            allocating = [.. allocating.Where(a => again.Contains(a.Frame))];
        }
        Assert.Empty(allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"));
    }

    // Twenty seconds of the late field after thirty: how many frames changed no text and started no trip, and
    // those of them that allocated.
    private static (int Quiet, List<(int Frame, long Bytes)> Allocating) QuietFrames()
    {
        var ints = new List<KeyValuePair<string, int>> { new(Keys.WheelNo, 3), new(Keys.AddBallClickCount, 35), new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1) };
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        for (int w = 0; w < 4; w++)
            for (int k = 0; k < 4; k++) ints.Add(new(Keys.Switch(w, k), 1));
        using var game = new GameFixture(new GameOptions { Seed = 3, SetInts = ints }).Run(30);
        var engine = game.Engine;
        var texts = engine.AllObjects(includeInactive: true).SelectMany(o => o.Components).ToList();
        var labels = texts.OfType<Label3D>().ToList();
        var widgets = texts.OfType<Label>().ToList();
        var holders = texts.OfType<BallDummyHolder>().ToList();
        var before = new string[labels.Count + widgets.Count];

        int quiet = 0;
        var allocating = new List<(int, long)>();
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            for (int i = 0; i < labels.Count; i++) before[i] = labels[i].text;
            for (int i = 0; i < widgets.Count; i++) before[labels.Count + i] = widgets[i].text;
            // A holder whose wait is over sends its ball down a pipe this frame: that starts a sequence.
            bool tripStarts = holders.Any(h => h.ball is not null && h.waitTick <= 0);

            long bytes = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            bool changed = false;
            for (int i = 0; i < labels.Count; i++) changed |= !ReferenceEquals(before[i], labels[i].text);
            for (int i = 0; i < widgets.Count; i++) changed |= !ReferenceEquals(before[labels.Count + i], widgets[i].text);
            if (changed || tripStarts) continue;
            quiet++;
            if (bytes > 0) allocating.Add((frame, bytes));
        }
        return (quiet, allocating);
    }
}
