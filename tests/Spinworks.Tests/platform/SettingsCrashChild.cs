using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>
/// A process that commits one frame, changes more without committing, and then waits to be killed,
/// so the store never gets a chance to dispose.
/// </summary>
internal static class SettingsCrashChild
{
    public const string Command = "settings-crash-child";
    public const string Ready = "ready";

    public static int Run(string path)
    {
        var store = SqliteSettingsStore.Open(path, Console.Error.WriteLine);
        store.SetInt("coins", 42);
        store.SetFloat("volume", 0.1f);
        store.SetInt("doomed", 7);
        store.Commit();

        store.SetInt("coins", 99);
        store.SetInt("uncommitted", 1);
        store.DeleteKey("doomed");

        Console.Out.WriteLine(Ready);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        return 1;
    }

    /// <summary>Starts the child on <paramref name="path"/> and kills it once it reports ready.</summary>
    public static async Task RunAndKillAsync(string path)
    {
        using var child = TestChild.Start(Command, path);
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            if (line != Ready)
            {
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
                throw new InvalidOperationException($"child said '{line}' instead of ready: {await errors}");
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
    }
}
