using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// A 64-bit calendar time in the store, whose rows are 32-bit ints: the upper half in one key, the lower half
/// (as the int with the same bits) in another. Both halves are written in the same frame, so they commit together.
/// </summary>
public static class StoredTime
{
    /// <summary>The stored time, or null when either half is missing (never stored, or wiped by a reset).</summary>
    public static long? Read(ISettingsStore store, string time)
    {
        string high = Keys.TimeHigh(time), low = Keys.TimeLow(time);
        if (!store.HasKey(high) || !store.HasKey(low)) return null;
        return ((long)store.GetInt(high) << 32) | (uint)store.GetInt(low);
    }

    public static void Write(ISettingsStore store, string time, long value)
    {
        store.SetInt(Keys.TimeHigh(time), (int)(value >> 32));
        store.SetInt(Keys.TimeLow(time), unchecked((int)value));
    }
}
