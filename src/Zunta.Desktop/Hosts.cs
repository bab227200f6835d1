using Zunta.Desktop.CommandLine;
using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop;

/// <summary>Chooses the host that runs the engine: headless with --headless, else the window.</summary>
public static class Hosts
{
    /// <summary>The window, unless --headless; it opens before the engine, whose platform takes its debug GUI.</summary>
    public static DesktopWindow? OpenWindow(CommandLineOptions options) =>
        options.Headless ? null : DesktopWindow.Open(options.Width, options.Height, options.Fullscreen);

    public static IDebugGui DebugGui(DesktopWindow? window) => window is null ? new RecordingDebugGui() : window.DebugGui;

    /// <summary>Only the window opens links in the browser; a headless run records and logs every address and opens none.</summary>
    public static IUrlOpener UrlOpener(DesktopWindow? window) => window is null ? new RecordingUrlOpener() : new SystemUrlOpener();

    public static IHost Create(GameEngine engine, DesktopWindow? window) =>
        window is null ? new HeadlessHost(engine) : new DesktopHost(engine, window);
}
