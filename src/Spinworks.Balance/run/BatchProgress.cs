namespace Spinworks.Balance;

/// <summary>How far a batch has come, updated by the game threads and read by the progress bar.</summary>
public sealed class BatchProgress(int totalGames, long totalMinutes)
{
    private long _minutes;
    private int _games;

    public int TotalGames { get; } = totalGames;
    public long TotalMinutes { get; } = totalMinutes;
    public long MinutesPlayed => Interlocked.Read(ref _minutes);
    public int GamesDone => Volatile.Read(ref _games);

    public void MinutePlayed() => Interlocked.Increment(ref _minutes);

    public void GameDone() => Interlocked.Increment(ref _games);
}
