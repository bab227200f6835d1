using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A test that works the real window with the real mouse pointer, moved by xdotool; skipped, saying why, when either is missing.</summary>
public sealed class MouseFactAttribute : FactAttribute
{
    public MouseFactAttribute()
    {
        if (!DesktopWindow.DisplayAvailable)
        {
            Skip = WindowRun.NoDisplay;
        }
        else if (!Xdotool.Available)
        {
            Skip = "xdotool is not installed: the live mouse test moves the pointer with it (.ci/run installs it)";
        }
    }
}
