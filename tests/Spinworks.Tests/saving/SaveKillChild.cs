using System.Globalization;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Saving;

/// <summary>
/// A real game on a data folder that buys balls and spinners over and over and, after every frame, prints
/// what it holds: "balls spinners playTime". It runs until killed (or ten minutes of frames pass).
/// </summary>
internal static class SaveKillChild
{
    public const string Command = "save-kill-child";

    private static readonly string[] Actions = ["key U", "click AddBallButton", "click AddSpinnerButton", "click MergeButton", "key S"];

    public static int Run(string dataDir)
    {
        using var host = GameBoot.Start(new GameOptions { DataDir = dataDir, Seed = 5 }, GameScenes.FirstLevel);
        var store = host.Engine.Store;
        for (int frame = 0; frame < 36_000; frame++)
        {
            if (frame % 15 == 0) new ScriptRunner([Actions[frame / 15 % Actions.Length]]).BeforeFrame(host);
            host.Step();
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{store.GetInt(Keys.AddBallClickCount)} {store.GetInt(Keys.AddSpinnerClickCount)} {store.GetFloat(Keys.TotalTime):R}"));
        }

        return 0;
    }
}
