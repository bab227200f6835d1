namespace Zunta.Desktop.Tests.Window;

/// <summary>A table of cases that open the real window; without a display they are skipped, saying why.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowRun.WhyNoWindow;
}
