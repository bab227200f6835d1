namespace Zunta.Engine;

/// <summary>
/// Counts the changes to everything a host draws from, in every scene: where objects stand, which
/// are active, their layers and parents, their components and whether they are enabled, meshes,
/// materials, labels, lines, live particles, cameras, the screen's size and the label font. A host
/// that finds the same version as when it last read a scene knows that the scene would look the
/// same, without reading it again. Setting a value to the one it has is no change.
/// </summary>
public static class Looks
{
    private static long version;

    public static long Version => Interlocked.Read(ref version);

    internal static void Changed() => Interlocked.Increment(ref version);

    /// <summary>Sets the field to the value, counting a change if it differs.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }
}
