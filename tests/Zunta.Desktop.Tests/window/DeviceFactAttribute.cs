namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// A test that works the real window with the real mouse and keyboard, worked by xdotool. It runs
/// only on a virtual display started by xvfb-run, never taking over a person's own pointer, and is
/// skipped, saying why, elsewhere or without xdotool.
/// </summary>
public sealed class DeviceFactAttribute : FactAttribute
{
    public DeviceFactAttribute() => Skip = WindowRun.WhyNoWindow ?? WhyNoDevices;

    private static string? WhyNoDevices =>
        !(Environment.GetEnvironmentVariable("XAUTHORITY") ?? "").Contains("xvfb-run", StringComparison.Ordinal)
            ? "not a virtual display: the live device tests move the mouse pointer, so they run only under xvfb-run"
            : Xdotool.Available
                ? null
                : "xdotool is not installed: the live device tests work the mouse and keyboard with it (.ci/run installs it)";
}
