using System.Runtime.InteropServices;

namespace Zunta.Desktop.Window;

/// <summary>
/// Mesa's software renderer (llvmpipe) draws with a thread for every core unless told otherwise.
/// The game's frames are small and mostly only a part of the screen changes, so all those threads
/// mostly wait for each other and cost more than they save: two draw a frame at a lower total
/// cost, in good time. A number the user has set in LP_NUM_THREADS is kept. It must be set before
/// the window's OpenGL library loads; graphics cards ignore it.
/// </summary>
public static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Count = 2;

    public static void Limit()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) is null)
        {
            SetEnvironment(Variable, Count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
