using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Zunta.Desktop.Window;

/// <summary>
/// A 64-bit hash of everything a frame's picture is made from, gathered as it is read for drawing:
/// when two frames have the same fingerprint, the second would show the same picture.
/// </summary>
public sealed class PictureFingerprint
{
    private readonly XxHash3 hash = new();

    public ulong Value => hash.GetCurrentHashAsUInt64();

    public void Reset() => hash.Reset();

    public void Add<T>(T value) where T : unmanaged => hash.Append(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void AddAll<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        Add(values.Length);
        hash.Append(MemoryMarshal.AsBytes(values));
    }
}
