using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Zunta.Desktop.Window;

/// <summary>
/// raylib's opening of the window, with its log heard meanwhile. Where the window system cannot
/// make an OpenGL window (an X server without GLX, an OpenGL older than raylib draws with), raylib
/// does not stop: it goes on with no window and crashes. The window library names its error in
/// raylib's log first, so on that line the program ends at once: the reason, in one line on
/// standard error, and status 2, as raylib's own log ends the program on a fatal line. Hearing
/// the log costs the opening nothing, where a check of OpenGL of our own before it would start
/// the OpenGL driver twice.
/// </summary>
public sealed partial class WindowOpening(string? display)
{
    private const int FailureStatus = 2;

    /// <summary>The OpenGL version raylib's drawing is built for.</summary>
    private const string OpenGlVersion = "3.3";

    // The window library's error codes that say no window can be had here, as it defines them.
    private const int ApiUnavailable = 0x10006;
    private const int VersionUnavailable = 0x10007;
    private const int FormatUnavailable = 0x10009;
    private const int PlatformUnavailable = 0x1000E;

    /// <summary>The opening under way; raylib's log callback is a static function.</summary>
    private static WindowOpening? current;

    private string? windowSystemError;

    /// <summary>Opens raylib's window, or ends the program with the reason where it cannot be opened.</summary>
    /// <param name="display">The X display the window opens on, to name in the reason; none elsewhere.</param>
    public static unsafe void Open(int width, int height, string title, string? display)
    {
        current = new WindowOpening(display);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Heard);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            current = null;
        }
    }

    /// <summary>
    /// Reads one line of raylib's log while the window opens: the line saying why the window
    /// cannot be opened, once the log says so; until then null. It says so with an error of the
    /// window library that means no window can be had here, or where raylib says it gave up (after
    /// the window library's other errors, which it names then).
    /// </summary>
    public string? Read(TraceLogLevel level, string line)
    {
        if (WindowSystemError().Match(line) is { Success: true } error)
        {
            windowSystemError = error.Groups["description"].Value;
            return (int.Parse(error.Groups["code"].Value, CultureInfo.InvariantCulture), windowSystemError) switch
            {
                (ApiUnavailable, "GLX: Failed to load GLX") => Failure("libGL.so.1, the OpenGL library it needs, is not installed"),
                (ApiUnavailable, _) => Failure($"it has no OpenGL ({windowSystemError})"),
                (VersionUnavailable, _) => Failure($"its OpenGL is older than {OpenGlVersion}, which the game needs ({windowSystemError})"),
                (FormatUnavailable, _) => Failure($"it has no OpenGL window format the game can draw in ({windowSystemError})"),
                (PlatformUnavailable, _) => Failure(windowSystemError),
                _ => null,
            };
        }
        return level == TraceLogLevel.Fatal || line.StartsWith("GLFW: Failed to ", StringComparison.Ordinal)
            ? Failure(windowSystemError ?? line)
            : null;
    }

    private string Failure(string reason)
    {
        var place = string.IsNullOrEmpty(display) ? "" : $" on the display {display}";
        return $"the window cannot be opened{place}: {reason}; use --headless";
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Heard(int level, sbyte* format, sbyte* arguments)
    {
        if (current?.Read((TraceLogLevel)level, Logging.GetLogMessage((nint)format, (nint)arguments)) is { } failure)
        {
            Console.Error.WriteLine(failure);
            Environment.Exit(FailureStatus);
        }
    }

    [GeneratedRegex(@"^GLFW: Error: (?<code>\d+) Description: (?<description>.*)$")]
    private static partial Regex WindowSystemError();
}
