/*
 * Checks how the camera view and the menu controls share the window around the letter being
 * traced. The scene tests open a TracingStage, resize its screen or move a control, let frames run
 * and compare screen rectangles that OnScreen builds from world corners. ShownWhole is the shared
 * check that the letter's area lies in the window and off the controls. The two theories at the
 * end call ViewFit directly with invented rooms and compare its answers with sizes worked by hand.
 * Opening a stage replaces the static GameSettings.activeSettings, so Settings speaks for the
 * stage opened last.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class TracingViewTests
{
    /// <summary>
    /// The controls that must be present in every window; the Superset check below fails if one is
    /// missing, where a loop over the found controls would just pass over it.
    /// </summary>
    private static readonly string[] controls = ["BackButton", "SizeButton", GameManager.EraserName];

    /// <summary>Every control of the menu a child can touch now: its buttons and the eraser, not the size choices folded under the size button.</summary>
    private static IEnumerable<string> MenuControls(TracingStage stage) =>
        stage.Engine.Scene.Colliders.Where(collider => collider.Object.Layer == GameManager.MenuLayer && collider.Object.ActiveInHierarchy && !collider.Object.Name.StartsWith("SizeChoice"))
            .Select(collider => collider.Object.Name);

    /// <summary>The screen rectangle (left, top, right, bottom) of a world box through the main camera.</summary>
    private static (float Left, float Top, float Right, float Bottom) OnScreen(GameStage stage, IEnumerable<Vector3> corners)
    {
        var points = corners.Select(corner => stage.Camera.WorldToScreen(corner)).ToList();
        // Screen y grows downwards, so the top edge is the least y and the bottom edge the
        // greatest.
        return (points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>
    /// The corners of the box's face through its centre: half the size to each side, with the depth
    /// multiplied away by the zero, then taken to world space by the object's transform.
    /// </summary>
    private static IEnumerable<Vector3> Corners(BoxCollider box) =>
        from x in new[] { -0.5f, 0.5f }
        from y in new[] { -0.5f, 0.5f }
        select box.Transform.TransformPoint(box.Center + box.Size * new Vector3(x, y, 0));

    private static (float Left, float Top, float Right, float Bottom) Control(TracingStage stage, string name) =>
        OnScreen(stage, Corners((BoxCollider)stage.Engine.Scene.Find(name)!.GetComponent<Collider>()!));

    /// <summary>
    /// Strict comparisons let edges touch: a rectangle ending at x = 100 does not overlap one
    /// starting at x = 100.
    /// </summary>
    private static bool Overlap((float Left, float Top, float Right, float Bottom) a, (float Left, float Top, float Right, float Bottom) b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    /// <summary>The active character's area on screen, found to lie in the window and clear of every control.</summary>
    private static (float Left, float Top, float Right, float Bottom) ShownWhole(TracingStage stage, int width, int height)
    {
        var layout = stage.Manager.Layout!;
        // Two opposite corners are enough here, as OnScreen sorts out which is left, right, top
        // and bottom.
        var area = OnScreen(stage, [new Vector3(layout.Min, 0), new Vector3(layout.Max, 0)]);
        Assert.InRange(area.Left, 0, width);
        Assert.InRange(area.Right, 0, width);
        Assert.InRange(area.Top, 0, height);
        Assert.InRange(area.Bottom, 0, height);
        foreach (var name in MenuControls(stage))
        {
            var control = Control(stage, name);
            Assert.False(Overlap(area, control), $"{name} {control} over {TracingStage.Settings.activeCharacter} {area}");
        }
        return area;
    }

    /// <summary>
    /// Windows from tall (400 by 900) through square to wide (1000 by 400), with letters of both
    /// models.
    /// </summary>
    public static TheoryData<string, LetterModel, int, int> Shapes => new()
    {
        { "W", LetterModel.Ops2016, 480, 800 },
        { "W", LetterModel.Ops2016, 1280, 800 },
        { "B", LetterModel.Ops2016, 600, 600 },
        { "Å", LetterModel.Ops2004, 1280, 800 },
        { "Å", LetterModel.Ops2004, 480, 800 },
        { "g", LetterModel.Ops2004, 800, 600 },
        { "M", LetterModel.Ops2004, 1920, 1080 },
        { "y", LetterModel.Ops2016, 400, 900 },
        { "Q", LetterModel.Ops2016, 1000, 400 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_any_window_the_whole_character_with_its_markers_and_arrows_shows_clear_of_the_controls(string character, LetterModel model, int width, int height)
    {
        using var stage = TracingStage.Open(character, model);
        stage.Engine.Screen.Resize(width, height);
        // The resize comes after the scene has started, so frames must run before anything is
        // measured.
        stage.Frames(40);

        var area = ShownWhole(stage, width, height);
        Assert.Superset(controls.ToHashSet(), MenuControls(stage).ToHashSet());
        foreach (var name in MenuControls(stage))
        {
            var control = Control(stage, name);
            Assert.InRange(control.Left, 0, width);
            Assert.InRange(control.Right, 0, width);
            Assert.InRange(control.Top, 0, height);
            Assert.InRange(control.Bottom, 0, height);
        }
        // Keeps the test from passing with a tiny letter: in a 480 by 800 window the area must be
        // over 320 px tall or over 288 px wide.
        Assert.True(area.Bottom - area.Top > height * 0.4f || area.Right - area.Left > width * 0.6f, $"the letter is small: {area}");
    }

    /// <summary>Runs of a capital and its small letter, whose body is lower than the capital, in window shapes from tall to wide.</summary>
    public static TheoryData<string, LetterModel, int, int> Runs
    {
        get
        {
            var runs = new TheoryData<string, LetterModel, int, int>();
            foreach (var (capital, model) in new[] { ("A", LetterModel.Ops2004), ("W", LetterModel.Ops2004), ("Å", LetterModel.Ops2016), ("M", LetterModel.Ops2016) })
            {
                foreach (var (width, height) in new[] { (480, 800), (400, 900), (1280, 800), (1000, 400) })
                {
                    // Four letters in four windows give sixteen cases; only the capital is passed
                    // on, and the test derives the small letter from it.
                    runs.Add(capital, model, width, height);
                }
            }
            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_shows_its_capital_and_small_letter_at_one_scale_each_whole_and_clear_of_the_controls(string capital, LetterModel model, int width, int height)
    {
        // With one repetition and both sizes the run is the capital and then its small letter, an
        // order the loop below asserts.
        using var stage = TracingStage.Open(capital, model, times: 1, sizes: PracticeType.BOTHSMALLANDCAPS, choices: ParentChoices.Defaults);
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(40);
        var seen = new List<(string Character, float Size, Vector3 Centre, float Height)>();
        foreach (var character in new[] { capital, capital.ToLowerInvariant() })
        {
            Assert.Equal(character, TracingStage.Settings.activeCharacter);
            ShownWhole(stage, width, height);
            var (bottom, top) = stage.Manager.Layout!.Reach;
            // Measured before the tracing, because the reward moves the game on. The bottom's
            // screen y minus the top's gives a positive height in pixels.
            seen.Add((character, stage.Camera.OrthographicSize, stage.Camera.Transform.Position, stage.ScreenPoint(new Vector3(0, bottom, 0)).Y - stage.ScreenPoint(new Vector3(0, top, 0)).Y));
            Assert.True(stage.TraceCharacter());
            // Without this wait the next round would still find the old character active.
            stage.WaitOutReward();
        }

        var (big, small) = (seen[0], seen[1]);
        Assert.Equal(big.Size, small.Size, 1e-3f);
        Assert.Equal(big.Centre, small.Centre);
        // The small letter must stay under four fifths of the capital's height, which shows that
        // it was not enlarged to fill the view: beside a 400 px capital it must be under 320 px.
        Assert.True(small.Height < big.Height * 0.8f, $"{small.Character} is {small.Height} px tall, {big.Character} {big.Height} px");
    }

    [Theory]
    [InlineData(LetterModel.Ops2004, 1280, 800)]
    [InlineData(LetterModel.Ops2016, 1280, 800)]
    [InlineData(LetterModel.Ops2004, 1920, 1080)]
    [InlineData(LetterModel.Ops2016, 1024, 768)]
    public void A_run_of_every_character_takes_the_view_size_its_largest_letter_takes_alone(LetterModel model, int width, int height)
    {
        var characters = LetterTables.Of(model).CurveNames.Keys.ToList();
        // Each call disposes its stage before the next one opens, so the stages follow one another
        // and do not share the static settings.
        float ViewSize(string run)
        {
            using var stage = TracingStage.Open(run, model);
            stage.Engine.Screen.Resize(width, height);
            stage.Frames(40);
            return stage.Camera.OrthographicSize;
        }

        // A larger orthographic size shows more of the world, so the maximum belongs to the letter
        // that needs the most room.
        var alone = characters.Max(ViewSize);

        // The comma is the separator at which the stage splits its characters.
        Assert.Equal(alone, ViewSize(string.Join(',', characters)), 1e-3f);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(480, 800)]
    public void The_corner_buttons_and_the_eraser_keep_their_size_and_corners_on_screen_at_every_view_size(int width, int height)
    {
        using var stage = TracingStage.Open("W");
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(40);
        // ToList measures now; a lazy query would run only at the comparison and see the controls
        // after the change.
        var before = controls.Select(name => Control(stage, name)).ToList();

        stage.Tap("SizeButton");
        stage.Frames(20);
        // Tap aims at the collider's place at that moment, so the choices get twenty frames after
        // the size button before one is tapped.
        stage.Tap("SizeChoice3");
        stage.Frames(60);

        // Makes sure that the comparison is made at a large view.
        Assert.True(stage.Camera.OrthographicSize > 8.5f);
        var after = controls.Select(name => Control(stage, name)).ToList();
        foreach (var (was, now) in before.Zip(after))
        {
            Assert.Equal(was.Left, now.Left, 1.5f);
            Assert.Equal(was.Top, now.Top, 1.5f);
            Assert.Equal(was.Right, now.Right, 1.5f);
            Assert.Equal(was.Bottom, now.Bottom, 1.5f);
        }
    }

    [Fact]
    public void A_control_moved_after_the_view_has_settled_is_kept_clear_of_the_letter_too()
    {
        using var stage = TracingStage.Open("W");
        // Lets the opening view come to rest, so that only a fit made again after the move can
        // pass.
        stage.Seconds(5);

        var back = stage.Engine.Scene.Find("BackButton")!.Transform;
        back.LocalPosition += new Vector3(6.5f, -1.5f, 0);
        stage.Frames(30);

        var layout = stage.Manager.Layout!;
        var area = OnScreen(stage, [new Vector3(layout.Min, 0), new Vector3(layout.Max, 0)]);
        Assert.False(Overlap(area, Control(stage, "BackButton")));
    }

    [Fact]
    public void Shrinking_the_window_mid_game_keeps_the_letter_clear_of_the_back_button()
    {
        using var stage = TracingStage.Open("B");
        var path = stage.StrokePath();
        stage.Press(path[0]);
        // The finger stays down: Frames repeats the last pointer, still held at the screen point
        // worked out for the old window. The stroke needs at least four path points for this.
        stage.Move(path[3]);

        stage.Engine.Screen.Resize(500, 700);
        stage.Frames(30);

        var layout = stage.Manager.Layout!;
        var area = OnScreen(stage, [new Vector3(layout.Min, 0), new Vector3(layout.Max, 0)]);
        Assert.False(Overlap(area, Control(stage, "BackButton")));
    }

    /// <summary>
    /// The letter is 4 wide and 6 tall around (0, 0). At aspect 1.6 it fits the first room at size
    /// 7, so the old centre stays. At 0.6 the second room's larger height share decides: 3 / 0.4 =
    /// 7.5. At 0.3 its width decides: 2 / (0.3 * 0.8), about 8.33.
    /// </summary>
    public static TheoryData<float, Vector2, float> Fits => new()
    {
        { 1.6f, new Vector2(0, -1), 7 },
        { 0.6f, new Vector2(0, 0), 3 / (1 - 2 * 0.3f) },
        { 0.3f, new Vector2(0, 0), 2 / (0.3f * 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_letter_that_fits_leaves_the_view_as_it_was_and_one_that_does_not_gets_the_smallest_view_that_holds_it(float aspect, Vector2 centre, float size)
    {
        ViewRoom[] rooms = [new(0.3f, 0.3f, 0.1f, 0), new(0.1f, 0.1f, 0.3f, 0.2f)];

        var (looksAt, fitted) = ViewFit.Fit(new Vector2(-2, -3), new Vector2(2, 3), new Vector2(0, -1), aspect, rooms);

        // The tuples are compared exactly, without a tolerance, so an expected size written as a
        // differently ordered sum may miss by the last bit.
        Assert.Equal((centre, size), (looksAt, fitted));
    }

    /// <summary>
    /// The second letter is given by its lowest and highest y. At 20 to 26 it lies so far from the
    /// first, which starts at -3, that a view 14 units tall cannot hold both, so the size stays 7
    /// and the shared centre is null.
    /// </summary>
    public static TheoryData<float, Vector2, float, Vector2?> RunFits => new()
    {
        { 1.6f, new Vector2(-1, 1), 7, new Vector2(0, -1) },
        { 0.6f, new Vector2(-1, 1), 3 / (1 - 2 * 0.3f), new Vector2(0, 0) },
        { 1.6f, new Vector2(20, 26), 7, null },
    };

    [Theory]
    [MemberData(nameof(RunFits))]
    public void A_run_gets_the_size_its_largest_letter_needs_and_one_centre_where_one_shows_every_letter(float aspect, Vector2 secondHeights, float size, Vector2? centre)
    {
        ViewRoom[] rooms = [new(0.3f, 0.3f, 0.1f, 0), new(0.1f, 0.1f, 0.3f, 0.2f)];
        (Vector2, Vector2)[] areas = [(new Vector2(-2, -3), new Vector2(2, 3)), (new Vector2(-1, secondHeights.X), new Vector2(1, secondHeights.Y))];

        // FitRun returns the size first and the centre second, the reverse of Fit.
        var (fitted, shared) = ViewFit.FitRun(areas, new Vector2(0, -1), aspect, rooms);

        Assert.Equal(size, fitted, 1e-4f);
        Assert.Equal(centre, shared);
    }
}
