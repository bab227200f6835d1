using System.Numerics;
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
/// and are sent again only when they change.
/// </para>
/// </summary>
public sealed unsafe class SceneDrawer : IDisposable
{
    private readonly RaylibLabelFont labelFont;
    private readonly Texture2D particleSprite;
    private readonly ShapeShader shader = new();
    private readonly ShapeCache<Mesh> meshShapes = new();
    private readonly ShapeCache<LineRenderer> lineShapes = new();
    private readonly List<DrawPass> passes = [];
    private Vector2 viewport;

    public SceneDrawer(RaylibLabelFont labelFont)
    {
        this.labelFont = labelFont;
        var spot = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, Raylib_cs.Color.White with { A = 0 });
        particleSprite = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        Raylib.SetTextureFilter(particleSprite, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(particleSprite);
        meshShapes.Dispose();
        lineShapes.Dispose();
        shader.Dispose();
    }

    /// <summary>Reads what the scene shows at this size into the frame to draw, and adds all of it to the fingerprint.</summary>
    public void Prepare(Scene scene, Vector2 size, PictureFingerprint fingerprint)
    {
        viewport = size;
        passes.Clear();
        foreach (var camera in scene.CamerasInDepthOrder())
        {
            var pass = new DrawPass(camera.ClearColor, camera.WorldToClip, camera.Transform.Right, camera.Transform.Up, []);
            fingerprint.Add(pass.Clear ?? new EngineColor(-1, -1, -1, -1));
            fingerprint.Add(pass.WorldToClip);
            foreach (var renderer in BackToFront(scene, camera))
            {
                Read(renderer, pass, camera.Transform.Forward, fingerprint);
            }
            passes.Add(pass);
        }
        meshShapes.EndFrame();
        lineShapes.EndFrame();
    }

    /// <summary>Draws the frame last prepared.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        foreach (var pass in passes)
        {
            if (pass.Clear is { } clear)
            {
                Raylib.ClearBackground(ToRaylib(clear));
            }
            else
            {
                ClearDepthOnly();
            }
            DrawView(pass);
        }
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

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

    private void Read(Renderer renderer, DrawPass pass, Vector3 viewDirection, PictureFingerprint fingerprint)
    {
        switch (renderer)
        {
            case MeshRenderer { Mesh: { } mesh } meshRenderer:
                AddMesh(mesh, meshRenderer.Transform.LocalToWorld, Tint(meshRenderer.SharedMaterial), pass, fingerprint);
                break;
            case LineRenderer line:
                AddLine(line, viewDirection, pass, fingerprint);
                break;
            case TextLabel label:
                AddLabel(label, pass, fingerprint);
                break;
            case ParticleEmitter emitter when emitter.Particles.Count > 0:
                AddParticles(emitter, pass, fingerprint);
                break;
        }
    }

    private void AddMesh(Mesh mesh, Matrix4x4 localToWorld, EngineColor tint, DrawPass pass, PictureFingerprint fingerprint)
    {
        if (mesh.Triangles.Length == 0)
        {
            return;
        }
        var (shape, number) = meshShapes.Get(mesh, (ulong)mesh.Version, 0,
            static (m, _) => FeatheredGeometry.Build(m.Vertices, m.Triangles, m.Colors));
        AddShape(shape, number, localToWorld * pass.WorldToClip, tint, pass, fingerprint);
    }

    private void AddLine(LineRenderer line, Vector3 viewDirection, DrawPass pass, PictureFingerprint fingerprint)
    {
        if (line.PositionCount < 2)
        {
            return;
        }
        var points = line.WorldPositions().ToArray();
        var widths = Widths(points, line.StartWidth, line.EndWidth);
        var key = new PictureFingerprint();
        key.AddAll<Vector3>(points);
        key.AddAll<float>(widths);
        key.Add(viewDirection);
        var (shape, number) = lineShapes.Get(line, key.Value, (points, widths, viewDirection),
            static (_, state) => Strip(state.points, state.widths, state.viewDirection));
        AddShape(shape, number, pass.WorldToClip, Tint(line.SharedMaterial), pass, fingerprint);
    }

