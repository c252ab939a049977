/*
 * Finds by reflection which per-frame callbacks a component type overrides and caches the answer
 * by type for the whole process, which holds because a loaded type's overrides cannot change.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bistro.Engine.Core;

/// <summary>
/// Values are powers of two so they combine: Update with FixedUpdate gives 5.
/// </summary>
[Flags]
internal enum LifecycleMethods { None = 0, Update = 1, LateUpdate = 2, FixedUpdate = 4 }

/// <summary>Remembers which per-frame callbacks a component type overrides, so the frame loop skips the rest.</summary>
internal static class LifecycleOverrides
{
    static readonly ConcurrentDictionary<Type, LifecycleMethods> Cache = new();

    /// <summary>The per-frame callbacks <paramref name="type"/> overrides.</summary>
    public static LifecycleMethods Of(Type type) => Cache.GetOrAdd(type, Inspect);

    static LifecycleMethods Inspect(Type type)
    {
        var result = LifecycleMethods.None;
        if (Overrides(type, nameof(Component.Update))) result |= LifecycleMethods.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) result |= LifecycleMethods.LateUpdate;
        if (Overrides(type, nameof(Component.FixedUpdate))) result |= LifecycleMethods.FixedUpdate;
        return result;
    }

    /// <summary>
    /// The lookup yields the most derived version, so an override inherited from an intermediate
    /// base class counts too. Asking for no parameters keeps overloads such as Update(float) out.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
