using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zunta.Engine;
using EngineColor = Zunta.Engine.Color;
using Material = Zunta.Engine.Material;
using Mesh = Zunta.Engine.Mesh;

namespace Zunta.Desktop.Window;

/// <summary>
/// Draws a scene through each of its cameras in depth order. A camera with a clear colour first
/// clears the screen; every camera starts with an empty depth buffer, so a later camera draws over
/// an earlier one. The renderers on its layers are drawn back to front by their distance from it
/// and blended by alpha, so translucent things overlap correctly; at equal distance meshes come
/// first and lines, labels and particles over them, then scene order decides. The depth test
/// (nearer or equal wins) keeps the far faces of a solid behind its near ones and lets things in
/// one plane paint over each other in drawing order; particles leave the depth buffer alone.
/// <para>
/// A frame is read first (<see cref="Prepare"/>), which adds everything its picture is made of to
/// a fingerprint, and drawn after (<see cref="Draw"/>), so a frame that would look like the last
/// one need not be drawn at all. Meshes and lines stay on the graphics device as feathered shapes
/// and are sent again only when they change. Line pieces that have settled are drawn once into a
/// <see cref="LineLayer"/>, whose picture a frame then draws in their place.
/// </para>
/// </summary>
public sealed unsafe class SceneDrawer : IDisposable
{
    /// <summary>How many segments of a line go into one of its shapes.</summary>
    public const int LinePiecePoints = 64;

    private readonly RaylibLabelFont labelFont;
    private readonly Texture2D particleSprite;
    private readonly ShapeShader shader = new();
    private readonly ShapeCache<Mesh> meshShapes = new();
    private readonly ShapeCache<(LineRenderer, int)> lineShapes = new();
    private readonly List<DrawPass> passes = [];

    /// <summary>The passes' lists of items, kept from frame to frame: with much ink a frame has hundreds.</summary>
    private readonly List<List<DrawItem>> passItems = [];
    private readonly Damage damage = new();
    private readonly ConditionalWeakTable<Mesh, StrongBox<(int Version, bool Solid)>> solids = new();
    private readonly PictureFingerprint item = new();
    private readonly LineLayer? layer;
    private readonly PictureFingerprint picture = new();
    private readonly Dictionary<GpuShape, (ReadOnlyMemory<Vector3> Points, ReadOnlyMemory<float> Widths, Vector3 ViewDirection)> offDevice = [];

    /// <summary>The lines' points and widths of the frame read, which <see cref="offDevice"/> points into until the next is read.</summary>
    private readonly FrameArena<Vector3> linePoints = new();
    private readonly FrameArena<float> lineWidths = new();

    /// <summary>Room the line pieces' shapes are built in, kept from frame to frame: the piece at the tip of a line being drawn is built again every frame.</summary>
    private readonly List<Vector3> stripTriangles = [];
    private readonly FeatherRoom stripFeathers = new();
    private int[] stripIndices = [];
    private readonly Func<(LineRenderer, int), (ReadOnlyMemory<Vector3>, ReadOnlyMemory<float>, Vector3), ReadOnlySpan<FeatherVertex>> buildPiece;
    private (Scene?, long, Vector2) read;
    private bool readSinceDrawn;
    private IReadOnlyList<PixelRect> changed = [];
    private Vector2 viewport;

    /// <param name="foldSettledLines">Whether line pieces that have settled are drawn once into a layer, or every frame each by itself.</param>
    public SceneDrawer(RaylibLabelFont labelFont, bool foldSettledLines = true)
    {
        this.labelFont = labelFont;
        buildPiece = (_, piece) => Strip(piece);
        layer = foldSettledLines ? new LineLayer() : null;
        var spot = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, Raylib_cs.Color.White with { A = 0 });
        particleSprite = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        Raylib.SetTextureFilter(particleSprite, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(particleSprite);
        layer?.Dispose();
        meshShapes.Dispose();
        lineShapes.Dispose();
        shader.Dispose();
    }

