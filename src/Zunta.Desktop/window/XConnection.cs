using System.Runtime.InteropServices;

namespace Zunta.Desktop.Window;

/// <summary>
/// A client connection to an X server, made through libxcb with the authorisation XAUTHORITY
/// holds, as the window's own will be. libxcb keeps no state between connections, unlike libX11,
/// which must not be used before the window's library has set it up for threads.
/// </summary>
public sealed partial class XConnection : SafeHandle
{
    private const string Library = "libxcb.so.1";

    /// <summary>For the interop layer, which fills the handle in; use <see cref="Open"/>.</summary>
    public XConnection()
        : base(0, ownsHandle: true)
    {
    }

    public override bool IsInvalid => handle == 0;

    /// <summary>The connection to the display, or none when the server is not there or refuses it; the library's own complaints are kept off standard error.</summary>
    /// <exception cref="DllNotFoundException">libxcb is not installed.</exception>
    public static XConnection? Open(string display)
    {
        XConnection? connection = null;
        QuietStandardError.Run(() => connection = Connect(display, 0));
        if (ConnectionError(connection!) == 0)
        {
            return connection;
        }
        connection!.Dispose();
        return null;
    }

    protected override bool ReleaseHandle()
    {
        Disconnect(handle);
        return true;
    }

    [LibraryImport(Library, EntryPoint = "xcb_connect", StringMarshalling = StringMarshalling.Utf8)]
    private static partial XConnection Connect(string display, nint screen);

    [LibraryImport(Library, EntryPoint = "xcb_connection_has_error")]
    private static partial int ConnectionError(XConnection connection);

    [LibraryImport(Library, EntryPoint = "xcb_disconnect")]
    private static partial void Disconnect(nint connection);
}
