/*
 * Looks up by reflection, once per concrete component type, whether a hook is overridden, and
 * caches the answer for later components of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Spinworks.Platform;

/// <summary>Which hooks a component type overrides: only those are called each frame or on each contact.</summary>
internal static class OverriddenHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Updates = new();
    private static readonly ConcurrentDictionary<Type, bool> Contacts = new();

    /// <summary>
    /// An override inherited from a class between the component's type and Component counts too,
    /// since its declaring type is then that class.
    /// </summary>
    public static bool Update(Component c) => Updates.GetOrAdd(c.GetType(), static t =>
        t.GetMethod(nameof(Component.Update), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    public static bool Contact(Component c) => Contacts.GetOrAdd(c.GetType(), static t =>
        t.GetMethod(nameof(Component.OnTriggerEnter), BindingFlags.Public | BindingFlags.Instance, [typeof(TriggerVolume)])?.DeclaringType != typeof(Component));
}
