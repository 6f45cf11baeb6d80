namespace Spinworks.Balance;

/// <summary>What a player did with the adverts so far.</summary>
public sealed class PlayerTally
{
    public int VideosWatched { get; set; }
    public int VideosSkipped { get; set; }
    public int Interstitials { get; set; }
    public int Purchases { get; set; }
    public int Taps { get; set; }
}
