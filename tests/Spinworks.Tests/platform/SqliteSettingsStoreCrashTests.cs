using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class SqliteSettingsStoreCrashTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task A_killed_process_keeps_exactly_the_last_committed_frame()
    {
        var path = _dir.File("settings.db");
        await SettingsCrashChild.RunAndKillAsync(path);

        var log = new List<string>();
        using var store = SqliteSettingsStore.Open(path, log.Add);

        Assert.Empty(log);
        Assert.Equal(
            new Dictionary<string, StoredSetting>
            {
                ["coins"] = new(SettingType.Int, 42),
                ["doomed"] = new(SettingType.Int, 7),
                ["volume"] = new(SettingType.Float, 0.1f),
            },
            store.Snapshot());
    }
}
