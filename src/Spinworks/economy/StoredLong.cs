using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// A 64-bit value (a calendar time, an amount of money) in the store, whose rows are 32-bit ints: the upper half in
/// one key, the lower half (as the int with the same bits) in another. Both halves are written in the same frame, so
/// they commit together.
/// </summary>
public static class StoredLong
{
    /// <summary>The stored value, or null when either half is missing (never stored, or wiped by a reset).</summary>
    public static long? Read(ISettingsStore store, string key)
    {
        string high = Keys.HighHalf(key), low = Keys.LowHalf(key);
        if (!store.HasKey(high) || !store.HasKey(low)) return null;
        return ((long)store.GetInt(high) << 32) | (uint)store.GetInt(low);
    }

    public static void Write(ISettingsStore store, string key, long value)
    {
        store.SetInt(Keys.HighHalf(key), (int)(value >> 32));
        store.SetInt(Keys.LowHalf(key), unchecked((int)value));
    }

    public static void Delete(ISettingsStore store, string key)
    {
        store.DeleteKey(Keys.HighHalf(key));
        store.DeleteKey(Keys.LowHalf(key));
    }
}
