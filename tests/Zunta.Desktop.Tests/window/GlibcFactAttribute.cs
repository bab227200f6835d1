using System.Runtime.InteropServices;

namespace Zunta.Desktop.Tests.Window;

/// <summary>A test of glibc's C heap; where the C library is another, it is skipped, saying why.</summary>
public sealed class GlibcFactAttribute : FactAttribute
{
    public GlibcFactAttribute() => Skip = HasGlibc ? null : "no glibc here: the C heap is not glibc's";

    private static bool HasGlibc =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out _);
}
