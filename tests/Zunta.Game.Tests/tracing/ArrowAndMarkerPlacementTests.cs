/*
 * Tests where the arrows and the start and end markers of letter strokes are placed, for both
 * letter models. The first two tests compute a layout for each character directly from the letter
 * tables and check its geometry. The other two open the tracing scene and check that its meshes
 * and its arrow agree with the layout, calling TraceStroke to move from one stroke to the next.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class ArrowAndMarkerPlacementTests
{
    /// <summary>
    /// Distances are measured to the middle line of a stroke, so half the pen width is subtracted
    /// to get the distance to its edge.
    /// </summary>
    private const float GlyphHalfWidth = GlyphOutline.PenWidth / 2;

    public static TheoryData<LetterModel> Models => new() { LetterModel.Ops2016, LetterModel.Ops2004 };

    private static IEnumerable<(string Character, CharacterLayout Layout)> Layouts(LetterModel model)
    {
        var tables = LetterTables.Of(model);
        var tools = new CurveTools();
        return tables.CurveNames.Select(pair => (pair.Key, CharacterLayout.Of(pair.Value.Select(name => tools.GetCurve(tables.BuiltInText, name)), GlyphHalfWidth)));
    }

    /// <summary>How far the point is from the nearest point of the line.</summary>
    private static float Distance(Vector3 point, IEnumerable<Vector3> line) => line.Min(p => Vector3.Distance(point, p));

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_arrow_stands_beside_the_first_part_of_its_stroke_clear_of_the_glyph_and_the_markers_pointing_along_it(LetterModel model)
    {
        // Faults are collected rather than asserted one by one, so a single run lists each
        // misplaced arrow.
        var faults = new List<string>();
        foreach (var (character, layout) in Layouts(model))
        {
            for (var stroke = 0; stroke < layout.Lines.Count; stroke++)
            {
                // Dots are left out of the arrow check, but their lines and markers still count as
                // obstacles for the other arrows.
                if (layout.Dots[stroke])
                {
                    continue;
                }
                var line = layout.Lines[stroke];
                var arrow = layout.Arrows[stroke];
                var glyph = layout.Lines.SelectMany(l => l).ToList();
                // The gap between the edges of arrow and glyph: the smallest distance from the
                // arrow's axis to a point of any stroke, less half the width of each. A negative
                // value means that they overlap.
                var clear = arrow.Axis().Min(axis => Distance(axis, glyph)) - GlyphHalfWidth - StrokeArrow.HalfWidth;
                // Each marker is a centre with a reach, one at the start and one at the end of
                // each stroke. The end marker of a closed stroke has a reach of its own.
                var markers = layout.Lines.SelectMany((l, i) => new[] { (l[0], CharacterLayout.StartReach), (l[^1], layout.Closed[i] ? CharacterLayout.ClosedEndReach : CharacterLayout.EndReach) });
                var clearOfMarkers = arrow.Axis().Min(axis => markers.Min(m => Vector3.Distance(axis, m.Item1) - m.Item2)) - StrokeArrow.HalfWidth;
                var middle = (arrow.Tail + arrow.Head) / 2;
                // Only the first four fifths of the points count, plus one: of 11 points, the
                // first 9.
                var firstPart = line.Take((int)(line.Count * 0.8f) + 1);
                var nearest = firstPart.Select((p, i) => (Distance: Vector3.Distance(p, middle), Index: i)).MinBy(p => p.Distance);
                // The stroke's direction near the arrow, taken from three points before to three
                // points after and held within the line. At index 1 it runs from point 0 to point
                // 4.
                var way = Vector3.Normalize(line[Math.Min(nearest.Index + 3, line.Count - 1)] - line[Math.Max(nearest.Index - 3, 0)]);
                // The arrow's middle must lie within 2.2 of the stroke, and its direction within
                // about 37 degrees of the stroke's.
                var beside = nearest.Distance <= 2.2f && Vector3.Dot(way, arrow.Direction) >= 0.8f;
                var start = Vector3.Normalize(line[3] - line[0]);
                // The other accepted place is in front of the stroke: the head is close to the
                // first point, and both the arrow and the way from its head to that point follow
                // the stroke's opening direction.
                var leadingIn = Vector3.Distance(arrow.Head, line[0]) < 1.5f && Vector3.Dot(Vector3.Normalize(line[0] - arrow.Head), start) > 0.95f
                                && Vector3.Dot(arrow.Direction, start) > 0.95f;
                if (clear < 0.05f || clearOfMarkers < 0.05f || !(beside || leadingIn))
                {
                    faults.Add($"{character}{stroke + 1}: along {Vector3.Dot(way, arrow.Direction):0.00}, off the stroke {nearest.Distance:0.00}, clear of glyph {clear:0.00}, of markers {clearOfMarkers:0.00}");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Strokes_that_end_where_they_begin_are_the_closed_ones_and_the_dots_are_among_them(LetterModel model)
    {
        foreach (var (character, layout) in Layouts(model))
        {
            for (var stroke = 0; stroke < layout.Lines.Count; stroke++)
            {
                var line = layout.Lines[stroke];
                // The comparison with < binds tighter than ==, so this checks that Closed is true
                // exactly when the ends are nearer than ClosedReach.
                Assert.True(layout.Closed[stroke] == Vector3.Distance(line[0], line[^1]) < CharacterLayout.ClosedReach, $"{character}{stroke + 1}");
                // A dot must be closed, but a closed stroke need not be a dot.
                Assert.True(!layout.Dots[stroke] || layout.Closed[stroke], $"{character}{stroke + 1}");
            }
        }
    }

    [Theory]
    [InlineData("O", LetterModel.Ops2016, 0, true)]
    [InlineData("o", LetterModel.Ops2004, 0, true)]
    [InlineData("i", LetterModel.Ops2016, 1, true)]
    [InlineData("A", LetterModel.Ops2016, 0, false)]
    [InlineData("L", LetterModel.Ops2004, 0, false)]
    public void On_a_closed_stroke_the_end_marker_is_a_ring_around_the_start_marker_so_both_show(string character, LetterModel model, int stroke, bool closed)
    {
        using var stage = TracingStage.Open(character, model);
        // Traces the earlier strokes first, because the buttons show only the active one. The dot
        // of the i is stroke 1, so one stroke comes before it.
        for (var i = 0; i < stroke; i++)
        {
            stage.TraceStroke();
        }

        var manager = stage.Manager;
        var ring = manager.endButton!.GetComponent<MeshHolder>()!.Mesh!;
        var start = manager.startButton!.GetComponentInChildren<StartCue>()!.Object.GetComponent<MeshHolder>()!.Mesh!;
        var scale = manager.endButton.Transform.LocalScale.X;
        // The hole's radius is the smallest distance of a ring vertex from the centre in the
        // mesh's XZ plane, times the button's scale.
        var innerEdge = ring.Vertices.Min(v => new Vector2(v.X, v.Z).Length()) * scale;
        // The start marker is measured at its outermost vertex and at full swell, so the ring has
        // to clear it at its largest.
        var startEdge = start.Vertices.Max(v => new Vector2(v.X, v.Z).Length()) * (1 + new StartCue().Swell) * manager.startButton.Transform.LocalScale.X;
        Assert.Equal(closed, innerEdge > startEdge);
        Assert.Equal(closed, manager.Layout!.Closed[stroke]);
    }

    [Theory]
    [InlineData("y", LetterModel.Ops2016)]
    [InlineData("Q", LetterModel.Ops2016)]
    [InlineData("å", LetterModel.Ops2016)]
    [InlineData("Å", LetterModel.Ops2004)]
    [InlineData("y", LetterModel.Ops2004)]
    public void In_the_scene_each_stroke_shows_its_arrow_where_the_layout_puts_it(string character, LetterModel model)
    {
        using var stage = TracingStage.Open(character, model);
        var layout = stage.Manager.Layout!;

        for (var stroke = 0; stroke < layout.Lines.Count; stroke++)
        {
            // The scene must have moved on to this stroke by itself after the previous one was
            // traced.
            Assert.Equal(stroke, TracingStage.Settings.activeCurveIndex);
            var arrow = stage.Manager.arrow;
            Assert.Equal(layout.Arrows[stroke].Tail, arrow.Position);
            // The position must match exactly, while the direction may differ by up to about 2.6
            // degrees.
            Assert.True(Vector3.Dot(arrow.Forward, layout.Arrows[stroke].Direction) > 0.999f);
            Assert.Equal(-0.5f, arrow.Object.GetComponentInChildren<MeshRenderer>()!.Transform.Position.Z, 3);
            // Traced only after the checks, since this makes the next stroke active and moves the
            // arrow.
            stage.TraceStroke();
        }
    }
}
