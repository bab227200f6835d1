using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// Smooth edges where the display gives no multisampling: the scene is drawn at twice the width
/// and height into a texture, then shrunk onto the screen, so each pixel is the mean of four
/// samples. Where the window has multisampling it is drawn directly. Mesa's software renderers
/// on a virtual display report four samples but draw with one, so they count as having none. The
/// question goes to Linux's OpenGL library; where it cannot be asked, the window is drawn directly.
/// </summary>
public sealed partial class Supersampler : IDisposable
{
    private const int Factor = 2;
    private const int GlSamples = 0x80A9;
    private const int GlRenderer = 0x1F01;

    private readonly bool needed = OperatingSystem.IsLinux() && MultisamplingMissing();
    private RenderTexture2D target;

    /// <summary>Starts the scene's drawing: into the large texture when one is needed.</summary>
    public void Begin(int width, int height)
    {
        if (!needed)
        {
            return;
        }
        if (target.Texture.Width != width * Factor || target.Texture.Height != height * Factor)
        {
            Release();
            target = Raylib.LoadRenderTexture(width * Factor, height * Factor);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Ends the scene's drawing and puts it on the screen, without blending: the scene covers it.</summary>
    public void End(int width, int height)
    {
        if (!needed)
        {
            return;
        }
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), default, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }

    private static bool MultisamplingMissing()
    {
        try
        {
            return WindowSamples() < 2 || SoftwareRenderer();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static unsafe int WindowSamples()
    {
        int samples;
        GetInteger(GlSamples, &samples);
        return samples;
    }

    private static bool SoftwareRenderer()
    {
        var name = Marshal.PtrToStringUTF8(GetString(GlRenderer)) ?? "";
        return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(int name);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static unsafe partial void GetInteger(int name, int* value);
}
