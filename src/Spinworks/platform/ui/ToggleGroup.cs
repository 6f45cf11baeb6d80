namespace Spinworks.Platform;

/// <summary>At most one toggle of a group is on; switching one on switches the others off.</summary>
public sealed class ToggleGroup : Component
{
    internal readonly List<Toggle> Members = [];
}
