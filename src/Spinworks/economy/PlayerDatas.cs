using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>Two legacy stored values; nothing in the game writes them.</summary>
public static class PlayerDatas
{
    public static int LevelIndex
    {
        get => Settings.GetInt(Keys.LegacyLevel, 1);
        set => Settings.SetInt(Keys.LegacyLevel, value);
    }

    public static int moneyCount
    {
        get => Settings.GetInt(Keys.LegacyMoney, 0);
        set => Settings.SetInt(Keys.LegacyMoney, value);
    }
}
