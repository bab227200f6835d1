using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A test that works the real window with the real mouse and keyboard, worked by xdotool; skipped, saying why, when either is missing.</summary>
public sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable)
        {
            Skip = WindowRun.NoDisplay;
        }
        else if (!Xdotool.Available)
        {
            Skip = "xdotool is not installed: the live device tests work the mouse and keyboard with it (.ci/run installs it)";
        }
    }
}
