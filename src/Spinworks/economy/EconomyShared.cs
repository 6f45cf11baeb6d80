namespace Spinworks.Economy;

/// <summary>The economy's counters and factor that other managers read as statics, one set per game, at their defaults.</summary>
public sealed class EconomyShared
{
    public int addSpinnerClickCount;
    public int wheelCount;
    public float speedMultiplier = 1f;
}
