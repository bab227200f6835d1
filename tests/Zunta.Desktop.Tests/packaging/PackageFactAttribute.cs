using Zunta.Desktop.Tests.Window;

namespace Zunta.Desktop.Tests.Packaging;

/// <summary>A test of the Linux package; skipped, saying why, where no package is named.</summary>
public sealed class PackageFactAttribute : FactAttribute
{
    public PackageFactAttribute() => Skip = UnpackedPackage.WhyNotHere;

    /// <summary>The test also opens the packaged game's window, so it needs a display as well.</summary>
    public bool OpensWindow
    {
        get;
        init
        {
            field = value;
            Skip = UnpackedPackage.WhyNotHere ?? (value ? WindowRun.WhyNoWindow : null);
        }
    }

    /// <summary>The test starts an X server of its own for the packaged game, so it needs Xvfb as well.</summary>
    public bool StartsXServer
    {
        get;
        init
        {
            field = value;
            Skip = UnpackedPackage.WhyNotHere ?? (value ? VirtualDisplay.WhyNone : null);
        }
    }
}
