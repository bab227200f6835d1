namespace Zunta.Desktop.Tests.Window;

/// <summary>A test that opens the real window; without a display it is skipped, saying why.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = WindowRun.WhyNoWindow;
}
