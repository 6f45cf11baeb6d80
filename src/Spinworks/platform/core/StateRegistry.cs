namespace Spinworks.Platform;

/// <summary>
/// Plain objects of the game's own (its switches, its remote values, its build values) that game code reads
/// through statics: one per type and engine, made on first use, so every engine starts from the defaults.
/// </summary>
public sealed class StateRegistry
{
    private object?[] _held = [];

    /// <summary>This engine's <typeparamref name="T"/>, made with its defaults on first use.</summary>
    public T Of<T>() where T : class, new() => Of(static () => new T());

    /// <summary>This engine's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Of<T>(Func<T> create) where T : class
    {
        int slot = TypeSlot.Of<T>();
        if (slot < _held.Length && _held[slot] is T held) return held;
        var made = create();
        Set(made);
        return made;
    }

    public void Set<T>(T value) where T : class
    {
        int slot = TypeSlot.Of<T>();
        if (slot >= _held.Length) Array.Resize(ref _held, Math.Max(slot + 1, _held.Length * 2));
        _held[slot] = value;
    }

    internal void Clear() => Array.Clear(_held);
}
