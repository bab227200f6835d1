/*
 * Drives the game in a real window by a replay script or by the real mouse, then checks the
 * pictures it saved or the scenes it logged. The replays are computed from the letter's own
 * curves: Along samples a stroke, World writes the points for the script and Pixel turns them into
 * window positions. Expected regions are fixed pixel areas for the 1280 x 800 window, or offsets
 * from a stroke's start. The sampled curves come from the 2016 table, so the letter under test
 * must be opened in that model and at that window size.
 */
using System.Globalization;
using System.Numerics;
using Zunta.Desktop.Tests.Window;
using Zunta.Game.LetterData;
using static Zunta.Desktop.Tests.Window.ScreenRegion;

namespace Zunta.Desktop.Tests.Tracing;

/// <summary>
/// The tracing game in the real window at 1280 x 800, opened for "A" of the 2016 model from the
/// command line, photographed into the actual/ folder while the finger is halfway along the bar of
/// the A, and again once the finger has strayed off the bar and been lifted. The camera is orthographic, 7 units up from the centre, so a world point (x, y) lies at
/// pixel (640 + 57.14 x, 400 - 57.14 y).
/// </summary>
[Collection(nameof(WindowTests))]
public sealed class TracingWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-tracing-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each region gives left, top, width and height in pixels, then the red, green and blue it is
    /// checked for. The areas depend on the finger resting halfway along the bar, as HalfTheBar
    /// leaves it: the part before the finger has ink, the part past it still has balls.
    /// </summary>
    private static readonly ScreenRegion[] MidStroke =
    [
        Filled("the calm background", 200, 300, 60, 60, 252, 247, 232),
        Filled("the glyph beside the balls still to trace on the bar", 700, 423, 14, 5, 189, 214, 247),
        Filled("the ink over the left leg", 521, 521, 6, 6, 51, 77, 219),
        Some("the balls still to trace on the bar", 680, 440, 50, 12, 255, 146, 36),
        Without("no ink on the bar past the finger", 690, 430, 50, 30, 51, 77, 219),
        Some("the outline of the touched start marker", 552, 460, 24, 6, 30, 130, 62),
        Without("no start cue while the finger draws", 530, 420, 44, 56, 40, 214, 96),
        Some("the red face of the end marker", 736, 424, 40, 40, 236, 72, 80),
        Some("the golden star on the end marker", 751, 439, 10, 10, 255, 205, 60),
        Some("the green arrow beside the bar, under its first part, pointing right", 605, 498, 70, 20, 120, 222, 140),
        Without("no arrow over the glyph's bar", 600, 425, 120, 35, 120, 222, 140),
        Some("the back button", 60, 80, 50, 50, 70, 96, 170),
        Some("the size button", 1170, 80, 50, 50, 70, 96, 170),
    ];

    /// <summary>
    /// Reverses two checks of MidStroke: the start cue's colour must be back, and the ink's colour
    /// must be gone from the first part of the bar, which the finger had drawn over.
    /// </summary>
    private static readonly ScreenRegion[] AfterFailing =
    [
        Some("the bright start cue around the start marker", 530, 430, 12, 28, 40, 214, 96),
        Some("the green face of the start marker", 546, 436, 8, 16, 56, 186, 92),
        Some("the white triangle on the start marker", 560, 440, 8, 8, 255, 255, 255),
        Some("the first ball of the bar shown again", 580, 440, 20, 10, 255, 146, 36),
        Without("the failed attempt's ink gone from the bar", 590, 430, 60, 30, 51, 77, 219),
    ];

    /// <summary>The replay of a finger that traces the first stroke of "A" and half of its bar, then holds still.</summary>
    private static string HalfTheBar()
    {
        // The first stroke is traced whole and released, which must happen before the bar can be
        // drawn. The bar stops at half its parameter and gets frames instead of a release, so the
        // finger is still down when the script ends, and whatever is appended continues that same
        // touch.
        var lines = new List<string> { "frames 20" };
        foreach (var (name, share) in new[] { ("A1", 1f), ("A2", 0.5f) })
        {
            var path = Along(name, 61, share);
            lines.Add("press-world " + World(path[0]));
            lines.AddRange(path.Skip(1).Select(point => "move-world " + World(point)));
            lines.Add(share < 1 ? "frames 8" : "release");
        }
        return string.Join('\n', lines);
    }

    /// <summary>The pixels of the stroke's points, <paramref name="count"/> of them evenly in its parameter, in the 1280 x 800 window.</summary>
    private static List<(int X, int Y)> Pixels(string curve, int count) => [.. Along(curve, count, 1).Select(Pixel)];

    /// <summary><paramref name="count"/> points of the 2016 stroke, evenly in its parameter over its first <paramref name="share"/>.</summary>
    private static List<Vector3> Along(string curve, int count, float share)
    {
        // The curve is a chain of quadratic pieces that share their end points, so 5 points make 2
        // pieces: 0-1-2 and 2-3-4. The whole part of t picks the piece and the rest is the place
        // within it. With 2 pieces and share 1 the last t is 2, which would pick a third piece;
        // the clamp keeps piece 1 and evaluates it at 1, its end. The count must be at least 2,
        // because count - 1 is a divisor.
        var tools = new CurveTools();
        var points = tools.GetCurve(LetterTables.Of(LetterModel.Ops2016).BuiltInText, curve).curvePoints;
        var segments = points.Count / 2;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var t = i / (count - 1f) * share * segments;
            var segment = Math.Min((int)t, segments - 1);
            return tools.EvaluateBeziere(points[2 * segment], points[2 * segment + 1], points[2 * segment + 2], t - segment);
        })];
    }

    /// <summary>
    /// The view is 14 units high over 800 pixels, and the same scale serves both axes; y is negated
    /// because pixels count downwards. The point (1, 1) lands on pixel (697, 343).
    /// </summary>
    private static (int X, int Y) Pixel(Vector3 point) => ((int)MathF.Round(640 + point.X * 800 / 14), (int)MathF.Round(400 - point.Y * 800 / 14));

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the computer's language.
    /// </summary>
    private static string World(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}");

    [WindowFact]
    public void Mid_stroke_and_after_a_failed_attempt_the_window_shows_the_glyph_the_markers_the_balls_the_arrow_and_the_ink_where_they_belong()
    {
        var actual = WindowRun.FreshPicture("tracing-mid-stroke");
        var failed = WindowRun.FreshPicture("tracing-after-fail");
        // Five units are about 286 pixels, so the finger ends far left of the bar's start before
        // it lifts. The second that follows gives the failed attempt time to clear.
        var strayAndLift = $"move-world {World(Along("A2", 2, 1)[0] - new Vector3(5, 0, 0))}\nrelease\nseconds 1";

        // Both pictures come from one run, so the order matters: the first is taken with the
        // finger down, before the stray move.
        var run = WindowRun.Start(folder, $"{HalfTheBar()}\nscreenshot {actual}\nframes 2\n{strayAndLift}\nscreenshot {failed}\nframes 2\n", ["--select", "A", "--size", "1280x800"]);

        run.AssertEndedWell();
        AssertShown((actual, MidStroke), (failed, AfterFailing));
    }

    [WindowFact]
    public void Ink_lapped_over_the_start_for_hundreds_of_points_shows_solid_under_the_marker_and_leaves_wholly_when_the_attempt_fails()
    {
        var circled = WindowRun.FreshPicture("tracing-long-circling");
        var faded = WindowRun.FreshPicture("tracing-long-circling-failed");
        var start = Along("A1", 2, 1)[0];
        // About one ink point a move, fifteen a lap: enough laps for the window's layer of settled ink.
        var laps = Enumerable.Range(0, 640).Select(i => start + 0.45f * new Vector3(MathF.Cos(i * MathF.Tau / 15), MathF.Sin(i * MathF.Tau / 15), 0));
        // The 640 moves are about 42 laps of 15 steps. The finger stays down for the first picture
        // and only then strays and lifts, so the same ink is seen settled and then gone.
        var replay = $"frames 20\npress-world {World(start)}\n{string.Join('\n', laps.Select(point => "move-world " + World(point)))}\n"
            + $"frames 40\nscreenshot {circled}\nmove-world {World(start - new Vector3(5, 0, 0))}\nrelease\nseconds 1\nscreenshot {faded}\nframes 2\n";

        var run = WindowRun.Start(folder, replay, ["--select", "A", "--size", "1280x800"]);

        run.AssertEndedWell();
        var (x, y) = Pixel(start);
        // The laps have a radius of 0.45 units, about 26 pixels. The filled squares reach from 27
        // to 35 pixels out, just beyond the finger's path, so they test the ink's width; the rim
        // is looked for from 36 to 44.
        ScreenRegion[] circledRegions =
        [
            Filled("the ink right of the start, laps over laps", x + 27, y - 4, 8, 8, 51, 77, 219),
            Filled("the ink left of the start", x - 35, y - 4, 8, 8, 51, 77, 219),
            Filled("the ink below the start", x - 4, y + 27, 8, 8, 51, 77, 219),
            Some("the outline of the touched start marker, over the ink", x - 24, y - 4, 8, 8, 30, 130, 62),
            Some("the ink's smooth rim, between ink and paper", x + 36, y - 10, 8, 20, 150, 160, 225),
        ];
        // The square reaches 45 pixels each way from the start, enough to take in the laps and
        // their rim.
        ScreenRegion[] fadedRegions =
        [
            Without("no ink left where the laps were", x - 45, y - 45, 90, 90, 51, 77, 219),
            Some("the start marker's face again, left of its triangle", x - 14, y - 4, 6, 8, 56, 186, 92),
        ];
        AssertShown((circled, circledRegions), (faded, fadedRegions));
    }

    [WindowFact]
    public void The_writing_lines_lie_behind_the_g_where_its_body_and_its_descender_end_and_the_progress_row_shows_it_being_traced()
    {
        var actual = WindowRun.FreshPicture("tracing-writing-lines");

        var run = WindowRun.Start(folder, $"frames 20\nscreenshot {actual}\nframes 2\n", ["--select", "g", "--size", "1280x800"]);

        run.AssertEndedWell();
        // No touch is made, so the lines are looked for left of the letter, where nothing covers
        // them. They are about 274 pixels apart, with tops at 452 and 178. The ring's area is
        // centred on x = 640, as the row holds a single letter.
        ScreenRegion[] regions =
        [
            Some("the base line, left of the g, where its bowl ends", 100, 452, 250, 10, 138, 163, 209),
            Some("the body line, left of the g, where its body begins", 100, 178, 250, 10, 185, 200, 224),
            Filled("plain paper between the body line and the base line", 100, 250, 250, 120, 252, 247, 232),
            Without("no base line through the middle of the body", 100, 300, 250, 10, 138, 163, 209),
            Some("the green ring of the letter being traced, in the row at the top", 620, 36, 40, 40, 56, 186, 92),
            Without("no star yet in the row: nothing is done", 560, 30, 160, 60, 255, 205, 60),
        ];
        AssertShown((actual, regions));
    }

    [DeviceFact]
    public void The_real_mouse_traces_a_letter_and_after_its_reward_the_letter_selection_opens()
    {
        var run = WindowRun.Start(folder, null, ["--select", "L", "--times", "1", "--size", "1280x800"], whileRunning: game =>
        {
            game.WaitForLog("[info] Loaded scene 4");
            var window = Xdotool.GameWindow();
            // The scene's first frames lay out the letter before a touch can start it.
            Thread.Sleep(500);
            // Xdotool needs whole window pixels, not world points. The button is pressed once for
            // this one stroke, and a single repetition completes the practice.
            var path = Pixels("L1", 60);
            // Waits for the pointer to arrive, so that the press lands on the start of the stroke.
            Xdotool.Run("mousemove", "--window", window, "--sync", $"{path[0].X}", $"{path[0].Y}");
            Thread.Sleep(200);
            Xdotool.Run("mousedown", "1");
            foreach (var (x, y) in path)
            {
                Xdotool.Run("mousemove", "--window", window, $"{x}", $"{y}");
                Thread.Sleep(30);
            }
            Thread.Sleep(200);
            Xdotool.Run("mouseup", "1");
            // Must come before the stop, or the game could end before the scene changes.
            game.WaitForLog("[info] Loaded scene 2");
            game.Stop();
        });

        // Compares the whole list, so an extra scene load or another order fails too.
        Assert.Equal(["[info] Loaded scene 4", "[info] Loaded scene 2"], run.LogLines.Where(line => line.Contains("Loaded scene")));
    }
}
