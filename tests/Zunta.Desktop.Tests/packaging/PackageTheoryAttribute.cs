namespace Zunta.Desktop.Tests.Packaging;

/// <summary>A table of cases on the Linux package; skipped, saying why, where no package is named.</summary>
public sealed class PackageTheoryAttribute : TheoryAttribute
{
    public PackageTheoryAttribute() => Skip = UnpackedPackage.WhyNotHere;
}