    /// <summary>
    /// Reads what the scene shows at this size into the frame to draw, adds all of it to the
    /// fingerprint, and returns the rectangles of pixels where it differs from the frame last drawn.
    /// While nothing it looks by has changed since it was last read (<see cref="Looks"/>) and no ink
    /// is still settling into the line layer, the frame read then stands, and the scene is not
    /// walked at all.
    /// </summary>
    public IReadOnlyList<PixelRect> Prepare(Scene scene, Vector2 size, PictureFingerprint fingerprint)
    {
        var looks = (scene, Looks.Version, size);
        if (looks == read && layer is not { Settling: true })
        {
            fingerprint.Add(picture.Value);
            return readSinceDrawn ? changed : [];
        }
        read = looks;
        viewport = size;
        LetGoFolded();
        offDevice.Clear();
        linePoints.Reset();
        lineWidths.Reset();
        passes.Clear();
        picture.Reset();
        damage.Begin(size);
        foreach (var camera in scene.CamerasInDepthOrder())
        {
            var pass = new DrawPass(camera.ClearColor, camera.WorldToClip, camera.Transform.Right, camera.Transform.Up, EmptyItems(passes.Count));
            item.Reset();
            item.Add(pass.Clear ?? new EngineColor(-1, -1, -1, -1));
            item.Add(pass.WorldToClip);
            Added(camera, 0, Whole);
            foreach (var renderer in BackToFront(scene, camera))
            {
                Read(renderer, pass, camera.Transform.Forward);
            }
            passes.Add(pass);
        }
        meshShapes.EndFrame();
        lineShapes.EndFrame();
        layer?.Fold(passes, viewport, shader, OnDevice);
        fingerprint.Add(picture.Value);
        readSinceDrawn = true;
        changed = damage.End();
        return changed;
    }

    /// <summary>Whether the frame last prepared differs from the one last drawn only by movements under so many pixels (<see cref="Damage.OnlyMovesUnder"/>).</summary>
    public bool OnlyMovesUnder(float pixels) => readSinceDrawn && damage.OnlyMovesUnder(pixels);

    /// <summary>How many line pieces of the frame last prepared are drawn from the layer.</summary>
    public int FoldedPieces => layer?.Run.Count ?? 0;

    /// <summary>The part of the screen the layer keeps a picture of; nothing when it keeps none.</summary>
    public PixelRect LayerArea => layer?.Area ?? PixelRect.Nothing;

    /// <summary>The frame last prepared is on the screen now: the next one is compared with it.</summary>
    public void Drawn()
    {
        if (readSinceDrawn)
        {
            damage.Drawn();
            readSinceDrawn = false;
        }
    }

