using System.Numerics;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// A shape's vertices kept on the graphics device, so that a frame draws it without sending it
/// again; replaced only when the shape changes. The buffer is written over in place while a new
/// shape fits it, and grows by doubling when one does not, so that a shape growing a little every
/// frame (the tip of ink being drawn) seldom needs a new one.
/// </summary>
public sealed unsafe class GpuShape : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private uint array;
    private uint buffer;
    private int capacity;

    public int VertexCount { get; private set; }

    /// <summary>Whether the vertices are on the device, to be drawn; a shape let go (<see cref="LetGo"/>) must be uploaded again first.</summary>
    public bool OnDevice => array != 0 || VertexCount == 0;

    /// <summary>The corners of the box around the shape's vertices, in its own space.</summary>
    public (Vector3 Low, Vector3 High) Bounds { get; private set; }

    public void Upload(ReadOnlySpan<FeatherVertex> vertices)
    {
        VertexCount = vertices.Length;
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
        {
            (low, high) = (Vector3.Min(low, vertex.Position), Vector3.Max(high, vertex.Position));
        }
        Bounds = (low, high);
        if (vertices.Length == 0)
        {
            return;
        }
        var bytes = vertices.Length * FeatherVertex.Size;
        fixed (FeatherVertex* data = vertices)
        {
            if (vertices.Length <= capacity)
            {
                Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
                return;
            }
            var room = Math.Max(vertices.Length, 2 * capacity);
            Release();
            capacity = room;
            array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(array);
            buffer = Rlgl.LoadVertexBuffer(null, room * FeatherVertex.Size, true);
            Rlgl.UpdateVertexBuffer(buffer, data, bytes, 0);
        }
        Attribute(ShapeShader.PositionAttribute, 3, Float, false, FeatherVertex.PositionOffset);
        Attribute(ShapeShader.ColourAttribute, 4, UnsignedByte, true, FeatherVertex.ColourOffset);
        Attribute(ShapeShader.OutwardAttribute, 3, Float, false, FeatherVertex.OutwardOffset);
        Attribute(ShapeShader.RimAttribute, 1, Float, false, FeatherVertex.RimOffset);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws the triangles with whatever shader is enabled.</summary>
    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(0, VertexCount);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Frees the vertices on the device; the shape keeps its size and bounds.</summary>
    public void LetGo() => Release();

    public void Dispose() => Release();

    private static void Attribute(uint index, int components, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute(index, components, type, normalised, FeatherVertex.Size, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    private void Release()
    {
        if (array != 0)
        {
            Rlgl.UnloadVertexArray(array);
            Rlgl.UnloadVertexBuffer(buffer);
            (array, buffer, capacity) = (0, 0, 0);
        }
    }
}
