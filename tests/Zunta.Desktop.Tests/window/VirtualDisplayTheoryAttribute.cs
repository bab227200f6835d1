namespace Zunta.Desktop.Tests.Window;

/// <summary>A table of cases, each on an X server of its own; without Xvfb they are skipped, saying why.</summary>
public sealed class VirtualDisplayTheoryAttribute : TheoryAttribute
{
    public VirtualDisplayTheoryAttribute() => Skip = VirtualDisplay.WhyNone;
}