    /// <summary>Draws what the frame last prepared shows in the area; things wholly outside it are left out.</summary>
    public void Draw(PixelRect area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        for (var index = 0; index < passes.Count; index++)
        {
            var pass = passes[index];
            if (pass.Clear is { } clear)
            {
                Raylib.ClearBackground(ToRaylib(clear));
            }
            else
            {
                ClearDepthOnly();
            }
            DrawView(index, area);
        }
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private List<DrawItem> EmptyItems(int pass)
    {
        if (pass == passItems.Count)
        {
            passItems.Add([]);
        }
        passItems[pass].Clear();
        return passItems[pass];
    }

    private PixelRect Whole => PixelRect.Screen((int)viewport.X, (int)viewport.Y);

    private static IEnumerable<Renderer> BackToFront(Scene scene, Camera camera)
    {
        var worldToCamera = camera.WorldToCamera;
        return scene.RenderersSeenBy(camera)
            .Where(r => r.IsVisible)
            .Select(r => (Renderer: r, Distance: Vector3.Transform(Centre(r), worldToCamera).Z))
            .OrderByDescending(entry => entry.Distance)
            .ThenBy(entry => entry.Renderer is MeshRenderer ? 0 : 1)
            .Select(entry => entry.Renderer)
            .ToList();
    }

    /// <summary>
    /// The thing whose content <see cref="item"/> holds, covering these pixels wherever it is
    /// drawn, goes into the fingerprint and the damage.
    /// </summary>
    private void Added(object owner, int part, PixelRect rect) =>
        Placed(owner, part, new DamageEntry(item.Value, Matrix4x4.Identity, Vector3.Zero, Vector3.Zero, rect));

    /// <summary>A thing goes into the damage, and into the fingerprint as the screen will show it, which is returned.</summary>
    private DamageEntry Placed(object owner, int part, DamageEntry entry)
    {
        var shown = damage.Add(owner, part, entry);
        picture.Add(shown.Content);
        picture.Add(shown.Place);
        return shown;
    }

    private void Read(Renderer renderer, DrawPass pass, Vector3 viewDirection)
    {
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh } meshRenderer:
                AddMesh(meshRenderer, 0, mesh, meshRenderer.Transform.LocalToWorld, Tint(meshRenderer.SharedMaterial), pass);
                break;
            case LineRenderer line:
                AddLine(line, viewDirection, pass);
                break;
            case TextLabel label:
                AddLabel(label, pass);
                break;
            case ParticleEmitter emitter when emitter.Particles.Count > 0:
                AddParticles(emitter, pass);
                break;
        }
    }

    private void AddMesh(Renderer owner, int part, Mesh mesh, Matrix4x4 localToWorld, EngineColor tint, DrawPass pass)
    {
        if (mesh.Triangles.Length == 0)
        {
            return;
        }
        var localToClip = localToWorld * pass.WorldToClip;
        var viewer = IsSolid(mesh) ? Viewer(localToClip) : null;
        item.Reset();
        item.Add(mesh.Version);
        item.Add(viewer is { } seen ? Vector4.Round(seen * 256) : Vector4.Zero);
        var (shape, number) = meshShapes.Get(mesh, item.Value, viewer,
            static (m, seen) => FeatheredGeometry.Build(m.Vertices, m.Triangles, m.Colors, seen));
        AddShape(owner, part, shape, number, localToClip, tint, pass, linePiece: false);
    }

    /// <summary>Whether the mesh is a solid, found out once for each version of it.</summary>
    private bool IsSolid(Mesh mesh)
    {
        var known = solids.GetValue(mesh, static m => new((m.Version, FeatheredGeometry.IsSolid(m.Vertices, m.Triangles))));
        if (known.Value.Version != mesh.Version)
        {
            known.Value = (mesh.Version, FeatheredGeometry.IsSolid(mesh.Vertices, mesh.Triangles));
        }
        return known.Value.Solid;
    }

    /// <summary>
    /// Where the viewer is in the space a local-to-clip matrix starts from: the eye (w 1), or for a
    /// view without perspective the way towards it (w 0). Both are what clip space's depth axis
    /// comes from.
    /// </summary>
    private static Vector4? Viewer(Matrix4x4 localToClip)
    {
        if (!Matrix4x4.Invert(localToClip, out var clipToLocal))
        {
            return null;
        }
        var depth = Vector4.Transform(Vector4.UnitZ, clipToLocal);
        var away = new Vector3(depth.X, depth.Y, depth.Z);
        return MathF.Abs(depth.W) > 1e-6f ? new Vector4(away / depth.W, 1)
            : away.LengthSquared() > 0 ? new Vector4(-Vector3.Normalize(away), 0)
            : null;
    }

    /// <summary>
    /// A line as pieces of <see cref="LinePiecePoints"/> segments, each its own shape: as a line
    /// grows, only its last piece is made again. Pieces meet with round ends, as the pen's joins are.
    /// </summary>
    private void AddLine(LineRenderer line, Vector3 viewDirection, DrawPass pass)
    {
        if (line.PositionCount < 2)
        {
            return;
        }
        var points = linePoints.Take(line.PositionCount);
        line.WorldPositions(points.Span);
        var widths = lineWidths.Take(points.Length);
        FillWidths(points.Span, widths.Span, line.StartWidth, line.EndWidth);
        var tint = Tint(line.SharedMaterial);
        for (var (piece, first) = (0, 0); first < points.Length - 1; (piece, first) = (piece + 1, first + LinePiecePoints))
        {
            var count = Math.Min(LinePiecePoints, points.Length - 1 - first) + 1;
            var (piecePoints, pieceWidths) = (points.Slice(first, count), widths.Slice(first, count));
            item.Reset();
            item.AddAll<Vector3>(piecePoints.Span);
            item.AddAll<float>(pieceWidths.Span);
            item.Add(viewDirection);
            var (shape, number) = lineShapes.Get((line, piece), item.Value, (piecePoints, pieceWidths, viewDirection), buildPiece);
            if (!shape.OnDevice)
            {
                offDevice[shape] = (piecePoints, pieceWidths, viewDirection);
            }
            AddShape(line, piece, shape, number, pass.WorldToClip, tint, pass, linePiece: true);
        }
    }

    /// <summary>Lets go of the shapes of the line pieces the layer drew in the frame last read: its picture holds them.</summary>
    private void LetGoFolded()
    {
        if (layer?.Run is { Count: > 0 } run && run.Pass < passes.Count)
        {
            foreach (var folded in CollectionsMarshal.AsSpan(passes[run.Pass].Items).Slice(run.Start, run.Count))
            {
                folded.Shape!.LetGo();
            }
        }
    }

    /// <summary>The shape, its piece of line made again and uploaded if it was let go.</summary>
    private GpuShape OnDevice(GpuShape shape)
    {
        if (offDevice.Remove(shape, out var piece))
        {
            shape.Upload(Strip(piece));
        }
        return shape;
    }

    /// <summary>The piece's shape, which holds until the next piece is built.</summary>
    private ReadOnlySpan<FeatherVertex> Strip((ReadOnlyMemory<Vector3> Points, ReadOnlyMemory<float> Widths, Vector3 ViewDirection) piece)
    {
        StripGeometry.Build(piece.Points.Span, piece.Widths.Span, piece.ViewDirection, stripTriangles);
        if (stripIndices.Length < stripTriangles.Count)
        {
            stripIndices = [.. Enumerable.Range(0, Math.Max(stripTriangles.Count, 2 * stripIndices.Length))];
        }
        return FeatheredGeometry.Build(CollectionsMarshal.AsSpan(stripTriangles), stripIndices.AsSpan(0, stripTriangles.Count), [], stripFeathers);
    }

    private void AddShape(Renderer owner, int part, GpuShape shape, long number, Matrix4x4 localToClip, EngineColor tint, DrawPass pass, bool linePiece)
    {
        item.Reset();
        item.Add(number);
        item.Add(tint);
        var (low, high) = shape.Bounds;
        var shown = Placed(owner, part, new DamageEntry(item.Value, localToClip, low, high, Covered(low, high, localToClip)));
        pass.Items.Add(new DrawItem(shown.Rect, shape, shown.Place, new Vector4(tint.R, tint.G, tint.B, tint.A), LinePiece: linePiece ? number : 0));
    }

    /// <summary>The width at each point, running from start to end along the line's length.</summary>
    private static void FillWidths(ReadOnlySpan<Vector3> points, Span<float> along, float start, float end)
    {
        along[0] = 0;
        for (var i = 1; i < points.Length; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
        var total = along[^1];
        for (var i = 0; i < along.Length; i++)
        {
            along[i] = total > 0 ? start + (end - start) * along[i] / total : start;
        }
    }

    private void AddLabel(TextLabel label, DrawPass pass)
    {
        if (label.Text.Length == 0)
        {
            return;
        }
        var tint = label.Color;
        var toWorld = Matrix4x4.CreateScale(label.Size) * label.Transform.LocalToWorld;
        var placed = LabelLayout.Place(label.Text, label.Anchor, c => LabelFont.Glyph(c)?.Advance ?? labelFont.Advance(c));
        for (var part = 0; part < placed.Count; part++)
        {
            var (character, origin) = placed[part];
            if (char.IsWhiteSpace(character))
            {
                continue;
            }
            var atOrigin = Matrix4x4.CreateTranslation(origin.X, origin.Y, 0) * toWorld;
            if (LabelFont.Glyph(character) is { } shape)
            {
                AddMesh(label, part, shape.Mesh, atOrigin, tint, pass);
                continue;
            }
            item.Reset();
            item.Add(character);
            item.Add(atOrigin);
            item.Add(tint);
            var (quad, _) = labelFont.Glyph(character);
            var rect = Covered(new Vector3(quad.X, quad.Y, 0), new Vector3(quad.Z, quad.W, 0), atOrigin * pass.WorldToClip);
            Added(label, part, rect);
            pass.Items.Add(new DrawItem(rect, null, atOrigin, new Vector4(tint.R, tint.G, tint.B, tint.A), character));
        }
    }

    private void AddParticles(ParticleEmitter emitter, DrawPass pass)
    {
        var tint = Tint(emitter.SharedMaterial);
        item.Reset();
        item.Add(tint);
        item.Add(pass.Right);
        item.Add(pass.Up);
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var particle in emitter.Particles)
        {
            item.Add(particle.Position);
            item.Add(particle.Size);
            item.Add(particle.Color);
            var reach = (Vector3.Abs(pass.Right) + Vector3.Abs(pass.Up)) * (particle.Size / 2);
            (low, high) = (Vector3.Min(low, particle.Position - reach), Vector3.Max(high, particle.Position + reach));
        }
        var rect = Covered(low, high, pass.WorldToClip);
        Added(emitter, 0, rect);
        pass.Items.Add(new DrawItem(rect, null, Matrix4x4.Identity, new Vector4(tint.R, tint.G, tint.B, tint.A), Emitter: emitter));
    }

    /// <summary>
    /// The pixels that a box in some space may cover on the screen, through its local-to-clip
    /// matrix, with a margin for the feathered rims; the whole screen when part of it lies behind the eye.
    /// </summary>
    private PixelRect Covered(Vector3 low, Vector3 high, Matrix4x4 localToClip)
    {
        const int Margin = 2;
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), localToClip);
            if (clip.W <= 1e-6f)
            {
                return Whole;
            }
            var x = (clip.X / clip.W + 1) / 2 * viewport.X;
            var y = (1 - clip.Y / clip.W) / 2 * viewport.Y;
            (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
        }
        var covered = new PixelRect((int)MathF.Max(MathF.Floor(left) - Margin, -1), (int)MathF.Max(MathF.Floor(top) - Margin, -1),
            (int)MathF.Min(MathF.Ceiling(right) + Margin, viewport.X + 1), (int)MathF.Min(MathF.Ceiling(bottom) + Margin, viewport.Y + 1));
        return covered.Intersect(Whole);
    }

    private static Vector3 Centre(Renderer renderer)
    {
        if (renderer is LineRenderer { PositionCount: > 0 } line)
        {
            var sum = Vector3.Zero;
            foreach (var point in line.Positions)
            {
                sum += point;
            }
            var centre = sum / line.PositionCount;
            return line.UseWorldSpace ? centre : Vector3.Transform(centre, line.Transform.LocalToWorld);
        }
        return renderer.Transform.Position;
    }

    private static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawView(int index, PixelRect area)
    {
        var pass = passes[index];
        var worldToClip = pass.WorldToClip;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&worldToClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var folded = layer?.Run is { Count: > 0 } run && run.Pass == index ? run : (Pass: index, Start: -1, Count: 0);
        for (var i = 0; i < pass.Items.Count; i++)
        {
            if (i == folded.Start)
            {
                if (layer!.Bounds.Overlaps(area))
                {
                    layer.Draw();
                }
                i += folded.Count - 1;
                continue;
            }
            var drawn = pass.Items[i];
            if (!drawn.Rect.Overlaps(area))
            {
                continue;
            }
            if (drawn.Shape is { } shape)
            {
                shader.Draw(OnDevice(shape), drawn.Matrix, drawn.Tint, viewport);
            }
            else if (drawn.Emitter is { } emitter)
            {
                DrawParticles(emitter, drawn.Tint, pass.Right, pass.Up);
            }
            else
            {
                DrawFontGlyph(drawn.Character, drawn.Matrix, ToRaylib(ToColor(drawn.Tint)));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Each particle as a soft round spot of its size and colour, facing the camera.</summary>
    private void DrawParticles(ParticleEmitter emitter, Vector4 tint, Vector3 right, Vector3 up)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(particleSprite.Id);
        foreach (var particle in emitter.Particles)
        {
            var colour = ToRaylib(new EngineColor(
                particle.Color.R * tint.X, particle.Color.G * tint.Y, particle.Color.B * tint.Z, particle.Color.A * tint.W));
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            var (across, upwards) = (right * (particle.Size / 2), up * (particle.Size / 2));
            var centre = particle.Position;
            Rlgl.TexCoord2f(0, 0);
            Vertex(centre - across + upwards);
            Rlgl.TexCoord2f(0, 1);
            Vertex(centre - across - upwards);
            Rlgl.TexCoord2f(1, 1);
            Vertex(centre + across - upwards);
            Rlgl.TexCoord2f(1, 0);
            Vertex(centre + across + upwards);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawFontGlyph(char character, Matrix4x4 atOrigin, Raylib_cs.Color tint)
    {
        var (quad, uv) = labelFont.Glyph(character);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&atOrigin);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(labelFont.TextureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(quad.X, quad.W, 0);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex3f(quad.X, quad.Y, 0);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex3f(quad.Z, quad.Y, 0);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex3f(quad.Z, quad.W, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    /// <summary>The material's colour, its alpha faded by how far it has burnt away.</summary>
    private static EngineColor Tint(Material? material)
    {
        if (material is null)
        {
            return EngineColor.White;
        }
        var colour = material.Color;
        var burn = Math.Clamp(material.GetFloat(Material.BurnAmount), 0, 1);
        return colour with { A = colour.A * (1 - burn) };
    }

    private static EngineColor ToColor(Vector4 tint) => new(tint.X, tint.Y, tint.Z, tint.W);

    private static void Vertex(Vector3 point) => Rlgl.Vertex3f(point.X, point.Y, point.Z);

    private static Raylib_cs.Color ToRaylib(EngineColor colour) => new(
        (byte)Math.Clamp(colour.R * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.G * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.B * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.A * 255 + 0.5f, 0, 255));
}
