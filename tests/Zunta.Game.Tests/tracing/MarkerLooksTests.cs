/*
 * Checks how the start marker, its cue, the end marker and the direction arrow look at different
 * moments of a stroke. Act brings the first stroke into a named state, and the small helpers read
 * which renderers are on at that point. The arrow tests reach a given stroke by tracing the ones
 * before it, so they depend on those strokes being completed.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class MarkerLooksTests
{
    private static Renderer Face(SceneObject marker) => marker.GetComponent<Renderer>()!;

    private static SceneObject Cue(TracingStage stage) => stage.Manager.startButton!.GetComponentInChildren<StartCue>()!.Object;

    /// <summary>
    /// One renderer switched off is enough for the arrow to count as hidden.
    /// </summary>
    private static bool ArrowShown(TracingStage stage) =>
        stage.Manager.arrow.Object.GetComponentsInChildren<Renderer>().All(renderer => renderer.Enabled);

    /// <summary>What the finger does on the first stroke of "A" before the markers are looked at.</summary>
    private static void Act(TracingStage stage, string what)
    {
        var path = stage.StrokePath();
        switch (what)
        {
            case "waits":
                stage.Frames(3);
                break;
            case "draws":
                stage.Press(path[0]);
                path.Skip(1).Take(10).ToList().ForEach(stage.Move);
                break;
            case "strays while held":
                stage.Press(path[0]);
                path.Skip(1).Take(10).ToList().ForEach(stage.Move);
                // The finger leaves the path but is not lifted, so the markers are seen after the
                // failure with the touch still down.
                stage.Move(path[10] + new Vector3(-2, 0, 0));
                break;
            case "lifts early":
                stage.Press(path[0]);
                path.Skip(1).Take(10).ToList().ForEach(stage.Move);
                stage.Release();
                stage.Frames(2);
                break;
        }
    }

    /// <summary>
    /// The cue goes off only while an attempt runs. The start marker's own face, once an attempt
    /// has hidden it, stays hidden after a failure although the cue is back.
    /// </summary>
    [Theory]
    [InlineData("waits", true, true, true)]
    [InlineData("draws", false, true, false)]
    [InlineData("strays while held", false, true, true)]
    [InlineData("lifts early", false, true, true)]
    public void The_start_cue_shows_whenever_no_attempt_is_made_and_the_end_marker_keeps_its_face(string what, bool startFace, bool endFace, bool cueShown)
    {
        using var stage = TracingStage.Open();

        Act(stage, what);

        var manager = stage.Manager;
        Assert.Equal((startFace, endFace), (Face(manager.startButton!).Enabled, Face(manager.endButton!).Enabled));
        Assert.Equal(cueShown, Cue(stage).GetComponent<Renderer>()!.Enabled);
    }

    [Fact]
    public void The_start_cue_swells_and_shrinks_gently_across_the_face_only()
    {
        using var stage = TracingStage.Open();
        var sizes = new List<Vector3>();

        for (var frame = 0; frame < 100; frame++)
        {
            stage.Frames(1);
            sizes.Add(Cue(stage).Transform.LocalScale);
        }

        // Compares X with Z and Y with 1 in one go, so the cue may grow only across its face and
        // not in thickness.
        Assert.All(sizes, size => Assert.Equal((size.X, 1f), (size.Z, size.Y)));
        // Over 100 frames the smallest size has to come close to rest and the largest to a swell
        // of 10 to 20 percent, which shows that the cue moves both ways.
        Assert.InRange(sizes.Min(size => size.X), 1f, 1.01f);
        Assert.InRange(sizes.Max(size => size.X), 1.1f, 1.2f);
    }

    /// <summary>
    /// The stroke number counts from zero. The same letter can have its dots at different places in
    /// the two models: for "Ä" the tests name stroke 2 in one and stroke 3 in the other.
    /// </summary>
    [Theory]
    [InlineData("i", LetterModel.Ops2004, 1, false)]
    [InlineData("Ä", LetterModel.Ops2004, 2, false)]
    [InlineData("Ä", LetterModel.Ops2016, 3, false)]
    [InlineData("i", LetterModel.Ops2016, 1, false)]
    [InlineData("i", LetterModel.Ops2016, 0, true)]
    [InlineData("A", LetterModel.Ops2016, 1, true)]
    [InlineData("Å", LetterModel.Ops2016, 2, true)]
    [InlineData("Å", LetterModel.Ops2004, 2, true)]
    public void A_dot_gets_its_arrow_placed_but_not_shown(string character, LetterModel model, int stroke, bool shown)
    {
        using var stage = TracingStage.Open(character, model);

        // Each pass completes one stroke, which leaves the stroke with the wanted index active.
        for (var i = 0; i < stroke; i++)
        {
            stage.TraceStroke();
        }

        Assert.Equal(stroke, TracingStage.Settings.activeCurveIndex);
        Assert.Equal(shown, ArrowShown(stage));
        // The distance matters only for a visible arrow, which should stand beside the start of
        // the stroke, neither on top of it nor far away.
        if (shown)
        {
            Assert.InRange(Vector3.Distance(stage.Manager.arrow.Position, stage.Manager.activeCurve!.curvePoints[0] with { Z = 0 }), 0.5f, 2.5f);
        }
    }

    [Fact]
    public void The_stroke_after_a_dot_shows_its_arrow_again()
    {
        using var stage = TracingStage.Open("i", LetterModel.Ops2004);

        Assert.True(stage.TraceCharacter());
        Assert.False(ArrowShown(stage));
        // Long enough for the reward to end and the letter to come up again at its first stroke,
        // which is no dot.
        stage.Seconds(2.2f);

        Assert.Equal(0, TracingStage.Settings.activeCurveIndex);
        Assert.True(ArrowShown(stage));
    }
}
