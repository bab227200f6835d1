using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// Puts a drawn frame on the screen. Where the display can copy a part of the back buffer to the
/// screen (X11's GLX_MESA_copy_sub_buffer, which Mesa has), the back buffer is never swapped, so
/// it keeps the whole picture and a frame need only draw and show the part that changed.
/// Elsewhere each frame is drawn whole and the buffers are swapped.
/// </summary>
public sealed unsafe partial class ScreenPresenter
{
    private const string GlLibrary = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copySubBuffer;

    public ScreenPresenter()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            display = GetCurrentDisplay();
            drawable = GetCurrentDrawable();
            var extensions = display == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(QueryExtensionsString(display, 0));
            if (drawable != 0 && extensions is not null && extensions.Split(' ').Contains(Extension))
            {
                copySubBuffer = (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)GetProcAddress("glXCopySubBufferMESA");
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            copySubBuffer = null;
        }
    }

    /// <summary>Whether the back buffer keeps the picture from frame to frame, so a frame may draw only a part of it.</summary>
    public bool KeepsPicture => copySubBuffer != null;

    /// <summary>Shows the frame: the areas drawn where the picture is kept, else the whole back buffer.</summary>
    public void Show(IReadOnlyList<PixelRect> areas, int screenHeight)
    {
        if (copySubBuffer == null)
        {
            Raylib.SwapScreenBuffer();
            return;
        }
        foreach (var area in areas)
        {
            copySubBuffer(display, drawable, area.Left, screenHeight - area.Bottom, area.Width, area.Height);
        }
    }

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport(GlLibrary, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nuint GetCurrentDrawable();

    [LibraryImport(GlLibrary, EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr QueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(GlLibrary, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetProcAddress(string name);
}
