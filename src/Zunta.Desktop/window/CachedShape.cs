namespace Zunta.Desktop.Window;

/// <summary>A shape kept by <see cref="ShapeCache{TOwner}"/>: what it was built from, its number and when it was last drawn.</summary>
internal sealed class CachedShape(GpuShape shape)
{
    public GpuShape Shape { get; } = shape;

    public ulong Key { get; set; }

    public long Number { get; set; }

    public int LastFrame { get; set; }
}
