using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Platform;

/// <summary>
/// Processes that write settings and then wait to be killed, so nothing gets a chance to dispose: one on a bare
/// store, one playing the game and buying things.
/// </summary>
internal static class SettingsCrashChild
{
    public const string Command = "settings-crash-child";
    public const string GameCommand = "game-crash-child";
    public const string Ready = "ready";

    /// <summary>Commits one frame, changes more without committing, and waits.</summary>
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

        WaitToBeKilled(store, Ready);
        return 1;
    }

    /// <summary>The game's start on the field of <see cref="GameCrashTests"/>, frozen so no payout moves the money.</summary>
    public static readonly KeyValuePair<string, int>[] GameStart =
    [
        new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1),
        .. new[] { 1, 1, 1, 2, 2, 3, 3 }.Select((level, s) => KeyValuePair.Create(Keys.Slot(0, s), level)),
        .. CurrencyMath.FromLong(5_000_000).Select((g, i) => KeyValuePair.Create(Keys.Currency(i), g)),
    ];

    /// <summary>
    /// Plays one of <see cref="Scenarios"/>, a frame after each press, and waits right after the last purchase's
    /// frame; the money then held is reported with ready.
    /// </summary>
    public static int RunGame(string dir, string scenario)
    {
        var host = GameBoot.Start(new GameOptions { DataDir = dir, Seed = 5, SetInts = GameStart, SetFloats = [new(Keys.GameSpeed, 0f)] }, GameScenes.FirstLevel);
        for (int i = 0; i < 2; i++) host.Step();
        host.Script = new ScriptRunner(Scenarios[scenario]);
        host.RunScript();
        long money = CurrencyMath.ToLong(UIManager.Instance!.currency);
        WaitToBeKilled(host, $"{Ready} {money.ToString(CultureInfo.InvariantCulture)}");
        return 1;
    }

    /// <summary>"merge": a merge paid for, and two spinners bought while it still turns. "purchase": a wheel, then a spinner for it and a ball.</summary>
    public static readonly Dictionary<string, string[]> Scenarios = new()
    {
        ["merge"] = ["click MergeButton", "wait 0.02", "click AddSpinnerButton", "wait 0.02", "click AddSpinnerButton"],
        ["purchase"] = ["click AddWheelButton", "wait 0.02", "click AddSpinnerButton", "wait 0.02", "click AddBallButton"],
    };

    private static void WaitToBeKilled(object keepAlive, string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(keepAlive);
    }

    /// <summary>Starts a child with <paramref name="args"/>, kills it once it reports ready, and gives back its ready line.</summary>
    public static async Task<string> RunAndKillAsync(params string[] args)
    {
        using var child = TestChild.Start(args);
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            if (line is null || !line.StartsWith(Ready, StringComparison.Ordinal))
            {
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(10));
                throw new InvalidOperationException($"child said '{line}' instead of ready: {await errors}");
            }
            return line;
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
    }
}
