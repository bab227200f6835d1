using System.Runtime.InteropServices;

namespace Zunta.Desktop.Window;

/// <summary>
/// Runs native start-up code with the process's standard error pointed at the null device. The
/// sound libraries print a page of complaints when a machine has no sound card; the game says so
/// in one line of its own instead.
/// </summary>
public static partial class QuietStandardError
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (OperatingSystem.IsWindows())
        {
            action();
            return;
        }
        var saved = Dup(StandardError);
        var nothing = Open("/dev/null", WriteOnly);
        if (saved < 0 || nothing < 0)
        {
            action();
            return;
        }
        Dup2(nothing, StandardError);
        Close(nothing);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
