using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// Line pieces that have looked the same for a while, drawn once into a picture of their own off
/// the screen, the window's size: a frame then draws that picture's part where it redraws, in
/// their place, instead of every piece again, however many of them lie over one place (ink lapped
/// over and over). The pieces folded in are a run of consecutive things of one camera's frame,
/// all in one plane facing the camera, so nothing is drawn between them and the picture goes
/// exactly where they went in the drawing order; it is kept premultiplied, so laying it over the
/// screen blends as laying the pieces one by one would, feathered rims and all. The picture grows
/// by the pieces that settle after its run; when its run is no longer at the start of the frame's
/// (a piece of it changed or went: a new view, the eraser, fading ink, a new character, another
/// window size), it is drawn again from the frame's run.
/// </summary>
public sealed unsafe class LineLayer : IDisposable
{
    /// <summary>How many frames in a row a piece must look the same before it is folded in.</summary>
    public const int SettleFrames = 25;

    /// <summary>The fewest pieces worth a picture of their own: fewer are drawn as they are.</summary>
    public const int LeastPieces = 8;

    /// <summary>How many frames the picture is kept with nothing folded in, before its memory is let go.</summary>
    private const int FramesKept = 120;

    /// <summary>How much nearer, in clip space's depth, the picture is laid than its pieces, so that it passes where they would.</summary>
    private const float DepthTolerance = 1e-5f;

    /// <summary>How far apart in clip space's depth two points may lie and still count as in one plane facing the camera.</summary>
    private const float PlaneTolerance = 1e-6f;

    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
    private readonly List<DrawItem> folded = [];
    private Dictionary<DrawItem, int> steady = [];
    private Dictionary<DrawItem, int> nextSteady = [];
    private uint framebuffer;
    private uint texture;
    private (int Width, int Height) size;
    private int framesUnused;
    private float depth;

    /// <summary>Where this frame's folded pieces lie: the camera's pass, the first of them and how many; none when nothing is folded.</summary>
    public (int Pass, int Start, int Count) Run { get; private set; }

