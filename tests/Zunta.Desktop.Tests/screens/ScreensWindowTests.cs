/*
 * Plays replays in the real window, has them save pictures along the way, and then compares
 * regions of those pictures with expected colours. The Screens table holds the regions for the
 * walk from launch, while the two shorter tests start at one screen and state their own. A run
 * must have ended well before its pictures are examined, because the game writes them while it
 * plays.
 */
using Zunta.Desktop.Tests.Window;
using Zunta.Game.Scenes;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.Screens;

/// <summary>
/// The game from launch in the real window at 1280 x 800: the company splash, the start screen, the
/// info screen and, held open from it, the settings screen for parents, each photographed into the actual/ folder beside the tests, pass or fail. Each
/// screen's camera is orthographic, 5 units up from the centre, so a world point (x, y) lies at
/// pixel (640 + 80 x, 400 - 80 y).
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class ScreensWindowTests : IDisposable
{
    /// <summary>
    /// Serves as red, green and blue alike for the white captions.
    /// </summary>
    private const byte White = 250;

    private readonly string folder = Directory.CreateTempSubdirectory("zunta-screens-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each region gives left, top, width and height in pixels and then red, green and blue. The
    /// Back button's 320, 705, for example, is world point (-4, -3.8). Two of the version's regions
    /// work as a pair: one wants its grey down to pixel 36, the other wants none from pixel 40 on,
    /// so text that wraps or slips down fails. PackageTests looks up the "start" entry by name.
    /// </summary>
    internal static readonly (string Screen, ScreenRegion[] Regions)[] Screens =
    [
        ("splash",
        [
            Filled("the background", 40, 40, 60, 60, 250, 245, 230),
            Filled("the logo's orange disc", 505, 320, 20, 20, 242, 135, 55),
            Filled("the white flame in the disc", 632, 255, 16, 16, 255, 250, 240),
            Some("the maker's name under the logo", 460, 540, 360, 70, 115, 56, 26),
        ]),
        ("start",
        [
            Filled("the green face of the 2016 button", 110, 560, 30, 30, 80, 170, 118),
            Filled("the orange face of the 2004 button", 1140, 560, 30, 30, 243, 150, 72),
            Some("the 2016 samples on their white panel", 140, 320, 410, 160, 51, 61, 89),
            Some("the 2004 samples on their white panel", 730, 320, 410, 160, 51, 61, 89),
            Some("the 2016 caption", 284, 555, 120, 50, White, White, White),
            Some("the 2004 caption", 876, 555, 120, 50, White, White, White),
            Filled("the blue Info button", 1148, 60, 10, 12, 100, 150, 222),
            Some("the title", 500, 60, 280, 90, 51, 61, 89),
        ]),
        ("info",
        [
            Some("the text about the game", 80, 165, 520, 200, 51, 61, 89),
            Filled("the maker's logo", 1012, 185, 15, 15, 242, 135, 55),
            Filled("the first link button", 130, 465, 20, 20, 96, 145, 218),
            Some("the first link's caption", 240, 455, 260, 40, White, White, White),
            Filled("the fourth link button", 675, 580, 20, 20, 96, 145, 218),
            Filled("the green Back button", 320, 705, 20, 20, 85, 178, 122),
            Some("the Back caption", 160, 700, 150, 45, White, White, White),
            Filled("the grey privacy control", 1000, 712, 15, 15, 200, 206, 217),
            Some("the privacy caption", 1040, 705, 150, 35, 51, 61, 89),
            Some("the version in the top right corner", 1150, 8, 125, 28, 115, 122, 143),
            Without("the version's grey below the corner", 1150, 40, 125, 40, 115, 122, 143),
        ]),
        ("parents",
        [
            Some("the title", 80, 45, 430, 50, 51, 61, 89),
            Filled("the first switch, on", 90, 160, 12, 12, 70, 180, 105),
            Filled("its white knob on the right", 160, 163, 8, 8, 255, 255, 255),
            Filled("the fourth switch, on", 90, 460, 12, 12, 70, 180, 105),
            Filled("the chosen strictness, normal", 270, 605, 12, 8, 75, 185, 109),
            Filled("the gentle choice, grey", 95, 605, 12, 8, 194, 198, 206),
            Some("the record's letters, none tried yet", 676, 190, 560, 220, 173, 179, 191),
            Filled("the green Back button", 296, 741, 8, 8, 84, 176, 121),
        ]),
    ];

    [WindowFact]
    public void From_launch_the_splash_the_start_screen_the_info_screen_and_the_held_settings_show_their_buttons_and_text()
    {
        // The replay looks pictures up by screen name, so a renamed entry throws here, and a new
        // entry needs a screenshot line of its own. The press at world (1.1, -4) falls on pixel
        // (728, 720) and is held for 2.1 seconds, which is what opens the settings; a plain tap
        // would not test that.
        var pictures = Screens.ToDictionary(s => s.Screen, s => WindowRun.FreshPicture($"screen-{s.Screen}"));
        // The start buttons pulse first 5 s after launch: the start screen is photographed before that.
        var replay = $"""
            frames 30
            screenshot {pictures["splash"]}
            seconds 4
            frames 10
            screenshot {pictures["start"]}
            tap Info
            frames 10
            screenshot {pictures["info"]}
            press-world 1.1 -4
            seconds 2.1
            release
            frames 5
            screenshot {pictures["parents"]}
            frames 2
            """;

        var run = WindowRun.Start(folder, replay, ["--size", "1280x800"]);

        run.AssertEndedWell();
        // Scenes 0, 1, 3 and 6 are the splash, start, info and settings screens in the order of
        // the table. The list is exact, so a screen loaded twice fails.
        Assert.Equal(["[info] Loaded scene 0", "[info] Loaded scene 1", "[info] Loaded scene 3", "[info] Loaded scene 6"],
            run.LogLines.Where(line => line.Contains("Loaded scene")));
        AssertShown(Screens.Select(s => (pictures[s.Screen], s.Regions)));
    }

    [WindowFact]
    public void Escape_held_on_the_start_screen_shows_that_the_game_is_about_to_close_before_it_does()
    {
        var holding = WindowRun.FreshPicture("start-quit-sign");
        var idle = WindowRun.FreshPicture("start-without-quit-sign");

        // The idle picture is taken before the key goes down. The key is released after half a
        // second, in time for the replay to reach its end with the game still open. At 800 x 600 a
        // world unit is 60 pixels, not the 80 of the larger window.
        var run = WindowRun.Start(folder, $"frames 3\nscreenshot {idle}\nkey-down Escape\nseconds 0.5\nscreenshot {holding}\nkey-up Escape\nframes 2\n",
            ["--scene", "start", "--size", "800x600"]);

        run.AssertEndedWell();
        // The same rectangle must lack the band's colour when idle and show it while Escape is
        // held. The bar is checked on both sides of its middle at pixel 400: filled from 260 to
        // 380, still empty from 420 to 540.
        AssertShown(
            (idle, [Without("no sign under the start buttons", 250, 480, 300, 60, 60, 66, 90)]),
            (holding,
            [
                Some("the dark band of the sign under the start buttons", 250, 480, 300, 60, 60, 66, 90),
                Some("its bar half filled, from the left", 260, 522, 120, 10, 245, 180, 75),
                Without("the bar's right half still empty", 420, 522, 120, 10, 245, 180, 75),
            ]));
    }

    [WindowFact]
    public void After_a_rest_the_hidden_debug_switch_shows_its_overlay_at_once_and_the_next_press_takes_it_away()
    {
        var on = WindowRun.FreshPicture("info-debug-on");
        var off = WindowRun.FreshPicture("info-debug-off");
        // Four taps must leave the overlay off and the fifth turns it on; after another rest, a
        // single tap turns it off. Each screenshot follows its tap with no frames between, so a
        // change that showed only some frames later would fail.
        var tap = $"tap {InfoScene.CountingLogo}";
        var replay = $"""
            frames 30
            {string.Join("\n", Enumerable.Repeat(tap, 4))}
            frames 30
            {tap}
            screenshot {on}
            frames 30
            {tap}
            screenshot {off}
            """;

        var run = WindowRun.Start(folder, replay, ["--scene", "info", "--size", "1280x800"]);

        run.AssertEndedWell();
        // Both pictures are checked in the same place for the same colour, so the first proves
        // that the second looks where the overlay would be.
        AssertShown(
            (on, [Some("the overlay's dark text along the top", 612, 12, 370, 16, 20, 26, 41)]),
            (off, [Without("no overlay once the switch is off", 612, 12, 370, 16, 20, 26, 41)]));
    }
}
