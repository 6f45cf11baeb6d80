namespace Spinworks.Platform;

/// <summary>
/// The one live component of each manager type that the game reaches through its <c>Instance</c>, kept per
/// engine so games side by side never meet. A destroyed holder counts as no holder.
/// </summary>
public sealed class InstanceRegistry
{
    private Component?[] _held = [];

    public T? Get<T>() where T : Component
    {
        int slot = TypeSlot.Of<T>();
        return slot < _held.Length && _held[slot] is T { IsDestroyed: false } live ? live : null;
    }

    /// <summary>Makes <paramref name="candidate"/> the instance unless another live one holds it; false means it is a copy to remove.</summary>
    public bool Claim<T>(T candidate) where T : Component
    {
        if (Get<T>() is { } held && held != candidate) return false;
        Put(TypeSlot.Of<T>(), candidate);
        return true;
    }

    /// <summary>Makes <paramref name="candidate"/> the instance whoever held it: for managers whose last copy wins.</summary>
    public T Replace<T>(T candidate) where T : Component
    {
        Put(TypeSlot.Of<T>(), candidate);
        return candidate;
    }

    /// <summary>Empties the slot if <paramref name="holder"/> holds it (destroyed or not); true when it did.</summary>
    public bool Release<T>(T holder) where T : Component
    {
        int slot = TypeSlot.Of<T>();
        if (slot >= _held.Length || _held[slot] != holder) return false;
        _held[slot] = null;
        return true;
    }

    internal void Clear() => Array.Clear(_held);

    private void Put(int slot, Component candidate)
    {
        if (slot >= _held.Length) Array.Resize(ref _held, Math.Max(slot + 1, _held.Length * 2));
        _held[slot] = candidate;
    }
}
