using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// Line pieces that have looked the same for a while, drawn once into a picture of their own off
/// the screen, which covers only the part of the screen they lie in: a frame then draws that
/// picture's part where it redraws, in their place, instead of every piece again, however many of
/// them lie over one place (ink lapped over and over). The pieces folded in are a run of
/// consecutive things of one camera's frame, all in one plane facing the camera, so nothing is
/// drawn between them and the picture goes exactly where they went in the drawing order; it is
/// kept premultiplied, so laying it over the screen blends as laying the pieces one by one would,
/// feathered rims and all. The picture grows by the pieces that settle after its run, and is made
/// larger, what it holds copied, when they reach out of it; when its run is no longer at the
/// start of the frame's (a piece of it changed or went: a new view, the eraser, fading ink, a new
/// character, another window size), it is drawn again from the frame's run, fitted to them.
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

    /// <summary>The picture's edges lie on a grid of this many pixels, so that ink reaching out of it makes it larger only now and then.</summary>
    private const int Grain = 64;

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
        uniform ivec2 origin;
        out vec4 finalColor;
        void main()
        {
            finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy) - origin, 0);
        }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
    private readonly int originLocation;
    private readonly List<DrawItem> folded = [];
    private Dictionary<DrawItem, int> steady = [];
    private Dictionary<DrawItem, int> nextSteady = [];
    private uint framebuffer;
    private uint texture;
    private (int Width, int Height) screen;
    private int framesUnused;
    private float depth;

    public LineLayer() => originLocation = Raylib.GetShaderLocation(shader, "origin");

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

    /// <summary>The pixels of the screen the picture covers, around <see cref="Bounds"/>; nothing while there is no picture.</summary>
    public PixelRect Area { get; private set; }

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
        var size = ((int)viewport.X, (int)viewport.Y);
        var fresh = framebuffer == 0 || size != screen || folded.Count == 0 || !StartsWithFolded(items, start, count);
        if (fresh)
        {
            folded.Clear();
        }
        var settledSince = CollectionsMarshal.AsSpan(items).Slice(start + folded.Count, count - folded.Count);
        var bounds = fresh ? PixelRect.Nothing : Bounds;
        foreach (var item in settledSince)
        {
            bounds = bounds.Union(item.Rect);
        }
        MakeRoom(size, bounds, fresh);
        DrawIntoPicture(settledSince, viewport, shapes, onDevice);
        folded.AddRange(settledSince);
        (Run, depth, Bounds) = ((pass, start, count), runDepth, bounds);
    }

    /// <summary>
    /// Lays the picture over the area of the screen being drawn, where its pieces would go, under
    /// the depth test they would pass. Call it with the scissor on the area, in the pieces' place.
    /// </summary>
    public void Draw() => Lay(texture, Bounds, Origin(Area), depth - DepthTolerance);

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

    /// <summary>
    /// Makes the picture cover the bounds on a screen of this size: a fresh one anew, fitted to
    /// them; else larger where they reach out of it, with what it holds copied into its place.
    /// </summary>
    private void MakeRoom((int Width, int Height) size, PixelRect bounds, bool fresh)
    {
        var needed = Around(bounds, size);
        if (!fresh)
        {
            needed = needed.Union(Area);
        }
        if (framebuffer != 0 && size == screen && needed == Area)
        {
            if (fresh)
            {
                Clear();
            }
            return;
        }
        var (before, beforeTexture, beforeArea) = (framebuffer, texture, Area);
        (framebuffer, texture, Area, screen) = (Rlgl.LoadFramebuffer(), Rlgl.LoadTexture(null, needed.Width, needed.Height, PixelFormat.UncompressedR8G8B8A8, 1), needed, size);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Clear();
        if (!fresh)
        {
            var (from, to) = (Origin(beforeArea), Origin(needed));
            OntoPicture();
            Lay(beforeTexture, beforeArea, (from.X - to.X, from.Y - to.Y), 0);
            OffPicture();
        }
        if (before != 0)
        {
            Unload(before, beforeTexture);
        }
    }

    /// <summary>
    /// Lays a picture's texture, premultiplied, over a rectangle of the screen at a depth in clip
    /// space, each pixel from the texture's pixel this far nearer the screen's bottom left corner.
    /// </summary>
    private void Lay(uint picture, PixelRect rect, (int X, int Y) origin, float z)
    {
        var (left, right) = (2f * rect.Left / screen.Width - 1, 2f * rect.Right / screen.Width - 1);
        var (top, bottom) = (1 - 2f * rect.Top / screen.Height, 1 - 2f * rect.Bottom / screen.Height);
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
        var offset = stackalloc int[] { origin.X, origin.Y };
        Raylib.SetShaderValue(shader, originLocation, offset, ShaderUniformDataType.IVec2);
        Rlgl.SetTexture(picture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(left, top, z);
        Rlgl.Vertex3f(left, bottom, z);
        Rlgl.Vertex3f(right, bottom, z);
        Rlgl.Vertex3f(right, top, z);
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

    /// <summary>The bounds with their edges moved out onto the grid, within the screen; one square of it for pieces wholly off the screen.</summary>
    private static PixelRect Around(PixelRect bounds, (int Width, int Height) size) =>
        new PixelRect(bounds.Left / Grain * Grain, bounds.Top / Grain * Grain,
            (Math.Max(bounds.Right, bounds.Left + 1) + Grain - 1) / Grain * Grain,
            (Math.Max(bounds.Bottom, bounds.Top + 1) + Grain - 1) / Grain * Grain).Intersect(PixelRect.Screen(size.Width, size.Height));

    /// <summary>Where on the screen, in the device's pixels from the bottom left, the area's first pixel lies.</summary>
    private (int X, int Y) Origin(PixelRect area) => (area.Left, screen.Height - area.Bottom);

    private void Clear()
    {
        OntoPicture();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        OffPicture();
    }

    /// <summary>
    /// Draws the pieces into the picture, over what it holds: each piece's colour blended as on
    /// the screen, the picture's own alpha gathering how much of what lies beneath the pieces let
    /// through.
    /// </summary>
    private void DrawIntoPicture(ReadOnlySpan<DrawItem> pieces, Vector2 viewport, ShapeShader shapes, Func<GpuShape, GpuShape> onDevice)
    {
        if (pieces.Length == 0)
        {
            return;
        }
        OntoPicture();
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
        OffPicture();
    }

    /// <summary>
    /// Makes what is drawn land in the picture, with the screen's viewport moved so that each
    /// pixel lands where the screen's pixel it covers lies in the picture's area.
    /// </summary>
    private void OntoPicture()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        var (x, y) = Origin(Area);
        Rlgl.Viewport(-x, -y, screen.Width, screen.Height);
    }

    private static void OffPicture()
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private static void Unload(uint picture, uint pictureTexture)
    {
        Rlgl.UnloadFramebuffer(picture);
        Rlgl.UnloadTexture(pictureTexture);
    }

    private void Release()
    {
        if (framebuffer != 0)
        {
            Unload(framebuffer, texture);
            (framebuffer, texture, screen, Area) = (0, 0, (0, 0), PixelRect.Nothing);
        }
        folded.Clear();
    }
}
