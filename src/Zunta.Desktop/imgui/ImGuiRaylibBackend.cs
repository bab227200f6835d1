using System.Numerics;
using ImGuiNET;
using Raylib_cs;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Imgui;

/// <summary>
/// Runs ImGui on top of a raylib window: feeds it the frame's input and size, keeps its font
/// atlas as a raylib texture, and draws its triangle lists through rlgl with one scissor
/// rectangle per draw command. It never writes an imgui.ini file. Where ImGui's native library
/// cannot be loaded (on Windows it needs the Visual C++ runtime), there is no backend: one log
/// line says so, and the game runs without the debug GUI.
/// </summary>
public sealed unsafe class ImGuiRaylibBackend : IDisposable
{
    private const float FontPixels = 18f;

    private readonly IntPtr context;
    private readonly HashSet<ImGuiKey> keysDown = [];
    private Texture2D fontTexture;

    private ImGuiRaylibBackend(IntPtr context)
    {
        this.context = context;
        ImGui.SetCurrentContext(context);
        var io = ImGui.GetIO();
        io.NativePtr->IniFilename = null;
        io.NativePtr->LogFilename = null;
        io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
        ImGui.StyleColorsDark();
        var style = ImGui.GetStyle();
        style.WindowRounding = 6f;
        style.FrameRounding = 4f;
        LoadFont(io);
    }

    /// <summary>The backend, or null where the native library cannot be loaded; its first call is here.</summary>
    public static ImGuiRaylibBackend? Start()
    {
        try
        {
            return new ImGuiRaylibBackend(ImGui.CreateContext());
        }
        catch (Exception failure) when (failure is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            Log.Warning($"the debug GUI's native library cannot be loaded ({FirstSentence(failure.Message)}); "
                + "the game runs without it, and the curve editor's panel and the debug overlays are not shown");
            return null;
        }
    }

    /// <summary>Starts a GUI frame; the debug GUI's widgets are called between this and <see cref="Render"/>.</summary>
    public void NewFrame(float deltaSeconds, Vector2 displaySize, GuiInput input)
    {
        ImGui.SetCurrentContext(context);
        var io = ImGui.GetIO();
        io.DisplaySize = displaySize;
        io.DeltaTime = Math.Max(deltaSeconds, 1e-4f);
        io.AddMousePosEvent(input.Pointer.X, input.Pointer.Y);
        io.AddMouseButtonEvent(0, input.PointerDown);
        if (input.Wheel != Vector2.Zero)
        {
            io.AddMouseWheelEvent(input.Wheel.X, input.Wheel.Y);
        }
        FeedKeys(io, input.KeysDown, input.KeysTapped);
        foreach (var character in input.Characters)
        {
            io.AddInputCharacter((uint)character);
        }
        ImGui.NewFrame();
    }

