namespace Spinworks.Balance;

/// <summary>
/// Plays every player of the slice in every variant, <see cref="BalanceOptions.Jobs"/> games at once, one game
/// a thread with nothing shared but the list of work. Results come back by variant, then player, whatever
/// finished first.
/// </summary>
public static class BatchRunner
{
    public static BatchProgress Plan(BalanceOptions o)
    {
        var (first, end) = o.PlayerRange;
        int games = (end - first) * o.Variants.Count;
        return new BatchProgress(games, (long)games * o.Minutes);
    }

    public static IReadOnlyList<PlayerResult> Run(BalanceOptions o, BatchProgress progress)
    {
        var (first, end) = o.PlayerRange;
        var work = new List<(int Variant, PlayerProfile Player)>();
        for (int v = 0; v < o.Variants.Count; v++)
            for (int p = first; p < end; p++)
                work.Add((v, PlayerProfile.Create(o.Seed, p, o.Strategies, o.Cadence)));

        var results = new PlayerResult[work.Count];
        int next = -1;
        GameFailedException? failure = null;
        void Work()
        {
            int i;
            while (failure is null && (i = Interlocked.Increment(ref next)) < work.Count)
            {
                var (v, player) = work[i];
                try
                {
                    results[i] = GameRun.Play(player, o.Variants[v], o.Rules, o.Minutes, _ => progress.MinutePlayed());
                    progress.GameDone();
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, new GameFailedException(player.Index, o.Variants[v].Name, e), null);
                }
            }
        }
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(o.Jobs, work.Count))).Select(_ => new Thread(Work)).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        if (failure != null) throw failure;
        return results;
    }
}
