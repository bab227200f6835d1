/*
 * Tests the line editor's normal work on files in memory: adding and removing segments, drawing
 * them, and saving and loading curves by name. A curve is a chain in which each segment takes
 * three points and shares its end with the next, so n segments need 2n + 1 points. Point objects
 * change at once when an editor method is called, but the drawn lines follow only in the next
 * frame, which is why the tests call Frame before they count lines. Saving works on the text in
 * memory, which a load fills from the file.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tests.LetterData;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class LineEditorTests : FinnishCulture, IDisposable
{
    private readonly EditorStage stage = new();

    /// <summary>
    /// The cast holds because the stage is made without files of its own and so keeps the in-memory
    /// ones.
    /// </summary>
    private InMemoryTextFiles Files => (InMemoryTextFiles)stage.Files;

    private string FileText => Files.Files["points.txt"];

    /// <summary>
    /// The interface is listed again on the class so that disposal through it comes here: the stage
    /// goes first, then what the base class set up.
    /// </summary>
    void IDisposable.Dispose()
    {
        stage.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Append_Line_on_a_fresh_editor_makes_three_points_and_next_frame_one_segment_of_20_samples()
    {
        stage.Frame();

        stage.Editor.AddNewCurve();

        Assert.Equal(["p1", "p2", "p3"], stage.PointNames);
        Assert.Equal([Vector3.Zero, new(1, 1, 0), new(2, 0, 0)], stage.PointPositions);
        Assert.Equal(["p1", "p2", "p3"], stage.Points.Select(point => point.FindChild("text")!.GetComponent<TextLabel>()!.Text));
        // The points are there at once, but the line is made only when a frame runs.
        Assert.Empty(stage.Lines);

        stage.Frame();

        var line = Assert.Single(stage.Lines);
        Assert.Equal("line1", line.Name);
        var samples = line.GetComponent<LineRenderer>()!.Positions.ToArray();
        Assert.Equal(20, samples.Length);
        for (var i = 0; i < 20; i++)
        {
            // Twenty samples leave 19 steps from x 0 to 2. The segment is a quadratic Bézier curve
            // with (1, 1) as its control point: with t = x / 2 its height is 2t(1 - t), which is
            // x(2 - x) / 2.
            var x = 2 * i / 19f;
            Assert.Equal(x, samples[i].X, 5);
            Assert.Equal(x * (2 - x) / 2, samples[i].Y, 5);
            Assert.Equal(0, samples[i].Z);
        }
        // No sample falls on the middle: samples 9 and 10 lie at x 18/19 and 20/19. Their mean is
        // close to (1, 0.5), so the curve passes below p2 and not through it.
        Assert.Equal(new Vector3(1, 0.5f, 0), (samples[9] + samples[10]) / 2, new Vector3Tolerance(0.01f));
    }

    [Fact]
    public void A_second_Append_Line_goes_on_from_the_last_point_and_Remove_Line_takes_it_back()
    {
        stage.Frame();
        stage.Editor.AddNewCurve();
        stage.Frame();

        stage.Editor.AddNewCurve();
        stage.Frame();

        // The new points lie (1, 1) and (2, 0) from the last one, which was at (2, 0).
        Assert.Equal([new(3, 1, 0), new(4, 0, 0)], stage.PointPositions.Skip(3));
        Assert.Equal(["line1", "line2"], stage.Lines.Select(line => line.Name));

        stage.Editor.RemoveCurve();

        Assert.Equal(["p1", "p2", "p3"], stage.PointNames);
        // Both lines are still there, as the surplus one goes in the next frame.
        Assert.Equal(2, stage.Lines.Count);
        stage.Frame();
        Assert.Equal(["line1"], stage.Lines.Select(line => line.Name));
    }

    [Fact]
    public void Remove_Line_follows_the_curves_point_list_two_at_a_time_and_the_last_takes_the_single_point()
    {
        stage.Frame();
        // Removing from an empty editor must do nothing and not fail.
        stage.Editor.RemoveCurve();
        stage.Frame();
        Assert.Empty(stage.Points);

        Files.WriteAllText("points.txt", CurveTexts.Of(("A1", 5)));
        stage.Editor.curvename = "A1";
        stage.Editor.LoadFromFile();
        stage.Frame();

        var counts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            stage.Editor.RemoveCurve();
            stage.Frame();
            counts.Add(stage.Points.Count);
        }
        // Five points lose two at a time down to one, and the last call takes that one, as there
        // is no pair left.
        Assert.Equal([3, 1, 0], counts);
        Assert.Empty(stage.Lines);
    }

    [Fact]
    public void An_even_chain_gets_a_point_on_its_last_one_before_the_new_segment()
    {
        stage.Frame();
        stage.Editor.AddNewPoint(new Vector3(1, 2, 0));
        stage.Editor.AddNewPoint(new Vector3(3, 2, 0));

        stage.Editor.AddNewCurve();

        // Two points cannot end a segment, so the last one is doubled to make three. The new
        // segment then adds (4, 3) and (5, 2), which gives five points, two complete segments.
        Assert.Equal([new(1, 2, 0), new(3, 2, 0), new(3, 2, 0), new(4, 3, 0), new(5, 2, 0)], stage.PointPositions);
    }

    /// <summary>
    /// The count is (points - 1) / 2 rounded down: a fourth or sixth point waits undrawn until the
    /// next one completes its segment.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    public void Only_complete_segments_are_drawn(int pointCount, int segments)
    {
        stage.Frame();
        for (var k = 0; k < pointCount; k++)
        {
            stage.Editor.AddNewPoint(new Vector3(k, k % 2, 0));
        }

        stage.Frame();

        Assert.Equal(segments, stage.Lines.Count);
    }

    [Fact]
    public void The_editor_follows_points_deleted_by_hand()
    {
        stage.Frame();
        stage.Editor.AddNewCurve();
        stage.Editor.AddNewCurve();
        stage.Frame();

        // Deletes p5 behind the editor's back. Four points draw one segment, and RemovePoint must
        // then take p4 and not stumble over the object that is gone.
        stage.Engine.Scene.DestroyImmediate(stage.Points[4]);
        stage.Frame();

        Assert.Equal(["line1"], stage.Lines.Select(line => line.Name));
        stage.Editor.RemovePoint();
        Assert.Equal(["p1", "p2", "p3"], stage.PointNames);
    }

    [Fact]
    public void Saving_with_nothing_in_memory_writes_the_header_and_the_one_curve_whatever_the_file_held()
    {
        // The file is filled but never loaded, so its B1 and C1 are not in memory and do not reach
        // the new text.
        Files.WriteAllText("points.txt", CurveTexts.Of(("B1", 3), ("C1", 3)));
        stage.Frame();
        stage.Editor.AddNewCurve();
        stage.Editor.curvename = "A1";

        stage.Editor.SaveToFile();

        Assert.Equal(
            CurveTexts.Lines(CurveTools.firstLine, "CurveName\tA1", "CurvePoint0\t0\t0\t0", "CurvePoint1\t1\t1\t0", "CurvePoint2\t2\t0\t0"),
            FileText);
        Assert.Equal(FileText, stage.Editor.fileText);
    }

    [Fact]
    public void Saving_twice_leaves_one_section_with_the_moved_point_as_the_last_one()
    {
        stage.Frame();
        stage.Editor.AddNewCurve();
        stage.Editor.curvename = "A1";
        stage.Editor.SaveToFile();
        stage.Editor.curvename = "B1";
        stage.Editor.SaveToFile();
        // Only the name changes; the same three point objects are saved under it again.
        stage.Editor.curvename = "A1";

        stage.Points[1].Transform.Position = new Vector3(2.5f, -0.25f, 0);
        stage.Editor.SaveToFile();

        // A save takes the old section out and adds the new one at the end, so A1 moves behind B1.
        Assert.Equal(["B1", "A1"], CurveTexts.Names(FileText));
        Assert.Contains("CurvePoint1\t2.5\t-0.25\t0", FileText);
        Assert.Equal([Vector3.Zero, new(2.5f, -0.25f, 0), new(2, 0, 0)], new CurveTools().GetCurve(FileText, "A1").curvePoints);
    }

    [Fact]
    public void Load_then_save_keeps_the_other_curves_in_their_order_and_puts_the_saved_one_last()
    {
        Files.WriteAllText("points.txt", CurveTexts.Of(("A1", 3), ("B1", 5), ("C1", 3)));
        stage.Frame();
        stage.Editor.curvename = "B1";
        stage.Editor.LoadFromFile();
        stage.Frame();

        stage.Editor.SaveToFile();

        Assert.Equal(["A1", "C1", "B1"], CurveTexts.Names(FileText));
        // B1 was the second curve of the text, so its points have y 2; the row number must match
        // for the comparison to hold.
        Assert.Equal(CurveTexts.Curve("B1", 5, 2).curvePoints, new CurveTools().GetCurve(FileText, "B1").curvePoints);
        // Moving a section to the end is no loss, so no backup appears beside the file.
        Assert.Equal(["points.txt"], Files.Files.Keys);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(7, 3)]
    [InlineData(5, 5)]
    public void A_load_makes_as_many_point_objects_as_the_curve_has_each_on_its_point(int before, int loaded)
    {
        Files.WriteAllText("points.txt", CurveTexts.Of(("A1", loaded)));
        stage.Frame();
        for (var k = 0; k < before; k++)
        {
            // The loaded points all have y 1 and these have y 0 or less, so a point that was not
            // moved by the load would be noticed.
            stage.Editor.AddNewPoint(new Vector3(-k, -k, 0));
        }
        // A copy, because Points is read afresh from the scene each time it is asked for.
        var old = stage.Points.ToList();
        stage.Editor.curvename = "A1";

        stage.Editor.LoadFromFile();

        Assert.Equal(Enumerable.Range(1, loaded).Select(k => "p" + k), stage.PointNames);
        Assert.Equal(CurveTexts.Curve("A1", loaded).curvePoints, stage.PointPositions);
        // Existing objects are reused and not made anew. From 3 to 7 the three old ones come
        // first; from 7 to 3 the first three stay and the other four are destroyed.
        Assert.Equal(old.Take(loaded), stage.Points.Take(before));
        Assert.All(old.Skip(loaded), gone => Assert.False(gone.Exists));
        stage.Frame();
        Assert.Equal((loaded - 1) / 2, stage.Lines.Count);
    }

    [Fact]
    public void Numbers_are_written_with_a_decimal_point_under_any_regional_settings()
    {
        stage.Frame();
        // One point draws no segment but can be saved all the same. The tiny value checks the
        // exponent form, and 2.5 would show a decimal comma if the regional settings got through.
        stage.Editor.AddNewPoint(new Vector3(2.5f, -1e-5f, 0));
        stage.Editor.curvename = "Ä1";

        stage.Editor.SaveToFile();

        Assert.EndsWith("CurveName\tÄ1\nCurvePoint0\t2.5\t-1E-05\t0", FileText);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
