/*
 * Runs the built game as a child process through WindowRun and judges it from outside: by its exit
 * status, its log, its error output and the pictures it saves. A replay drives most runs, while
 * the device tests start without one and send real mouse and key events with Xdotool during the
 * run. One group of tests compares screen regions of the demo scene, and others make the display,
 * OpenGL, the disk or the replay fail and expect a single line of explanation with status 2. Tests
 * of one xunit collection do not run at the same time, so these windows do not compete for the
 * pointer and the keyboard focus.
 */
using Zunta.Engine;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// The demonstration scene in the real window, driven by replays; each case's picture is written
/// to the actual/ folder beside the tests, pass or fail. The main camera is orthographic, 5 units
/// up from the centre, so at 1280 x 800 a world point (x, y) lies at pixel (640 + 80 x, 400 - 80 y),
/// and at 800 x 600 at (400 + 60 x, 300 - 60 y); the overlay camera is a perspective one that draws later.
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The grey level of the panel, title, status and caption text, used for all three channels.
    /// </summary>
    private const byte Light = 235;

    /// <summary>
    /// Read once for the class; if the file is missing from the test output, the type fails to
    /// initialise and no test in it can run.
    /// </summary>
    private static readonly string CommittedReplay = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "demo", "tap-button.replay"));

    /// <summary>
    /// xunit makes a new instance for each case, so each one has an empty folder for its replay,
    /// preferences and log.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-window-").FullName;

    /// <summary>
    /// The pictures of the camera test survive this, since they are written to the actual/ folder
    /// and not here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A region is given as x, y, width and height in pixels, then red, green and blue. The diamond
    /// at world (-4, 1) lies at pixel (320, 320), so its 16-pixel square starts at 312; at 800 x
    /// 600 it lies at (160, 240), so a 10-pixel square starts at (155, 235). Some cases are
    /// controls for others: pick-diamond shows that the sparks need a press, and panel-plain shows
    /// that rows 63 to 66, just above the letters, stay empty unless the capitals carry dots or a
    /// ring.
    /// </summary>
    public static TheoryData<string, string, string, ScreenRegion[]> Cases => new()
    {
        {
            "shapes", "1280x800", "move-world -4 1\nframes 2\ntap DemoButton\nframes 22",
            [
                Filled("the main camera's clear colour", 80, 460, 60, 60, 31, 41, 56),
                Filled("the diamond's middle, its vertex colours blended", 312, 312, 16, 16, 175, 60, 100),
                Some("smooth edges: pixels a quarter diamond, three quarters background", 275, 275, 30, 30, 81, 54, 72),
                Filled("the button's upper corner", 735, 317, 20, 10, 54, 127, 217),
                Some("the button's caption", 590, 345, 100, 30, Light, Light, Light),
                Some("the wave line at a crest", 520, 638, 30, 20, 255, 204, 51),
                Some("the title label around (1.5, 3.3)", 640, 115, 240, 40, Light, Light, Light),
                Some("sparks below the button", 590, 425, 110, 30, 148, 95, 54),
                Filled("the cube's top face, drawn by the overlay camera after the main camera cleared", 1120, 190, 30, 30, 240, 200, 70),
                Filled("no cube where the main camera would have drawn it: not on its layers", 960, 225, 30, 30, 31, 41, 56),
            ]
        },
        {
            "committed-replay", "1280x800", CommittedReplay,
            [
                Some("the note typed into the panel", 16, 67, 40, 11, Light, Light, Light),
                Some("the title after its first blink, in the warm colour", 640, 115, 240, 40, 255, 217, 102),
                Some("the status names the button the pointer rests on", 720, 578, 60, 30, Light, Light, Light),
                Filled("the button's upper corner", 735, 317, 20, 10, 54, 127, 217),
            ]
        },
        {
            "smaller-window", "800x600", "frames 3",
            [
                Filled("the main camera's clear colour", 20, 280, 40, 40, 31, 41, 56),
                Filled("the diamond's middle, the camera keeping 5 units up from the centre", 155, 235, 10, 10, 175, 60, 100),
                Filled("the button's upper corner", 470, 238, 12, 6, 54, 127, 217),
            ]
        },
        {
            "pick-diamond", "1280x800", "move-world -4 1\nframes 2",
            [
                Some("the status names the diamond", 720, 578, 40, 30, Light, Light, Light),
                Without("no sparks without a press", 590, 425, 110, 30, 148, 95, 54),
            ]
        },
        {
            "pick-nothing", "1280x800", "move-world 5 -4\nframes 2",
            [
                Without("the status shows only a dash", 720, 578, 40, 30, Light, Light, Light),
            ]
        },
        {
            "panel-umlauts", "1280x800", "gui-field Note | ÄÖÅ äöå\nframes 3",
            [
                Some("the panel's field holds the typed letters", 16, 67, 120, 11, Light, Light, Light),
                Some("the dots and ring above Ä, Ö and Å", 16, 63, 120, 4, Light, Light, Light),
            ]
        },
        {
            "panel-plain", "1280x800", "gui-field Note | AOA aoa\nframes 3",
            [
                Some("the panel's field holds the typed letters", 16, 67, 120, 11, Light, Light, Light),
                Without("nothing above plain capitals", 16, 63, 120, 4, Light, Light, Light),
            ]
        },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void TheDemoShowsWhatTheCamerasSee(string name, string size, string replay, ScreenRegion[] regions)
    {
        // Removes the picture of an earlier run, so a run that saves nothing cannot pass on an old
        // one.
        var actual = WindowRun.FreshPicture(name);

        // The path is absolute because the game runs in its own folder, where a relative one would
        // be resolved and later deleted.
        var run = WindowRun.Start(folder, $"{replay}\nscreenshot {actual}\n", ["--scene", "demo", "--size", size]);

        // Checked before the picture is loaded, so a failed run reports its error output and not a
        // missing file.
        run.AssertEndedWell();
        var picture = Picture.Load(actual);
        Assert.Equal(size, $"{picture.Width}x{picture.Height}");
        AssertShown((actual, regions));
    }

    [WindowFact]
    public void TheWindowAndTheHeadlessHostLogTheSameLinesForTheCommittedReplay()
    {
        // Lines that depend on the machine or on the kind of host; they are taken out of both logs
        // before the comparison.
        string[] hostOnly =
        [
            "[warning] no sound device: the game runs silently",
            "[info] The headless host has no picture; no screenshot demo.png",
        ];

        // Each run has a subfolder of its own, as both write script.replay, prefs.json and log.txt
        // under the same names.
        var window = WindowRun.Start(Path.Combine(folder, "window"), CommittedReplay, ["--scene", "demo", "--stats"]);
        var headless = WindowRun.Start(Path.Combine(folder, "headless"), CommittedReplay, ["--scene", "demo", "--headless"]);

        Assert.Equal((0, 0), (window.Status, headless.Status));
        // Compares the order as well as the text of the lines, so an event logged earlier or later
        // in one host fails the test.
        Assert.Equal(headless.LogLines.Where(line => !hostOnly.Contains(line)), window.LogLines.Where(line => !hostOnly.Contains(line)));
        Assert.Contains("[info] Demo button pressed 2", window.LogLines);
        // The figures that --stats asks for go to standard output, so they do not disturb the
        // comparison of the logs.
        Assert.Matches(@"frames \d+, engine step ms mean [\d.]+ p95 [\d.]+ max [\d.]+", window.Output);
        Assert.Matches(@"frames \d+, drawing ms mean [\d.]+ p95 [\d.]+ max [\d.]+", window.Output);
        // The replay saves demo.png itself, and no --size was given, so this also holds the
        // default window height at 800.
        Assert.Equal(800, Picture.Load(Path.Combine(folder, "window", "demo.png")).Height);
    }

    [Fact]
    public void WithoutADisplayTheWindowSaysSoInOneLineAndEndsWithStatus2()
    {
        // A null value removes the variable, so the child inherits neither an X display nor a
        // Wayland one from whoever runs the tests; the case therefore needs no display and is a
        // plain Fact.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var run = WindowRun.Start(folder, "frames 1\n", ["--scene", "demo"], noDisplay);

        Assert.Equal(2, run.Status);
        Assert.Equal("no display to open the window on (DISPLAY is not set); use --headless", run.Error.Trim());
    }

    [Fact]
    public void ADisplayThatNamesNoServerIsReportedInOneLineWithStatus2BeforeAnyWindow()
    {
        // Here DISPLAY is set, so the check for a missing variable passes and only an attempt to
        // connect can tell that no server answers.
        var deadDisplay = new Dictionary<string, string?> { ["DISPLAY"] = ":4321", ["WAYLAND_DISPLAY"] = null };
        var run = WindowRun.Start(folder, "frames 1\n", ["--scene", "demo"], deadDisplay);

        Assert.Equal(2, run.Status);
        Assert.Equal("the display :4321 cannot be opened (no X server answers there); use --headless", run.Error.Trim());
    }

    [WindowFact]
    public void ADisplayWhoseServerRefusesTheGameIsReportedInOneLineWithStatus2InsteadOfACrash()
    {
        // xvfb-run's server lets in only the holders of the cookie in its XAUTHORITY file. Without
        // the check raylib went on after the refusal and the run ended with a segmentation fault.
        var noCookie = Path.Combine(folder, "no-cookie");
        // An empty authority file holds no cookie, while DISPLAY is inherited unchanged: the
        // server is there but turns the game away.
        File.WriteAllBytes(noCookie, []);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var run = WindowRun.Start(folder, "frames 1\n", ["--scene", "demo"], new Dictionary<string, string?> { ["XAUTHORITY"] = noCookie });

        Assert.Equal(2, run.Status);
        Assert.Equal($"the display {display} cannot be opened (its X server refuses the connection: XAUTHORITY holds no authorisation for it); use --headless", run.Error.Trim());
    }

    /// <summary>
    /// The columns are the case's name, Xvfb's options, variables for the game and the expected
    /// reason. The variables go to the game and not to the server, which is how two rows get an old
    /// OpenGL from a server started with plain options.
    /// </summary>
    public static TheoryData<string, string, string[], string> DisplaysWithoutAnOpenGlWindow => new()
    {
        { "an X server without GLX", "-screen 0 1280x800x24 -extension GLX", [], "it has no OpenGL (GLX: GLX extension not found)" },
        { "8-bit colour, where the X server offers no GLX", "-screen 0 1280x800x8", [], "it has no OpenGL (GLX: GLX extension not found)" },
        {
            "an OpenGL 2.1 driver", "-screen 0 1280x800x24", ["MESA_GL_VERSION_OVERRIDE=2.1"],
            "its OpenGL is older than 3.3, which the game needs (GLX: Failed to create context: GLXBadFBConfig)"
        },
        {
            "OpenGL drawn by the X server itself, which has 1.4", "-screen 0 1280x800x24", ["LIBGL_ALWAYS_INDIRECT=1"],
            "its OpenGL is older than 3.3, which the game needs (GLX: Failed to create context: GLXBadFBConfig)"
        },
    };

    [VirtualDisplayTheory]
    [MemberData(nameof(DisplaysWithoutAnOpenGlWindow))]
    public void ADisplayWhereNoOpenGlWindowCanBeMadeIsReportedInOneLineWithStatus2InsteadOfACrash(string name, string server, string[] variables, string reason)
    {
        // raylib went on after the window library failed to make its window, and the run ended
        // with a segmentation fault.
        using var display = VirtualDisplay.Start(server);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null };
        foreach (var variable in variables)
        {
            // Splits at the first equals sign only, so a value may contain one:
            // "MESA_GL_VERSION_OVERRIDE=2.1" gives the name and "2.1".
            var nameAndValue = variable.Split('=', 2);
            environment[nameAndValue[0]] = nameAndValue[1];
        }

        var run = WindowRun.Start(folder, "frames 1\n", ["--scene", "demo"], environment);

        // Assert.True is used for its message: a crash shows the case, the status and what the
        // game printed.
        Assert.True(run.Status == 2, $"{name}: exit status {run.Status}: {run.Error}");
        Assert.Equal($"the window cannot be opened on the display {display.Name}: {reason}; use --headless", run.Error.Trim());
    }

    [WindowFact]
    public void WithoutOpenGlsLibraryTheWindowSaysSoInOneLineWithStatus2InsteadOfACrash()
    {
        // Empty files where the window library looks for OpenGL's library first: none of them
        // loads, as where none is installed.
        var libraries = Directory.CreateDirectory(Path.Combine(folder, "libraries")).FullName;
        foreach (var library in new[] { "libGLX.so.0", "libGL.so.1", "libGL.so" })
        {
            File.WriteAllBytes(Path.Combine(libraries, library), []);
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");

        // The search path is set for the child alone; the test process keeps its own libraries.
        var run = WindowRun.Start(folder, "frames 1\n", ["--scene", "demo"], new Dictionary<string, string?> { ["LD_LIBRARY_PATH"] = libraries });

        Assert.Equal(2, run.Status);
        Assert.Equal($"the window cannot be opened on the display {display}: libGL.so.1, the OpenGL library it needs, is not installed; use --headless", run.Error.Trim());
    }

    [DeviceFact]
    public void TheRealMouseIsThePrimaryPointerAndPressesTheDemoButton()
    {
        // The button is held long enough that its press and its release fall into different frames
        // even when frames are slow; the run lasts until the game says it saw the press.
        var run = WindowRun.Start(folder, null, ["--scene", "demo"], whileRunning: game =>
        {
            // The callback runs as soon as the process has started, so it must wait for the scene
            // before it looks for the window.
            game.WaitForLog("[info] Loaded scene 100");
            var window = Xdotool.GameWindow();
            // The position is relative to the window and lies in the middle of the button's
            // caption, at world (0, 0.5).
            Xdotool.Run("mousemove", "--window", window, "--sync", "640", "360");
            Thread.Sleep(500);
            Xdotool.Run("mousedown", "1");
            Thread.Sleep(500);
            Xdotool.Run("mouseup", "1");
            game.WaitForLog("[info] Demo button pressed 1");
            game.Stop();
        });

        // The callback stopped the game, so the exit status tells nothing; the log is judged
        // instead.
        Assert.DoesNotContain(run.LogLines, line => line.StartsWith("[error]"));
    }

    [WindowFact]
    public void AScreenshotThatCannotBeWrittenEndsTheRunWithOneLineAndStatus2()
    {
        // Nothing can be created under /proc/none, not even by root, so the write fails whoever
        // runs the tests.
        var run = WindowRun.Start(folder, "frames 1\nscreenshot /proc/none/shot.png\n", ["--scene", "demo"]);

        Assert.Equal(2, run.Status);
        // Only the last line is compared, because libraries may print to standard error before it.
        Assert.StartsWith("screenshot /proc/none/shot.png: ", run.Error.Trim().Split('\n')[^1]);
        // Lines of a .NET stack trace begin this way; their absence shows that the failure was
        // reported and did not escape as an unhandled exception.
        Assert.DoesNotContain("   at ", run.Error);
    }

    [WindowFact]
    public void AScreenshotOnAFullDiskLeavesNoPartOfAPictureAndEndsTheRunWithStatus2()
    {
        // The picture must not fit into 16 KiB, so that its writing fails partway.
        var run = WindowRun.Start(folder, "frames 1\nscreenshot shot.png\n", ["--scene", "demo"], fileSizeLimitKiB: 16);

        Assert.Equal(2, run.Status);
        Assert.StartsWith($"screenshot {Path.Combine(folder, "shot.png")}: ", run.Error.Trim().Split('\n')[^1]);
        // The trailing star also catches a temporary file whose name starts with the picture's.
        Assert.Empty(Directory.GetFiles(folder, "shot.png*"));
    }

    [WindowTheory]
    [InlineData("gui-button SAVE2", "no debug-GUI button is labelled 'SAVE2'")]
    [InlineData("gui-field Reset | moi", "no debug-GUI text field follows the label 'Reset'")]
    public void AGuiCommandWhosePassHasNoSuchControlEndsTheRunAtItsLineWithStatus2(string command, string missed)
    {
        // The tested command is the fourth line of the replay, which is the number the message
        // must name. The two commands before it use controls that exist, so they pass.
        var run = WindowRun.Start(folder, $"frames 1\ngui-field Note | moi\ngui-button Reset\n{command}\nframes 1\n", ["--scene", "demo"]);

        Assert.Equal(2, run.Status);
        Assert.Equal($"script.replay: line 4: {missed}", run.Error.Trim().Split('\n')[^1]);
        Assert.DoesNotContain("   at ", run.Error);
    }

    [WindowFact]
    public void OnASoundDeviceTheTracingGamePlaysItsSoundsWithoutComplaint()
    {
        // ALSA reads this file from the home folder, which the run below sets to this one; the
        // null device accepts sound and discards it, so no sound card is needed.
        File.WriteAllText(Path.Combine(folder, ".asoundrc"), "pcm.!default { type null }\n");
        // Draws the two slanted strokes of an A without lifting: steps 0 to 40 go from (480, 614)
        // up to (684, 190), and steps 41 to 80 down to (798, 612). At step 40 the first formula
        // gives 480 + 204 and 614 - 424.
        var trace = string.Join("\n", Enumerable.Range(0, 81).Select(i => i <= 40
            ? $"move {480 + 204 * i / 40f} {614 - 424 * i / 40f}"
            : $"move {684 + 114 * (i - 40) / 40f} {190 + 422 * (i - 40) / 40f}"));
        var replay = $"seconds 3\npress 480 614\n{trace}\nrelease\nseconds 1\n";

        var run = WindowRun.Start(folder, replay, ["--scene", "4", "--select", "A", "--model", "2016", "--sizes", "caps"],
            new Dictionary<string, string?> { ["HOME"] = folder });

        run.AssertEndedWell();
        // Equality with the single line rules out any warning, including the one about a missing
        // sound device.
        Assert.Equal(["[info] Loaded scene 4"], run.LogLines);
    }

    [DeviceFact]
    public void EscapeHeldOnTheRealKeyboardQuitsFromTheStartScreen()
    {
        // Escape goes down once the start screen is there and stays down until the game has ended:
        // with no frame limit, only quitting ends the run.
        var run = WindowRun.Start(folder, null, ["--scene", "1"], whileRunning: game =>
        {
            game.WaitForLog("[info] Loaded scene 1");
            var window = Xdotool.GameWindow();
            // Key events go to the window with the focus, so the game's window must have it before
            // the key goes down.
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("keydown", "Escape");
            try
            {
                game.WaitForExit();
            }
            finally
            {
                // The key is held in the X server and not in the game, so it must be released even
                // when the wait fails, or it would stay down for later tests.
                Xdotool.Run("keyup", "Escape");
            }
        });

        run.AssertEndedWell();
        // A good exit status alone would not show why the run ended; the last log line shows that
        // the game quit by itself.
        Assert.Equal($"[info] {RunLoop.QuitLine}", run.LogLines[^1]);
    }
}
