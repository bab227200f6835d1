/*
 * Feeds recorded raylib and GLFW log lines, one at a time, to a WindowOpening and checks which
 * line ends the opening and with what message. Nothing here opens a window, so the cases run on a
 * machine without a display. Each row of the table is a short log in the order raylib would write
 * it. Every line but the last must be let through, and the last gives the expected message, or
 * null where the window opens.
 */
using Raylib_cs;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>raylib's log as the window opens, read for the line that ends the program where no window can be had.</summary>
public sealed class WindowOpeningTests
{
    /// <summary>
    /// Shortens the rows below, where GLFW's own errors come through raylib's log as warnings; the
    /// level alone therefore does not tell a harmless line from one that ends the opening.
    /// </summary>
    private const TraceLogLevel Warning = TraceLogLevel.Warning;

    /// <summary>
    /// A null display leaves "on the display" out of the message. In the row where GLFW does not
    /// start, the 65544 line passes as null, yet its text becomes the reason once "Failed to
    /// initialize GLFW" follows; with no earlier error, raylib's own line is the reason.
    /// </summary>
    public static TheoryData<string, string?, (TraceLogLevel Level, string Text)[], string?> Logs => new()
    {
        {
            "errors that do not stop the window library, then the window opens", ":7",
            [
                (Warning, "GLFW: Error: 65544 Description: X11: The window manager has a broken _NET_REQUEST_FRAME_EXTENTS implementation; please report this issue"),
                (Warning, "GLFW: Error: 65547 Description: X11: Standard cursor shape unavailable"),
                (Warning, "TIMER: Hi-resolution timer not available"),
            ],
            null
        },
        {
            "no GLX: raylib would crash before its next line", ":7",
            [(Warning, "GLFW: Error: 65542 Description: GLX: GLX extension not found")],
            "the window cannot be opened on the display :7: it has no OpenGL (GLX: GLX extension not found); use --headless"
        },
        {
            "no OpenGL library on the machine", ":7",
            [(Warning, "GLFW: Error: 65542 Description: GLX: Failed to load GLX")],
            "the window cannot be opened on the display :7: libGL.so.1, the OpenGL library it needs, is not installed; use --headless"
        },
        {
            "no pixel format", ":7",
            [(Warning, "GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig")],
            "the window cannot be opened on the display :7: it has no OpenGL window format the game can draw in (GLX: Failed to find a suitable GLXFBConfig); use --headless"
        },
        {
            "the window library does not start, after an error that alone would not stop it", ":7",
            [
                (Warning, "GLFW: Error: 65544 Description: X11: Failed to create empty event pipe: Too many open files"),
                (Warning, "GLFW: Failed to initialize GLFW"),
            ],
            "the window cannot be opened on the display :7: X11: Failed to create empty event pipe: Too many open files; use --headless"
        },
        {
            "raylib gives up with no error of the window library", ":7",
            [(Warning, "GLFW: Failed to determine Monitor to center Window")],
            "the window cannot be opened on the display :7: GLFW: Failed to determine Monitor to center Window; use --headless"
        },
        {
            "a fatal line, away from X", null,
            [(TraceLogLevel.Fatal, "PLATFORM: Failed to initialize graphics device")],
            "the window cannot be opened: PLATFORM: Failed to initialize graphics device; use --headless"
        },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void TheLineThatSaysNoWindowCanBeHadEndsTheOpeningWithItsReason(string name, string? display, (TraceLogLevel Level, string Text)[] log, string? failure)
    {
        // A new reader for each row, because it carries an error from one line to a later one.
        var opening = new WindowOpening(display);

        // ToList makes the reads happen once and in order; left lazy, the two assertions would
        // each feed the log again.
        var read = log.Select(line => opening.Read(line.Level, line.Text)).ToList();

        // An ending that comes too early would hide behind the check of the last line, so it is
        // ruled out first.
        Assert.True(read.SkipLast(1).All(line => line is null), $"{name}: ended before its last line");
        Assert.Equal(failure, read[^1]);
    }
}
