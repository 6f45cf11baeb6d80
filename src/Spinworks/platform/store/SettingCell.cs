namespace Spinworks.Platform;

/// <summary>
/// A key's place in a <see cref="SettingsTable"/>: kept while the key is deleted and stored again, so whoever
/// holds it reads and writes the value without looking the key up.
/// </summary>
internal sealed class SettingCell(string key)
{
    public string Key { get; } = key;

    /// <summary>Whether the key holds a value; <see cref="Value"/> means nothing while it does not.</summary>
    public bool Stored { get; set; }

    public StoredSetting Value { get; set; }
}
