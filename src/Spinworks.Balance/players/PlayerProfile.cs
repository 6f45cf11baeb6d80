namespace Spinworks.Balance;

/// <summary>
/// One simulated player: its strategy, its own pace drawn around the cadence, and the seeds of its game and of
/// its own choices. Everything follows from the run's seed and the player's index, so a player is the same
/// in every variant, slice and batch.
/// </summary>
public sealed record PlayerProfile(
    int Index,
    Strategy Strategy,
    int GameSeed,
    int ChoiceSeed,
    double DecideSeconds,
    double TapsPerSecond,
    double ReactionSeconds,
    double BreakEveryMinutes,
    double BreakMinutes)
{
    public static PlayerProfile Create(int runSeed, int index, StrategyMix mix, Cadence cadence)
    {
        int gameSeed = Mix(runSeed, index, 1), choiceSeed = Mix(runSeed, index, 2);
        var draw = new Random(Mix(runSeed, index, 3));
        // Each pace is drawn from half to one and a half times its mean.
        double Around(double mean) => mean * (0.5 + draw.NextDouble());
        return new PlayerProfile(index, mix.For(index), gameSeed, choiceSeed,
            Around(cadence.DecideSeconds), Around(cadence.TapsPerSecond), Around(cadence.ReactionSeconds),
            Around(cadence.BreakEveryMinutes), Around(cadence.BreakMinutes));
    }

    // SplitMix64's finaliser over the three numbers: neighbouring players get unrelated seeds.
    private static int Mix(int seed, int index, int stream)
    {
        ulong z = ((ulong)(uint)seed << 32 | (uint)index) * 0x9E3779B97F4A7C15UL + (ulong)stream * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & 0x7FFFFFFF);
    }
}
