/*
 * Runs an engine over a store whose first three commits fail, and checks that frames go on, that
 * the changes stay pending until a later try succeeds, and that the failure and the recovery are
 * each logged once.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class StoreCommitFailureTests
{
    [Fact]
    public void A_store_that_cannot_write_keeps_its_changes_asks_every_few_seconds_and_the_game_goes_on()
    {
        var store = new FailingStore(failures: 3);
        using var engine = new Engine(new EngineOptions { Store = store });
        store.SetInt("coins", 5);
        // 900 frames are 15 seconds, room for three tries 300 frames apart.
        for (int i = 0; i < 900; i++) engine.Frame(1.0 / 60);

        // Failed at frames 1, 301 and 601; written at 901.
        Assert.True(engine.Saves.IsFailing);
        Assert.Equal(0, store.Commits);
        store.SetInt("coins", 6); // changes made while failing go out with the next try
        engine.Frame(1.0 / 60);

        Assert.False(engine.Saves.IsFailing);
        Assert.Equal(1, store.Commits);
        Assert.False(store.HasPendingChanges);
        Assert.Single(engine.LogSink.Lines, l => l.Contains("settings could not be saved"));
        Assert.Single(engine.LogSink.Lines, l => l.Contains("saved again"));
    }
}
