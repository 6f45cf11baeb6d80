using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>A money value given by a remote key as comma-separated groups, most significant first ("0,0,0,1,500,000").</summary>
public static class RemoteGroups
{
    /// <summary>
    /// Fewer than six pieces fill the most significant groups and leave the rest as they are; a text with more
    /// pieces, or a piece that is not a whole number, changes nothing and logs one line naming the key.
    /// </summary>
    public static void ReadInto(string text, int[] into, string key)
    {
        var pieces = text.Split(',');
        var read = new int[pieces.Length];
        bool ok = pieces.Length <= CurrencyMath.GroupCount;
        for (int i = 0; ok && i < pieces.Length; i++)
            ok = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out read[i]);
        if (!ok)
        {
            Log.Warning($"remote value \"{key}\" is not a list of at most six whole numbers; the built-in value is used");
            return;
        }
        read.CopyTo(into, 0);
    }
}
