using System.Runtime.InteropServices;

namespace Zunta.Desktop.Window;

/// <summary>
/// The C heap of glibc, on Linux. glibc gives each thread that allocates an arena of its own, up to
/// eight a core, and room freed in an arena stays with it: the runtime's compiler thread and Mesa's
/// threads would each keep megabytes the game never needs again. Two arenas serve the game's few
/// busy threads; a number the user has set in MALLOC_ARENA_MAX is kept. Elsewhere, and with
/// another C library, nothing changes.
/// </summary>
public static partial class NativeHeap
{
    private const string Variable = "MALLOC_ARENA_MAX";
    private const int Arenas = 2;

    private const int ArenaMaxOption = -8;

    /// <summary>First thing in the program, before the threads that allocate most start: the compiler's second tier, the window's OpenGL library.</summary>
    public static void LimitArenas()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) is null)
        {
            Glibc(() => SetOption(ArenaMaxOption, Arenas));
        }
    }

    /// <summary>Gives the free room of every arena back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            Glibc(() => MallocTrim(0));
        }
    }

    private static void Glibc(Func<int> call)
    {
        try
        {
            call();
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its heap keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
