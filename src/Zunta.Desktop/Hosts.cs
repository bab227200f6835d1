using Zunta.Desktop.CommandLine;
using Zunta.Desktop.Window;
using Zunta.Engine;
using Zunta.Game.Scenes;

namespace Zunta.Desktop;

/// <summary>Chooses the host that runs the engine: headless with --headless, else the window.</summary>
public static class Hosts
{
    /// <summary>
    /// The window, unless --headless; it opens before the engine, whose platform takes its debug GUI.
    /// The curve editor, which is worked in the debug GUI, says so when it opens without one.
    /// </summary>
    public static DesktopWindow? OpenWindow(CommandLineOptions options, int firstScene)
    {
        if (options.Headless)
        {
            return null;
        }
        var window = DesktopWindow.Open(options.Width, options.Height, options.Fullscreen);
        if (!window.DebugGuiShown && firstScene == EditorScene.BuildIndex)
        {
            Log.Warning("the curve editor is worked in its panel, which needs the debug GUI: it shows only the letter");
        }
        return window;
    }

    public static IDebugGui DebugGui(DesktopWindow? window) => window is null ? new RecordingDebugGui() : window.DebugGui;

    /// <summary>Only the window opens links in the browser; a headless run records and logs every address and opens none.</summary>
    public static IUrlOpener UrlOpener(DesktopWindow? window) => window is null ? new RecordingUrlOpener() : new SystemUrlOpener();

    public static IHost Create(GameEngine engine, DesktopWindow? window) =>
        window is null ? new HeadlessHost(engine) : new DesktopHost(engine, window);
}
