using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>A value given with --set-int or --set-float must have its key's type and lie in its range; keys the game does not know are taken as they are.</summary>
public static class SettingRange
{
    public static KeyValuePair<string, T> Check<T>(string option, KeyValuePair<string, T> setting) where T : IConvertible
    {
        double value = setting.Value.ToDouble(CultureInfo.InvariantCulture);
        if (KeyCatalogue.Find(setting.Key) is not { } known) return setting;
        // A value of the other type would be stored and then read as the key's default: refused too.
        var type = typeof(T) == typeof(int) ? SettingType.Int : SettingType.Float;
        if (known.Type != type)
            throw new UsageException($"{option}: {setting.Key} holds a{(known.Type == SettingType.Int ? "n int; use --set-int" : " float; use --set-float")}");
        if (!known.Contains(value))
            throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"{option}: {setting.Key} must be {StoredValueCheck.Range(known)}, not {setting.Value}"));
        return setting;
    }
}
