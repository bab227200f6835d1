/*
 * Runs the real game from a build folder that lacks ImGui's native library and checks both its log
 * and its pictures. The build is a class fixture shared by the tests, while each test has its own
 * run folder. A test hands WindowRun a replay that steps frames and takes a screenshot, then
 * compares the warnings and the picture's regions. Being in the WindowTests collection keeps these
 * tests from running in parallel with the others there.
 */
using Zunta.Desktop.Tests.Screens;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.Window;

/// <summary>The game in the window where ImGui's native library is missing: it plays on without the debug GUI, and says so once.</summary>
[Collection(nameof(WindowTests))]
public sealed class WithoutImGuiTests(BuildWithoutImGui build) : IClassFixture<BuildWithoutImGui>, IDisposable
{
    /// <summary>
    /// Compared as a whole line, so a change to the game's wording or to the runtime's message in
    /// the brackets must be made here too.
    /// </summary>
    private const string MissingLine =
        "[warning] the debug GUI's native library cannot be loaded (Unable to load shared library 'cimgui' or one of its dependencies.); "
        + "the game runs without it, and the curve editor's panel and the debug overlays are not shown";

    /// <summary>
    /// xUnit makes a new instance for each test, so no run sees files left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-without-imgui-run-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The log's warnings, but for the sound device's, which depends on the machine.</summary>
    private static IEnumerable<string> Warnings(WindowRun run) =>
        run.LogLines.Where(line => line.StartsWith("[warning]") && !line.Contains("sound device"));

    [WindowFact]
    public void The_game_goes_from_the_splash_to_the_start_screen_after_one_warning()
    {
        var picture = WindowRun.FreshPicture("without-imgui-start");
        var replay = $"frames 30\nseconds 4\nframes 10\nscreenshot {picture}\nframes 1";

        var run = WindowRun.Start(folder, replay, [], gameFolder: build.Folder);

        run.AssertEndedWell();
        // Comparing the whole list, not searching it, is what proves the warning comes once and
        // alone.
        Assert.Equal([MissingLine], Warnings(run));
        Assert.Equal(["[info] Loaded scene 0", "[info] Loaded scene 1"], run.LogLines.Where(line => line.Contains("Loaded scene")));
        // Borrows the regions of the ordinary start screen, so the picture must match them without
        // ImGui as well.
        AssertShown((picture, ScreensWindowTests.Screens.Single(s => s.Screen == "start").Regions));
    }

    [WindowFact]
    public void The_curve_editor_says_it_needs_the_debug_GUI_and_shows_the_letter_without_its_panel()
    {
        var picture = WindowRun.FreshPicture("without-imgui-editor");

        var run = WindowRun.Start(folder, $"frames 3\nscreenshot {picture}\nframes 1", ["--scene", "editor", "--size", "1280x800"], gameFolder: build.Folder);

        run.AssertEndedWell();
        Assert.Equal(
            [MissingLine, "[warning] the curve editor is worked in its panel, which needs the debug GUI: it shows only the letter"],
            Warnings(run));
        AssertShown((picture,
        [
            Filled("the crossbar of the glyph A", 830, 384, 16, 8, 199, 219, 245),
            Filled("the background where the panel stands", 16, 16, 300, 200, 250, 247, 237),
        ]));
    }
}
