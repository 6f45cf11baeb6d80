using System.Globalization;
using System.Text.RegularExpressions;
using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// Brings every stored value into its key's range as the store is opened, so no content of the store can crash or
/// hang the game: one log line per value changed. Slot keys beyond the field's seven slots of four wheels are removed.
/// </summary>
public static partial class StoredValueCheck
{
    public static void Apply(ISettingsStore store, Action<string> log)
    {
        foreach (var (key, setting) in store.Snapshot())
        {
            if (KeyCatalogue.Find(key) is { } known)
            {
                // A value of the other type reads as the default already: nothing to bring into range.
                if (setting.Type != known.Type || known.Contains(setting.Value)) continue;
                double value = known.Clamp(setting.Value);
                if (known.Type == SettingType.Int) store.SetInt(key, (int)value);
                else store.SetFloat(key, (float)value);
                log(string.Create(CultureInfo.InvariantCulture,
                    $"stored {key} = {setting.Value} is outside {Range(known)}; now {value}"));
            }
            else if (StaleSlot().IsMatch(key))
            {
                store.DeleteKey(key);
                log($"stored {key} is not a slot of the field; removed");
            }
        }
    }

    /// <summary>"0 to 3", as the command line and the key list write it.</summary>
    public static string Range(SavedKey key) => string.Create(CultureInfo.InvariantCulture, $"{key.Min} to {key.Max}");

    [GeneratedRegex(@"^wheel\d+slot\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex StaleSlot();
}
