using System.Numerics;
using Zunta.Game.Assets;

namespace Zunta.Game.Tests.Assets;

public class StrokeFitterTests
{
    [Fact]
    public void A_straight_piece_puts_each_control_point_halfway_and_its_corners_on_segment_ends()
    {
        var points = StrokeFitter.Fit(LetterStroke.From(0, 0).Line(4, 0, 2).Line(4, 3));

        Assert.Equal(
            [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(4, 1.5f, 0), new(4, 3, 0)],
            points);
    }

    [Theory]
    [InlineData(1, 90, 1, 1)]
    [InlineData(3, 270, 3, 1)]
    [InlineData(2, -180, 4, 1)]
    [InlineData(2, 360, 4, 0.6)]
    [InlineData(1.5, 45, 1, 2)]
    public void An_arc_ends_on_its_curve_and_each_control_point_is_where_the_end_tangents_meet(
        float radius, float sweep, int segments, float aspect)
    {
        var center = new Vector2(0.5f, -1);
        var stroke = LetterStroke.From(center.X + radius, center.Y).Ellipse(center.X, center.Y, aspect, sweep, segments);

        var points = StrokeFitter.Fit(stroke);

        Assert.Equal(2 * segments + 1, points.Count);
        // On the circle that the ellipse is stretched from, tangent meeting points are easy to state.
        var circle = points.Select(p => new Vector2(p.X - center.X, (p.Y - center.Y) / aspect)).ToList();
        for (var i = 0; i < segments; i++)
        {
            var (start, control, end) = (circle[2 * i], circle[2 * i + 1], circle[2 * i + 2]);
            Assert.Equal(radius, end.Length(), 4);
            Assert.Equal(0, Vector2.Dot(control - start, start), 4);
            Assert.Equal(0, Vector2.Dot(control - end, end), 4);
            var turn = MathF.Atan2(start.X * end.Y - start.Y * end.X, Vector2.Dot(start, end)) * 180 / MathF.PI;
            Assert.Equal(sweep / segments, turn, 2);
        }
    }

    [Fact]
    public void An_arc_of_more_than_ninety_degrees_per_segment_is_refused()
    {
        var stroke = LetterStroke.From(1, 0).Arc(0, 0, 270, 2);

        var error = Assert.Throws<ArgumentException>(() => StrokeFitter.Fit(stroke));
        Assert.Contains("270", error.Message);
    }

    [Fact]
    public void Explicit_points_are_taken_as_they_stand_after_the_other_pieces()
    {
        var points = StrokeFitter.Fit(LetterStroke.From(0, 0).Line(2, 0).Points(3, 1, 2, 2, 1, 3, 0.25f, 2.5f));

        Assert.Equal(
            [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 1, 0), new(2, 2, 0), new(1, 3, 0), new(0.25f, 2.5f, 0)],
            points);
    }
}
