namespace Spinworks.Balance;

/// <summary>How a player chooses what to buy.</summary>
public enum Strategy
{
    /// <summary>Whatever is affordable, cheapest first.</summary>
    Cheapest,
    /// <summary>The purchase that pays for itself soonest, from the income the player has seen its kind add.</summary>
    Payback,
    /// <summary>Merges whenever it can, then spinners to merge, then the cheapest of the rest.</summary>
    MergeFirst,
    /// <summary>Saves for the next wheel, spending only small change meanwhile.</summary>
    Saver,
}
