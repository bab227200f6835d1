/*
 * Plays short histories of edits on a LineRenderer and compares the end state through every way of
 * reading it: the count, the span of positions, single points and world positions. Each history is
 * a named pair of steps and expected points, and the theory gets only the names and looks the pair
 * up.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

/// <summary>
/// A line's points after it is lengthened, shortened and set in turn, as ink grows a point at a
/// time and the pen's tip comes and goes: the points set stay, points added lie at the origin
/// however long the line once was, and no point beyond the count can be read or set.
/// </summary>
public sealed class LineRendererTests
{
    private static readonly Vector3 Origin = Vector3.Zero;

    /// <summary>
    /// The third coordinate is 3, so no such point equals the origin, and an old point that shows
    /// up again after lengthening is noticed.
    /// </summary>
    private static Vector3 P(int i) => new(i, 2 * i, 3);

    /// <summary>
    /// Both ends are included: Run(5, 6) is P(5) and P(6).
    /// </summary>
    private static Vector3[] Run(int from, int to) => [.. Enumerable.Range(from, to - from + 1).Select(P)];

    private static readonly Dictionary<string, (Action<LineRenderer> Steps, Vector3[] Expected)> Histories = new()
    {
        ["grown a point at a time, each point set"] = (line =>
        {
            for (var i = 1; i <= 9; i++)
            {
                line.PositionCount++;
                line.SetPosition(line.PositionCount - 1, P(i));
            }
        }, Run(1, 9)),
        ["shortened, then lengthened again"] = (line =>
        {
            line.SetPositions(Run(1, 6));
            line.PositionCount = 2;
            // P(3) to P(5) were in these places before the line was shortened and must not come
            // back.
            line.PositionCount = 5;
        }, [P(1), P(2), Origin, Origin, Origin]),
        ["emptied, then lengthened again"] = (line =>
        {
            line.SetPositions(Run(1, 6));
            line.PositionCount = 0;
            line.PositionCount = 3;
        }, [Origin, Origin, Origin]),
        ["the tip put on and taken off again and again"] = (line =>
        {
            line.SetPositions(Run(1, 4));
            for (var lap = 0; lap < 3; lap++)
            {
                line.PositionCount = 5;
                line.SetPosition(4, P(9));
                line.PositionCount = 4;
            }
            // The last lap took the tip P(9) off, so the fifth point must be the origin again.
            line.PositionCount = 5;
        }, [.. Run(1, 4), Origin]),
        ["fewer points set over more, then lengthened"] = (line =>
        {
            line.SetPositions(Run(1, 8));
            line.SetPositions(Run(5, 6));
            line.PositionCount = 4;
        }, [P(5), P(6), Origin, Origin]),
        ["more points set over fewer"] = (line =>
        {
            line.SetPositions(Run(1, 1));
            line.PositionCount = 3;
            line.SetPositions(Run(1, 7));
        }, Run(1, 7)),
        ["a part of its own points set over them, then lengthened"] = (line =>
        {
            line.SetPositions(Run(1, 5));
            // The source is a part of the line's own points: P(3) to P(5) move from places 2 to 4
            // down to 0 to 2. They must be read before their places are cleared or overwritten.
            line.SetPositions(line.Positions[2..]);
            line.PositionCount = 5;
        }, [.. Run(3, 5), Origin, Origin]),
        ["lengthened by many points at once"] = (line =>
        {
            line.PositionCount = 1;
            line.SetPosition(0, P(1));
            // Going from 1 to 10 in one step needs room for nine more points at once, unlike the
            // growth by one above.
            line.PositionCount = 10;
        }, [P(1), .. Enumerable.Repeat(Origin, 9)]),
    };

    public static TheoryData<string> Cases => [.. Histories.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_line_holds_the_points_set_and_new_ones_at_the_origin(string history)
    {
        var (steps, expected) = Histories[history];
        var line = Line(Vector3.Zero);

        steps(line);

        Assert.Equal(expected.Length, line.PositionCount);
        Assert.Equal(expected, line.Positions.ToArray());
        Assert.Equal(expected, Enumerable.Range(0, line.PositionCount).Select(line.GetPosition));
        // Two places more than the line has points, filled with a value that no history uses, show
        // that WorldPositions writes nothing beyond the count.
        var world = Enumerable.Repeat(new Vector3(-7), expected.Length + 2).ToArray();
        line.WorldPositions(world);
        Assert.Equal([.. expected, new Vector3(-7), new Vector3(-7)], world);
        // The count itself is the first index out of range, even where the line was longer before.
        Assert.Throws<IndexOutOfRangeException>(() => line.GetPosition(line.PositionCount));
        Assert.Throws<IndexOutOfRangeException>(() => line.SetPosition(line.PositionCount, P(1)));
    }

    [Fact]
    public void A_line_in_its_own_space_gives_as_many_world_points_as_it_holds()
    {
        var line = Line(new Vector3(10, 20, 30));
        // The points now count from the holder, so its position is added: P(1) is (1, 2, 3) and
        // becomes (11, 22, 33).
        line.UseWorldSpace = false;
        line.SetPositions(Run(1, 6));
        line.PositionCount = 2;

        // The third place keeps its zero, since only two of the six points are left.
        var world = new Vector3[3];
        line.WorldPositions(world);

        Assert.Equal([P(1) + new Vector3(10, 20, 30), P(2) + new Vector3(10, 20, 30), Origin], world);
    }

    /// <summary>
    /// Gives a line on an object at the place given. The variable is set inside the callback, so
    /// this relies on Start running it before it returns.
    /// </summary>
    private static LineRenderer Line(Vector3 at)
    {
        LineRenderer line = null!;
        TestEngine.Start(scene =>
        {
            var holder = scene.CreateObject("line");
            holder.Transform.Position = at;
            line = holder.AddComponent<LineRenderer>();
        });
        return line;
    }
}
