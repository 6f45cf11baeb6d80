using System.Collections.Concurrent;
using System.Reflection;

namespace Spinworks.Platform;

/// <summary>Which component types override <see cref="Component.Update"/>: only those are called each frame.</summary>
internal static class UpdateHook
{
    private static readonly ConcurrentDictionary<Type, bool> Overrides = new();

    public static bool IsOverriddenBy(Component c) => Overrides.GetOrAdd(c.GetType(), static t =>
        t.GetMethod(nameof(Component.Update), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
