using System.Numerics;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// The shader that draws <see cref="FeatherVertex"/> shapes: vertex colour times a tint, each vertex
/// of the edge moved its rim's share of a pixel along its way out on the screen, and those moved
/// outwards faded to nothing, so an edge blends into what lies behind it over one pixel at any zoom.
/// </summary>
public sealed unsafe class ShapeShader : IDisposable
{
    public const uint PositionAttribute = 0;
    public const uint RimAttribute = 1;
    public const uint OutwardAttribute = 2;
    public const uint ColourAttribute = 3;

    private const string VertexCode = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in float rim;
        layout(location = 2) in vec3 outward;
        layout(location = 3) in vec4 vertexColour;
        uniform mat4 mvp;
        uniform vec4 tint;
        uniform vec2 halfViewport;
        out vec4 colour;
        void main()
        {
            vec4 clip = mvp * vec4(position, 1.0);
            if (rim != 0.0)
            {
                vec4 towards = mvp * vec4(outward, 0.0);
                vec2 onScreen = (towards.xy * clip.w - clip.xy * towards.w) * halfViewport;
                if (dot(onScreen, onScreen) > 0.0)
                {
                    clip.xy += normalize(onScreen) * length(outward) / halfViewport * clip.w * rim;
                }
            }
            colour = vertexColour * tint;
            colour.a *= rim > 0.0 ? 0.0 : 1.0;
            gl_Position = clip;
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec4 colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = colour;
        }
        """;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly int tintLocation;
    private readonly int viewportLocation;

    public ShapeShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        tintLocation = Raylib.GetShaderLocation(shader, "tint");
        viewportLocation = Raylib.GetShaderLocation(shader, "halfViewport");
    }

    /// <summary>
    /// Draws the shape with its local-to-clip matrix (row vectors, as System.Numerics has them), a
    /// tint and the size in pixels of what it is drawn into.
    /// </summary>
    public void Draw(GpuShape shape, Matrix4x4 localToClip, Vector4 tint, Vector2 viewport)
    {
        if (shape.VertexCount == 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, Matrix4x4.Transpose(localToClip));
        Rlgl.SetUniform(tintLocation, &tint, (int)ShaderUniformDataType.Vec4, 1);
        var half = viewport / 2;
        Rlgl.SetUniform(viewportLocation, &half, (int)ShaderUniformDataType.Vec2, 1);
        shape.Draw();
        Rlgl.DisableShader();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
