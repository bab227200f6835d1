/*
 * Finds by reflection whether a component type overrides a parameterless callback, and remembers
 * the answer for later calls.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zunta.Engine;

/// <summary>Which engine callbacks a component type overrides, so the frame loop visits only those.</summary>
internal static class CallbackOverrides
{
    /// <summary>
    /// Entries stay for good, since a loaded type's overrides do not change.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> known = new();

    /// <summary>
    /// The method found must trace back to one Component declares, yet be declared further down: an
    /// inherited Update fails the second test, while one hidden with "new", or an unknown name
    /// (null), fails the first.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Component types are the game's own, and its assemblies are published whole, with every method.")]
    public static bool Of(Type type, string callback) =>
        known.GetOrAdd((type, callback), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.GetBaseDefinition().DeclaringType == typeof(Component)
            && key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component));
}