    /// <summary>Ends the GUI frame and adds its triangles, clip rectangles and textures to the fingerprint; whether it has any triangles.</summary>
    public bool Finish(PictureFingerprint fingerprint)
    {
        ImGui.SetCurrentContext(context);
        ImGui.Render();
        var data = ImGui.GetDrawData();
        fingerprint.Add(data.DisplayPos);
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            fingerprint.AddAll(new ReadOnlySpan<ImDrawVert>((void*)list.VtxBuffer.Data, list.VtxBuffer.Size));
            fingerprint.AddAll(new ReadOnlySpan<ushort>((void*)list.IdxBuffer.Data, list.IdxBuffer.Size));
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                fingerprint.Add(command.ClipRect);
                fingerprint.Add(command.TextureId);
                fingerprint.Add((command.VtxOffset, command.IdxOffset, command.ElemCount));
            }
        }
        return data.TotalVtxCount > 0;
    }

    /// <summary>Draws the GUI frame that <see cref="Finish"/> ended over whatever the window has drawn so far.</summary>
    public void DrawFinished()
    {
        ImGui.SetCurrentContext(context);
        Draw(ImGui.GetDrawData());
    }

    /// <summary>Ends the GUI frame without drawing it, for a frame that shows nothing.</summary>
    public void EndUndrawn()
    {
        ImGui.SetCurrentContext(context);
        ImGui.EndFrame();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(fontTexture);
        ImGui.DestroyContext(context);
    }

    /// <summary>The loader's message up to its first full stop: the rest lists every path it tried, over many lines.</summary>
    private static string FirstSentence(string message)
    {
        var line = message.Split('\n')[0].TrimEnd();
        var end = line.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? line : line[..(end + 1)];
    }

    private void LoadFont(ImGuiIOPtr io)
    {
        var path = SystemFont.Find();
        if (path is null)
        {
            Log.Info("debug GUI: no system font, ImGui's own small font instead");
            io.Fonts.AddFontDefault();
        }
        else
        {
            io.Fonts.AddFontFromFileTTF(path, FontPixels, null, io.Fonts.GetGlyphRangesDefault());
        }
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out var width, out var height, out _);
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        fontTexture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(fontTexture, TextureFilter.Bilinear);
        io.Fonts.SetTexID((IntPtr)fontTexture.Id);
        io.Fonts.ClearTexData();
    }

    /// <summary>
    /// Modifiers first, so that shortcuts see them; then every key whose state changed; then keys
    /// that went down and up between two frames, which ImGui's event queue plays as a press and a
    /// release on consecutive frames. Such quick keys are played with every modifier that was held,
    /// pressed or let go around them since the last frame, and the modifiers as they are now only
    /// after them, so that a quick Ctrl+A still selects all.
    /// </summary>
    private void FeedKeys(ImGuiIOPtr io, IReadOnlyList<ImGuiKey> down, IReadOnlyList<ImGuiKey> tapped)
    {
        var now = down.ToHashSet();
        var quick = tapped.Where(key => !now.Contains(key)).ToList();
        var modifiersNow = Modifiers(now);
        var modifiersOfQuick = quick.Count == 0 ? modifiersNow : Modifiers(now.Union(keysDown).Union(tapped));
        SetModifiers(io, modifiersOfQuick);
        foreach (var key in keysDown.Union(now).ToList())
        {
            io.AddKeyEvent(key, now.Contains(key));
        }
        foreach (var key in quick)
        {
            io.AddKeyEvent(key, true);
            io.AddKeyEvent(key, false);
        }
        if (quick.Count > 0)
        {
            SetModifiers(io, modifiersNow);
        }
        keysDown.Clear();
        keysDown.UnionWith(now);
    }

    private static HashSet<ImGuiKey> Modifiers(IEnumerable<ImGuiKey> keys) => [.. keys.Select(ImGuiKeyMap.ModifierOf).OfType<ImGuiKey>()];

    private static void SetModifiers(ImGuiIOPtr io, HashSet<ImGuiKey> held)
    {
        foreach (var modifier in new[] { ImGuiKey.ImGuiMod_Ctrl, ImGuiKey.ImGuiMod_Shift, ImGuiKey.ImGuiMod_Alt, ImGuiKey.ImGuiMod_Super })
        {
            io.AddKeyEvent(modifier, held.Contains(modifier));
        }
    }

    private static void Draw(ImDrawDataPtr data)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero)
                {
                    continue;
                }
                var clip = command.ClipRect - new Vector4(data.DisplayPos, data.DisplayPos.X, data.DisplayPos.Y);
                if (clip.Z <= clip.X || clip.W <= clip.Y)
                {
                    continue;
                }
                Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)(clip.Z - clip.X), (int)(clip.W - clip.Y));
                DrawTriangles(vertices + command.VtxOffset, indices + command.IdxOffset, command.ElemCount, (uint)command.TextureId);
                Raylib.EndScissorMode();
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawTriangles(ImDrawVert* vertices, ushort* indices, uint count, uint texture)
    {
        // rlgl resets the texture when a draw of a new mode begins, so the texture comes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices[indices[i]];
            var colour = vertex.col;
            Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
            Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
            Rlgl.Vertex2f(vertex.pos.X, vertex.pos.Y);
        }
        Rlgl.End();
    }
}
