namespace Spinworks.Platform;

/// <summary>Numbers each type once per process, so an engine's per-type tables index an array instead of hashing the type.</summary>
internal static class TypeSlot
{
    private static int _count;

    public static int Of<T>() => Holder<T>.Index;

    private static class Holder<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _count) - 1;
    }
}
