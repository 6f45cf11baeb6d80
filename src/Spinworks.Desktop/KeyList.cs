using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>--list-keys: every stored key with its type, default, valid range and meaning, straight from the key catalogue.</summary>
public static class KeyList
{
    public static void Write(TextWriter output)
    {
        int width = KeyCatalogue.All.Max(k => k.Name.Length);
        output.WriteLine($"{"key".PadRight(width)}  type   default  range                     meaning");
        foreach (var key in KeyCatalogue.All)
        {
            string type = key.Type == SettingType.Int ? "int" : "float";
            string def = key.Default is { } d ? d.ToString(CultureInfo.InvariantCulture) : "-";
            output.WriteLine($"{key.Name.PadRight(width)}  {type,-5}  {def,-7}  {StoredValueCheck.Range(key),-24}  {key.Meaning}");
        }
    }
}
