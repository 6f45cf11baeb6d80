namespace Spinworks.Balance;

/// <summary>One player at the end of one minute of play.</summary>
public sealed record TimelineRow(
    string Variant,
    int Player,
    string Strategy,
    int Minute,
    long Money,
    double IncomePerSecond,
    int[] SpinnersByLevel,
    int Balls,
    int Wheels,
    int PlayerLevel,
    int GameLevel,
    int VideosWatched,
    int VideosSkipped,
    int Interstitials)
{
    /// <summary>Spinner levels 1 to this have a column each; higher ones count in the last.</summary>
    public const int LevelColumns = 10;
}