    private static FeatherVertex[] Strip(Vector3[] points, float[] widths, Vector3 viewDirection)
    {
        var triangles = StripGeometry.Build(points, widths, viewDirection);
        var indices = Enumerable.Range(0, triangles.Count).ToArray();
        return FeatheredGeometry.Build(CollectionsMarshal.AsSpan(triangles), indices, []);
    }

    private static void AddShape(GpuShape shape, long number, Matrix4x4 localToClip, EngineColor tint, DrawPass pass, PictureFingerprint fingerprint)
    {
        fingerprint.Add(number);
        fingerprint.Add(localToClip);
        fingerprint.Add(tint);
        pass.Items.Add(new DrawItem(shape, localToClip, new Vector4(tint.R, tint.G, tint.B, tint.A)));
    }

    /// <summary>The width at each point, running from start to end along the line's length.</summary>
    private static float[] Widths(Vector3[] points, float start, float end)
    {
        var along = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
        var total = along[^1];
        for (var i = 0; i < along.Length; i++)
        {
            along[i] = total > 0 ? start + (end - start) * along[i] / total : start;
        }
        return along;
    }

    private void AddLabel(TextLabel label, DrawPass pass, PictureFingerprint fingerprint)
    {
        if (label.Text.Length == 0)
        {
            return;
        }
        var tint = label.Color;
        var toWorld = Matrix4x4.CreateScale(label.Size) * label.Transform.LocalToWorld;
        var placed = LabelLayout.Place(label.Text, label.Anchor, c => LabelFont.Glyph(c)?.Advance ?? labelFont.Advance(c));
        foreach (var (character, origin) in placed)
        {
            if (char.IsWhiteSpace(character))
            {
                continue;
            }
            var atOrigin = Matrix4x4.CreateTranslation(origin.X, origin.Y, 0) * toWorld;
            if (LabelFont.Glyph(character) is { } shape)
            {
                AddMesh(shape.Mesh, atOrigin, tint, pass, fingerprint);
            }
            else
            {
                fingerprint.Add(character);
                fingerprint.Add(atOrigin);
                fingerprint.Add(tint);
                pass.Items.Add(new DrawItem(null, atOrigin, new Vector4(tint.R, tint.G, tint.B, tint.A), character));
            }
        }
    }

    private static void AddParticles(ParticleEmitter emitter, DrawPass pass, PictureFingerprint fingerprint)
    {
        var tint = Tint(emitter.SharedMaterial);
        fingerprint.Add(tint);
        fingerprint.Add(pass.Right);
        fingerprint.Add(pass.Up);
        foreach (var particle in emitter.Particles)
        {
            fingerprint.Add(particle.Position);
            fingerprint.Add(particle.Size);
            fingerprint.Add(particle.Color);
        }
        pass.Items.Add(new DrawItem(null, Matrix4x4.Identity, new Vector4(tint.R, tint.G, tint.B, tint.A), Emitter: emitter));
    }

    private static Vector3 Centre(Renderer renderer)
    {
        if (renderer is LineRenderer line && line.PositionCount > 0)
        {
            var sum = Vector3.Zero;
            foreach (var point in line.WorldPositions())
            {
                sum += point;
            }
            return sum / line.PositionCount;
        }
        return renderer.Transform.Position;
    }

    private static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawView(DrawPass pass)
    {
        var worldToClip = pass.WorldToClip;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&worldToClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        foreach (var item in pass.Items)
        {
            if (item.Shape is { } shape)
            {
                shader.Draw(shape, item.Matrix, item.Tint, viewport);
            }
            else if (item.Emitter is { } emitter)
            {
                DrawParticles(emitter, item.Tint, pass.Right, pass.Up);
            }
            else
            {
                DrawFontGlyph(item.Character, item.Matrix, ToRaylib(ToColor(item.Tint)));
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
