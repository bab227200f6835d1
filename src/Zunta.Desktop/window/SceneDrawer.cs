using System.Numerics;
using Raylib_cs;
using Zunta.Engine;
using EngineColor = Zunta.Engine.Color;
using Material = Zunta.Engine.Material;
using Mesh = Zunta.Engine.Mesh;
using Transform = Zunta.Engine.Transform;

namespace Zunta.Desktop.Window;

/// <summary>
/// Draws a scene through each of its cameras in depth order. A camera with a clear colour first
/// clears the screen; every camera starts with an empty depth buffer, so a later camera draws over
/// an earlier one. The renderers on its layers are drawn back to front by their distance from it
/// and blended by alpha, so translucent things overlap correctly; at equal distance meshes come
/// first and lines, labels and particles over them, then scene order decides. The depth test
/// (nearer or equal wins) keeps the far faces of a solid behind its near ones and lets things in
/// one plane paint over each other in drawing order; particles leave the depth buffer alone.
/// </summary>
public sealed unsafe class SceneDrawer : IDisposable
{
    private readonly RaylibLabelFont labelFont;
    private readonly Texture2D particleSprite;

    public SceneDrawer(RaylibLabelFont labelFont)
    {
        this.labelFont = labelFont;
        var spot = Raylib.GenImageGradientRadial(64, 64, 0.35f, Raylib_cs.Color.White, Raylib_cs.Color.White with { A = 0 });
        particleSprite = Raylib.LoadTextureFromImage(spot);
        Raylib.UnloadImage(spot);
        Raylib.SetTextureFilter(particleSprite, TextureFilter.Bilinear);
    }

    public void Dispose() => Raylib.UnloadTexture(particleSprite);

    public void Draw(Scene scene)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        foreach (var camera in scene.CamerasInDepthOrder())
        {
            if (camera.ClearColor is { } clear)
            {
                Raylib.ClearBackground(ToRaylib(clear));
            }
            else
            {
                ClearDepthOnly();
            }
            DrawView(scene, camera);
        }
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    private static void ClearDepthOnly()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawView(Scene scene, Camera camera)
    {
        var worldToCamera = camera.WorldToCamera;
        var ordered = scene.RenderersSeenBy(camera)
            .Where(r => r.IsVisible)
            .Select(r => (Renderer: r, Distance: Vector3.Transform(Centre(r), worldToCamera).Z))
            .OrderByDescending(entry => entry.Distance)
            .ThenBy(entry => entry.Renderer is MeshRenderer ? 0 : 1)
            .Select(entry => entry.Renderer)
            .ToList();

        var worldToClip = camera.WorldToClip;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&worldToClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        foreach (var renderer in ordered)
        {
            switch (renderer)
            {
                case MeshRenderer mesh:
                    DrawMesh(mesh);
                    break;
                case LineRenderer line:
                    DrawLine(line, camera.Transform.Forward);
                    break;
                case TextLabel label:
                    DrawLabel(label);
                    break;
                case ParticleEmitter emitter:
                    DrawParticles(emitter, camera.Transform);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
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

    private void DrawMesh(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || mesh.Triangles.Length == 0)
        {
            return;
        }
        var tint = Tint(renderer.SharedMaterial);
        DrawTriangles(mesh, renderer.Transform.LocalToWorld, tint);
    }

    private static void DrawTriangles(Mesh mesh, Matrix4x4 localToWorld, EngineColor tint)
    {
        var vertices = mesh.Vertices;
        var colours = mesh.Colors;
        var coloured = colours.Length == vertices.Length;
        WithModelMatrix(localToWorld, () =>
        {
            Rlgl.Begin(DrawMode.Triangles);
            foreach (var index in mesh.Triangles)
            {
                var colour = coloured ? colours[index] : new Color32(255, 255, 255, 255);
                Rlgl.Color4ub(Scaled(colour.R, tint.R), Scaled(colour.G, tint.G), Scaled(colour.B, tint.B), Scaled(colour.A, tint.A));
                var vertex = vertices[index];
                Rlgl.Vertex3f(vertex.X, vertex.Y, vertex.Z);
            }
            Rlgl.End();
        });
    }

    private static void DrawLine(LineRenderer line, Vector3 viewDirection)
    {
        var points = line.WorldPositions().ToArray();
        var triangles = StripGeometry.Build(points, Widths(points, line.StartWidth, line.EndWidth), viewDirection);
        if (triangles.Count == 0)
        {
            return;
        }
        var tint = ToRaylib(Tint(line.SharedMaterial));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var vertex in triangles)
        {
            Vertex(vertex);
        }
        Rlgl.End();
    }

    /// <summary>The width at each point, running from start to end along the line's length.</summary>
    private static float[] Widths(Vector3[] points, float start, float end)
    {
        var along = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        }
        var total = along.Length > 0 ? along[^1] : 0;
        return along.Select(d => total > 0 ? start + (end - start) * d / total : start).ToArray();
    }

    /// <summary>Each particle as a soft round spot of its size and colour, facing the camera.</summary>
    private void DrawParticles(ParticleEmitter emitter, Transform camera)
    {
        if (emitter.Particles.Count == 0)
        {
            return;
        }
        var tint = Tint(emitter.SharedMaterial);
        var (right, up) = (camera.Right, camera.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(particleSprite.Id);
        foreach (var particle in emitter.Particles)
        {
            var colour = ToRaylib(new EngineColor(
                particle.Color.R * tint.R, particle.Color.G * tint.G, particle.Color.B * tint.B, particle.Color.A * tint.A));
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

    private void DrawLabel(TextLabel label)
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
                DrawTriangles(shape.Mesh, atOrigin, tint);
            }
            else
            {
                DrawFontGlyph(character, atOrigin, ToRaylib(tint));
            }
        }
    }

    private void DrawFontGlyph(char character, Matrix4x4 atOrigin, Raylib_cs.Color tint)
    {
        var (quad, uv) = labelFont.Glyph(character);
        WithModelMatrix(atOrigin, () =>
        {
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
        });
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

    private static void WithModelMatrix(Matrix4x4 localToWorld, Action draw)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&localToWorld);
        draw();
        Rlgl.PopMatrix();
    }

    private static byte Scaled(byte channel, float factor) => (byte)Math.Clamp(channel * factor + 0.5f, 0, 255);

    private static void Vertex(Vector3 point) => Rlgl.Vertex3f(point.X, point.Y, point.Z);

    private static Raylib_cs.Color ToRaylib(EngineColor colour) => new(
        (byte)Math.Clamp(colour.R * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.G * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.B * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(colour.A * 255 + 0.5f, 0, 255));
}
