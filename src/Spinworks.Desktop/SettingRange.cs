using System.Globalization;
using Spinworks.Economy;

namespace Spinworks.Desktop;

/// <summary>A value given with --set-int or --set-float must lie in its key's range; keys the game does not know are taken as they are.</summary>
public static class SettingRange
{
    public static KeyValuePair<string, T> Check<T>(string option, KeyValuePair<string, T> setting) where T : IConvertible
    {
        double value = setting.Value.ToDouble(CultureInfo.InvariantCulture);
        if (KeyCatalogue.Find(setting.Key) is { } known && !known.Contains(value))
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"{option}: {setting.Key} must be {StoredValueCheck.Range(known)}, not {setting.Value}"));
        return setting;
    }
}
