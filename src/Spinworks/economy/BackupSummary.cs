using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>What a backup holds as a player knows it: the stage (the first is 1) and the money.</summary>
public sealed record BackupSummary(int Stage, int[] Money)
{
    /// <summary>The backup's stage and money, or null when it cannot be read.</summary>
    public static BackupSummary? Of(BackupInfo backup)
    {
        if (StoreBackups.TryRead(backup) is not { } values) return null;
        return new BackupSummary(Int(values, Keys.CLevel) + 1,
            [.. Enumerable.Range(0, CurrencyMath.GroupCount).Select(g => Int(values, Keys.Currency(g)))]);
    }

    public string MoneyText => CurrencyMath.ParseACurrency(Money);

    private static int Int(IReadOnlyDictionary<string, StoredSetting> values, string key) =>
        values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? (int)v.Value : 0;
}
