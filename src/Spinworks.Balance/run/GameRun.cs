using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Balance;

/// <summary>
/// One player's game from the first start, headless at the fixed step on an in-memory store, for a number of
/// minutes of the player's time (frames, so an advert that freezes the game still passes its time).
/// </summary>
public static class GameRun
{
    public static PlayerResult Play(PlayerProfile profile, Variant variant, PlayerRules rules, int minutes, Action<int>? minuteDone = null)
    {
        var options = new GameOptions { Seed = profile.GameSeed, RemoteValues = variant.RemoteValues, Ads = rules.Ads.Simulation };
        using var host = GameBoot.Start(options);
        var engine = host.Engine;
        var tally = new PlayerTally();
        var recorder = new GameRecorder(engine, variant.Name, profile, tally);
        var player = new SimulatedPlayer(profile, rules, new PlayerSenses(() => recorder.RecentIncomePerSecond, () => recorder.Balls), engine, tally);

        int framesPerMinute = (int)Math.Round(60 / engine.Clock.FixedStepSeconds);
        for (int minute = 0; minute < minutes; minute++)
        {
            for (int f = 0; f < framesPerMinute; f++)
            {
                player.BeforeFrame(host.HostSeconds);
                host.Step();
                recorder.AfterFrame();
            }
            minuteDone?.Invoke(minute + 1);
        }
        return new PlayerResult([.. recorder.MilestoneRows(StrategyMix.Name(profile.Strategy))], [.. recorder.Timeline]);
    }
}
