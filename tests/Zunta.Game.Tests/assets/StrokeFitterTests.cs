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
    [InlineData(1, 80, 1, 1)]
    [InlineData(3, 270, 3, 1)]
    [InlineData(2, -180, 2, 1)]
    [InlineData(2, -180, 4, 1)]
    [InlineData(2, 360, 4, 0.6)]
    [InlineData(2.4, 360, 4, 1)]
    [InlineData(1.5, 45, 1, 2)]
    [InlineData(2, 300, 4, 1.3)]
    public void An_arc_ends_on_its_curve_and_stays_round_without_a_corner_at_its_joins(
        float radius, float sweep, int segments, float aspect)
    {
        var center = new Vector2(0.5f, -1);
        var stroke = LetterStroke.From(center.X + radius, center.Y).Ellipse(center.X, center.Y, aspect, sweep, segments);

        var points = StrokeFitter.Fit(stroke);
        var figures = StrokeMeasure.Of(stroke);

        Assert.Equal(2 * segments + 1, points.Count);
        var end = sweep * MathF.PI / 180;
        Assert.Equal(center.X + radius * MathF.Cos(end), points[^1].X, 4);
        Assert.Equal(center.Y + aspect * radius * MathF.Sin(end), points[^1].Y, 4);
        Assert.InRange(figures.WorstDeviation, 0, StrokeFitter.MaxDeviation);
        Assert.InRange(figures.SharpestTurnDegrees, 0, StrokeFitter.MaxTurnDegrees);
    }

    [Theory]
    [InlineData(330, 3, 4, 14)]
    [InlineData(360, 3, 12, 25)]
    public void An_arc_with_too_few_segments_stays_round_and_turns_further_at_its_joins(
        float sweep, int segments, double leastTurn, double mostTurn)
    {
        // A straight lead-in along the arc's tangent makes its first join count too.
        var stroke = LetterStroke.From(2, -1).Line(2, 0).Arc(0, 0, sweep, segments);

        var figures = StrokeMeasure.Of(stroke);

        Assert.InRange(figures.WorstDeviation, 0, StrokeFitter.MaxDeviation);
        Assert.InRange(figures.SharpestTurnDegrees, leastTurn, mostTurn);
    }

    /// <summary>A join between two pieces, or where a closed stroke's end meets its start as a ring's
    /// does, counts as a turn unless the design makes it a corner.</summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, 20, 20)]
    [InlineData(false, 45, 0)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 20, 20)]
    [InlineData(true, 45, 0)]
    public void A_join_counts_as_a_turn_unless_the_design_makes_it_a_corner(bool closed, float kinkDegrees, double turn)
    {
        var kink = kinkDegrees * MathF.PI / 180;
        var stroke = closed
            ? LetterStroke.From(0, 0).Points(2, 0, 2, 2).Points(-2 * MathF.Cos(kink), -2 * MathF.Sin(kink), 0, 0)
            : LetterStroke.From(0, 0).Line(2, 0).Line(2 + 2 * MathF.Cos(kink), 2 * MathF.Sin(kink));

        Assert.Equal(turn, StrokeMeasure.Of(stroke).SharpestTurnDegrees, 2);
    }

    /// <summary>
    /// Where nothing follows that could turn (the stroke's own start or end, a designed corner) an arc
    /// may lean as it likes, beside a straight piece along its tangent only the arc leans, and where
    /// the stroke bends over from one way to the other both arcs lean the same way, and an arc that is
    /// still not round enough takes a larger share of the turns at the joins it shares with other
    /// arcs: so these wide segments stay round without a visible corner, where leaning half the turn
    /// at every end would not.
    /// </summary>
    [Theory]
    [MemberData(nameof(WideSegments))]
    public void Wide_segments_stay_round_and_smooth_where_their_ends_allow_more_lean(string shape, LetterStroke stroke)
    {
        var figures = StrokeMeasure.Of(stroke);

        Assert.True(figures.WithinLimits, $"{shape}: {figures}");
    }

    public static TheoryData<string, LetterStroke> WideSegments => new()
    {
        { "a free start and end", LetterStroke.FromCircle(0, 0, 2, 60).Arc(0, 0, 220, 2) },
        { "a line on along the tangent, then the stroke's end", LetterStroke.From(2, -2).Line(2, 0).Arc(0, 0, 300, 3) },
        { "an arc after a designed corner", LetterStroke.From(-2, 2).Line(2, 0).Arc(0, 0, 220, 2) },
        { "an s bending over between two arcs", LetterStroke.FromCircle(0, 1, 1, 70).Arc(0, 1, 200, 2).Arc(0, -1, -200, 2) },
        {
            "an 8 closing with 110 degrees in one segment, sharing the turn at its waist and its start",
            LetterStroke.FromCircle(0, 1, 1.5f, 20).Arc(0, 1, 250, 3).Arc(0, -2, -360, 4).Arc(0, 1, 110, 1)
        },
    };

    [Fact]
    public void An_arc_of_more_than_a_third_of_a_turn_per_segment_is_refused()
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
