using Zunta.Desktop.Tests.Window;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.CurveEditor;

/// <summary>
/// The curve editor in the real window, at 1280 x 800 unless a test says otherwise. There its
/// camera is orthographic, 7.5 units up from (-3.225, -1), so a world point (x, y) lies at pixel
/// (640 + 53.3 (x + 3.225), 400 - 53.3 (y + 1)).
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class EditorWindowTests : IDisposable
{
    private const byte Light = 235;

    private readonly string folder = Directory.CreateTempSubdirectory("zunta-editor-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void TheEditorShowsThePanelAndTheFirstSegmentOverTheGlyphOfA()
    {
        var actual = WindowRun.FreshPicture("editor-append-line");

        var run = WindowRun.Start(folder, $"frames 2\ngui-button Append Line\nframes 3\nscreenshot {actual}\n", ["--scene", "editor", "--size", "1280x800"]);

        run.AssertEndedWell();
        ScreenRegion[] regions =
        [
            Filled("the background", 1000, 680, 40, 40, 250, 247, 237),
            Filled("the point p1 at the origin", 807, 343, 7, 7, 255, 150, 40),
            Filled("the point p3 at (2, 0)", 914, 343, 7, 7, 255, 150, 40),
            Some("the segment near its apex (1, 0.5)", 855, 310, 20, 14, 31, 64, 158),
            Some("the label p2 beside its point", 870, 270, 30, 18, 38, 38, 51),
            Filled("the crossbar of the glyph A behind the points", 830, 384, 16, 8, 199, 219, 245),
            Some("the panel's first label", 16, 17, 140, 14, Light, Light, Light),
            Some("the view text A in the upper right", 1195, 50, 60, 60, 115, 140, 184),
        ];
        AssertShown((actual, regions));
    }

    [WindowFact]
    public void In_a_narrow_window_the_panel_takes_under_half_the_width_and_the_letter_stands_beside_it()
    {
        var actual = WindowRun.FreshPicture("editor-narrow");

        var run = WindowRun.Start(folder, $"frames 3\nscreenshot {actual}\n", ["--scene", "editor", "--size", "480x800"]);

        run.AssertEndedWell();
        ScreenRegion[] regions =
        [
            Filled("the panel near its right edge", 200, 450, 10, 40, 97, 96, 93),
            Filled("the background right of the panel", 222, 450, 30, 40, 250, 247, 237),
            Some("the panel's first label", 16, 17, 140, 14, Light, Light, Light),
            Filled("the crossbar of the glyph A beside the panel", 330, 392, 16, 5, 199, 219, 245),
            Some("the view text A in the upper right", 430, 15, 45, 50, 115, 140, 184),
        ];
        AssertShown((actual, regions));
    }

    /// <summary>
    /// Presses and lets go the real mouse button at a pixel of the game's window, slowly enough for
    /// the debug GUI to see both even when a busy machine draws few frames a second.
    /// </summary>
    private static void Click(string window, int x, int y)
    {
        Xdotool.Run("mousemove", "--window", window, "--sync", $"{x}", $"{y}");
        Thread.Sleep(400);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(600);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(600);
    }

    [DeviceFact]
    public void On_the_real_keyboard_Ctrl_A_selects_a_field_s_text_so_that_typing_replaces_it()
    {
        // The panel's fields at 1280 x 800: the curve name at y 122, the file name at y 172; Append Line and SAVE below.
        var run = WindowRun.Start(folder, null, ["--scene", "editor", "--size", "1280x800"], whileRunning: game =>
        {
            game.WaitForLog("[info] Loaded scene 60");
            var window = Xdotool.GameWindow();
            Xdotool.Run("windowfocus", "--sync", window);
            // The panel answers the pointer once its first pass has been drawn.
            Thread.Sleep(1500);
            Click(window, 176, 122);
            Xdotool.Run("type", "--delay", "80", "A1");
            Thread.Sleep(600);
            Click(window, 176, 172);
            Xdotool.Run("type", "--delay", "80", "first.txt");
            Thread.Sleep(600);
            Xdotool.Run("keydown", "ctrl");
            Thread.Sleep(300);
            Xdotool.Run("key", "a");
            Thread.Sleep(300);
            Xdotool.Run("keyup", "ctrl");
            Thread.Sleep(600);
            Xdotool.Run("type", "--delay", "80", "mine.txt");
            Thread.Sleep(600);
            Click(window, 68, 256);
            Click(window, 40, 200);
            var saved = Path.Combine(folder, "mine.txt");
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); !File.Exists(saved) && waited.Elapsed < TimeSpan.FromSeconds(30);)
            {
                Thread.Sleep(100);
            }
            game.Stop();
        });

        Assert.True(File.Exists(Path.Combine(folder, "mine.txt")), string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName)) + "\n" + string.Join("\n", run.LogLines));
        Assert.False(File.Exists(Path.Combine(folder, "first.txtmine.txt")));
    }
}
