using Zunta.Desktop.Tests.Window;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.Selection;

/// <summary>
/// The letter selection in the real window at 1280 x 800, from a first start (no stored choices)
/// to the start of play, photographed into the actual/ folder beside the tests, pass or fail. The
/// camera is orthographic, 5 units up from the centre, so a world point (x, y) lies at pixel
/// (640 + 80 x, 400 - 80 y): the button of "K" stands at (-5.85, 1.7), pixel (172, 264).
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class SelectionWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-selection-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly (string Picture, ScreenRegion[] Regions)[] Pictures =
    [
        ("empty",
        [
            Filled("the white face of K above its letter", 150, 222, 40, 8, 250, 251, 253),
            Without("no golden frame beside K", 118, 250, 6, 28, 250, 190, 50),
            Some("the dark letter K", 150, 240, 44, 50, 51, 61, 89),
            Filled("the green face of the chosen capitals option", 62, 640, 14, 30, 0, 235, 0),
            Filled("no play button while nothing is selected", 990, 600, 30, 30, 250, 245, 230),
        ]),
        ("selected",
        [
            Filled("the green face of K above its letter", 150, 222, 40, 8, 0, 250, 0),
            Filled("the golden frame beside K", 118, 250, 6, 28, 250, 190, 50),
            Some("the dark letter K", 150, 240, 44, 50, 51, 61, 89),
            Filled("the play button, risen", 990, 600, 30, 30, 100, 205, 112),
            Some("the white play sign", 1080, 640, 50, 50, 255, 255, 255),
        ]),
        ("starting",
        [
            Filled("the starting picture over everything", 40, 40, 60, 60, 204, 237, 204),
        ]),
    ];

    [WindowFact]
    public void The_selected_look_the_rising_play_button_and_the_starting_picture_show_in_the_window()
    {
        var pictures = Pictures.ToDictionary(p => p.Picture, p => WindowRun.FreshPicture($"selection-{p.Picture}"));
        var replay = $"""
            frames 30
            screenshot {pictures["empty"]}
            tap ValikkoButton K
            seconds 1
            screenshot {pictures["selected"]}
            tap PlayButton
            screenshot {pictures["starting"]}
            seconds 0.3
            """;

        var run = WindowRun.Start(folder, replay, ["--scene", "2", "--size", "1280x800"]);

        run.AssertEndedWell();
        Assert.Equal(["[info] Loaded scene 2", "[info] Loaded scene 4"], run.LogLines.Where(line => line.Contains("Loaded scene")));
        AssertShown(Pictures.Select(p => (pictures[p.Picture], p.Regions)));
    }

    [WindowFact]
    public void After_a_rest_a_tap_shows_in_the_very_next_frame()
    {
        var next = WindowRun.FreshPicture("selection-after-rest");

        var run = WindowRun.Start(folder, $"frames 60\ntap ValikkoButton K\nscreenshot {next}\n", ["--scene", "2", "--size", "1280x800"]);

        run.AssertEndedWell();
        AssertShown((next, [Some("the green face of K", 150, 240, 40, 40, 0, 250, 0)]));
    }
}