    /// <summary>Whether a line piece of the last frame has looked the same for fewer than <see cref="SettleFrames"/> frames.</summary>
    public bool Settling
    {
        get
        {
            foreach (var frames in steady.Values)
            {
                if (frames < SettleFrames)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The pixels the folded pieces may cover.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>
    /// Brings the picture up to this frame's settled pieces: draws those that settled after it, or
    /// all of them again when its run is not the start of the frame's. Shapes are drawn with the
    /// shader as the screen draws them, for a screen of the viewport's size, each brought onto the
    /// device by <paramref name="onDevice"/> first.
    /// </summary>
    public void Fold(IReadOnlyList<DrawPass> passes, Vector2 viewport, ShapeShader shapes, Func<GpuShape, GpuShape> onDevice)
    {
        CountSteadyFrames(passes);
        var (pass, start, count, runDepth) = LongestSettledRun(passes);
        if (count < LeastPieces)
        {
            Run = (0, 0, 0);
            folded.Clear();
            if (++framesUnused > FramesKept)
            {
                Release();
            }
            return;
        }
        framesUnused = 0;
        var items = passes[pass].Items;
        var fresh = MakeRoom(((int)viewport.X, (int)viewport.Y)) || folded.Count == 0 || !StartsWithFolded(items, start, count);
        if (fresh)
        {
            folded.Clear();
        }
        var settledSince = CollectionsMarshal.AsSpan(items).Slice(start + folded.Count, count - folded.Count);
        DrawIntoPicture(settledSince, fresh, viewport, shapes, onDevice);
        folded.AddRange(settledSince);
        (Run, depth) = ((pass, start, count), runDepth);
        var bounds = PixelRect.Nothing;
        foreach (var item in folded)
        {
            bounds = bounds.Union(item.Rect);
        }
        Bounds = bounds;
    }

    /// <summary>
    /// Lays the picture over the area of the screen being drawn, where its pieces would go, under
    /// the depth test they would pass. Call it with the scissor on the area, in the pieces' place.
    /// </summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        var z = depth - DepthTolerance;
        Rlgl.Vertex3f(-1, 1, z);
        Rlgl.Vertex3f(-1, -1, z);
        Rlgl.Vertex3f(1, -1, z);
        Rlgl.Vertex3f(1, 1, z);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
    }

    /// <summary>For each line piece of the frame, how many frames in a row it has looked as it does now.</summary>
    private void CountSteadyFrames(IReadOnlyList<DrawPass> passes)
    {
        nextSteady.Clear();
        for (var pass = 0; pass < passes.Count; pass++)
        {
            foreach (var item in passes[pass].Items)
            {
                if (item.LinePiece != 0)
                {
                    nextSteady[item] = steady.GetValueOrDefault(item) + 1;
                }
            }
        }
        (steady, nextSteady) = (nextSteady, steady);
    }

    /// <summary>
    /// The longest run of consecutive settled line pieces of one pass that lie in one plane facing
    /// its camera, and the plane's depth: the nearest of the pieces'.
    /// </summary>
    private (int Pass, int Start, int Count, float Depth) LongestSettledRun(IReadOnlyList<DrawPass> passes)
    {
        var longest = (Pass: 0, Start: 0, Count: 0, Depth: 0f);
        for (var pass = 0; pass < passes.Count; pass++)
        {
            var items = passes[pass].Items;
            var (start, runDepth) = (0, (float?)null);
            for (var i = 0; i <= items.Count; i++)
            {
                var itemDepth = i < items.Count && steady.GetValueOrDefault(items[i]) >= SettleFrames ? FlatDepth(items[i]) : null;
                if (itemDepth is { } inPlane && runDepth is { } plane && MathF.Abs(inPlane - plane) < PlaneTolerance)
                {
                    runDepth = MathF.Min(plane, inPlane);
                    continue;
                }
                if (runDepth is { } ended && i - start > longest.Count)
                {
                    longest = (pass, start, i - start, ended);
                }
                (start, runDepth) = (i, itemDepth);
            }
        }
        return longest;
    }

    /// <summary>The depth in clip space of a line piece that lies wholly at one, facing the camera; none for anything else.</summary>
    private static float? FlatDepth(DrawItem item)
    {
        if (item is not { LinePiece: not 0, Shape: { } shape })
        {
            return null;
        }
        var (low, high) = shape.Bounds;
        var (nearest, farthest) = (float.MaxValue, float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), item.Matrix);
            if (clip.W <= 1e-6f)
            {
                return null;
            }
            (nearest, farthest) = (MathF.Min(nearest, clip.Z / clip.W), MathF.Max(farthest, clip.Z / clip.W));
        }
        return farthest - nearest < PlaneTolerance ? nearest : null;
    }

    private bool StartsWithFolded(List<DrawItem> items, int start, int count) =>
        folded.Count <= count && CollectionsMarshal.AsSpan(items).Slice(start, folded.Count).SequenceEqual(CollectionsMarshal.AsSpan(folded));

    /// <summary>Makes the picture for a screen of this size, unless there is one; whether it was made anew.</summary>
    private bool MakeRoom((int Width, int Height) screen)
    {
        if (framebuffer != 0 && size == screen)
        {
            return false;
        }
        Release();
        size = screen;
        texture = Rlgl.LoadTexture(null, screen.Width, screen.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return true;
    }

    /// <summary>
    /// Draws the pieces into the picture, over what it holds or over nothing: each piece's colour
    /// blended as on the screen, the picture's own alpha gathering how much of what lies beneath
    /// the pieces let through.
    /// </summary>
    private void DrawIntoPicture(ReadOnlySpan<DrawItem> pieces, bool fresh, Vector2 viewport, ShapeShader shapes, Func<GpuShape, GpuShape> onDevice)
    {
        if (pieces.Length == 0 && !fresh)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        if (fresh)
        {
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        foreach (var piece in pieces)
        {
            shapes.Draw(onDevice(piece.Shape!), piece.Matrix, piece.Tint, viewport);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private void Release()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            (framebuffer, texture, size) = (0, 0, (0, 0));
        }
        folded.Clear();
    }
}
