using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// A test that works the real window with the real mouse and keyboard, worked by xdotool. It runs
/// only on a virtual display started by xvfb-run, never taking over a person's own pointer, and is
/// skipped, saying why, elsewhere or without xdotool.
/// </summary>
public sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable)
        {
            Skip = WindowRun.NoDisplay;
        }
        else if (!(Environment.GetEnvironmentVariable("XAUTHORITY") ?? "").Contains("xvfb-run", StringComparison.Ordinal))
        {
            Skip = "not a virtual display: the live device tests move the mouse pointer, so they run only under xvfb-run";
        }
        else if (!Xdotool.Available)
        {
            Skip = "xdotool is not installed: the live device tests work the mouse and keyboard with it (.ci/run installs it)";
        }
    }
}
