/*
 * Checks the geometry of the built-in strokes of both models: closed rounds, the height each
 * character takes, the order of widths, and where a stroke starts and which way it goes. Strokes
 * come from BuiltInLetters by model and character, with stroke indexes from 0. Extents are
 * measured with Span on points sampled along the curve, while some tests look at the stored
 * points. Among the stored points those at even positions are segment ends; the ones between them
 * shape the curve and need not lie on it.
 */
using System.Numerics;
using Zunta.Game.Assets;
using static Zunta.Game.Tests.Assets.BuiltInLetters;

namespace Zunta.Game.Tests.Assets;

public class LetterShapeTests
{
    // The bands are those of the drawn strokes: a round letter's segment ends need not fall on its
    // top or bottom.
    private const float About = 0.25f;

    /// <summary>
    /// The last number picks the stroke to test. It is 0 for the round letters, 2 for the ring of
    /// Å, which follows the two strokes of the A below it, and 1 for the ring of å, which follows
    /// its body.
    /// </summary>
    [Theory]
    [InlineData("2016", "O Q Ö o ö 8 0", 0)]
    [InlineData("2016", "Å", 2)]
    [InlineData("2016", "å", 1)]
    [InlineData("2004", "O Q Ö o ö 8 0", 0)]
    [InlineData("2004", "Å", 2)]
    [InlineData("2004", "å", 1)]
    public void Closed_strokes_end_where_they_start(string model, string characters, int stroke)
    {
        Assert.All(characters.Split(' '), character =>
        {
            var points = Strokes(model, character)[stroke];
            Assert.True(Vector3.Distance(points[0], points[^1]) < 0.05f, $"{character} does not close");
        });
    }

    /// <summary>
    /// The numbers are the lowest and highest y of each group. The 2004 letters stand on a base
    /// line at -4 and tails go down to -7.15, while in 2016 b and p share one band centred on 0.
    /// </summary>
    [Theory]
    [InlineData("2016", "A B C D E F G H I J K L M N O P Q R S T U V W X Y Z 1 2 3 4 5 6 7 8 9 0", -3.8, 3.8)]
    [InlineData("2016", "b d f g h k l p q y", -3.8, 3.8)]
    [InlineData("2016", "a c e m n o r s u v w x z", -2.4, 2.4)]
    [InlineData("2016", "i t", -3.1, 3.2)]
    [InlineData("2016", "j", -4.6, 4.7)]
    [InlineData("2004", "A B C D E F G H I J K L M N O P Q R S T U V W X Y Z", -4, 3.3)]
    [InlineData("2004", "1 2 3 4 5 6 7 8 9 0", -4, 2)]
    [InlineData("2004", "b d f h k l", -4, 3.3)]
    [InlineData("2004", "a c e m n o r s u v w x z", -4, 0.2)]
    [InlineData("2004", "g p q y", -7.15, 0.2)]
    [InlineData("2004", "i", -4, 1.4)]
    [InlineData("2004", "j", -7.15, 1.4)]
    [InlineData("2004", "t", -4, 1.5)]
    public void Each_character_spans_its_band(string model, string characters, float bottom, float top)
    {
        Assert.All(characters.Split(' '), character =>
        {
            var (min, max) = Span(Drawn(Strokes(model, character)), p => p.Y);
            // Both ends must be met, so a character that is too small fails as well as one that is
            // too large. With the tolerance of 0.25, a 2004 "a" may have its bottom from -4.25 to
            // -3.75 and its top from -0.05 to 0.45.
            Assert.True(Math.Abs(min - bottom) <= About && Math.Abs(max - top) <= About,
                $"{character} spans {min} to {max}, not {bottom} to {top}");
        });
    }

    /// <summary>The points on the curve (the segment ends) span the band too, where a reader of the
    /// text would look for it.</summary>
    [Theory]
    [InlineData("2016", "f", -3.8, 3.8)]
    [InlineData("2004", "c", -4, 0.2)]
    public void The_segment_ends_span_the_band(string model, string character, float bottom, float top)
    {
        // Keeps points 0, 2, 4 and so on, the ends of the segments, and leaves out the points
        // between them.
        var ends = Strokes(model, character).SelectMany(s => s.Where((_, k) => k % 2 == 0)).ToList();

        Assert.Equal(bottom, ends.Min(p => p.Y), About);
        Assert.Equal(top, ends.Max(p => p.Y), About);
    }

    [Theory]
    [InlineData("2016", "Å Ä Ö", -4.9, -4.4, 4.7, 4.9)]
    [InlineData("2016", "å ä ö", -3.4, -3.4, 3.5, 3.5)]
    [InlineData("2004", "Å Ä Ö", -4, -4, 5, 5.3)]
    [InlineData("2004", "å ä ö", -4, -4, 2, 2)]
    public void Marked_letters_move_their_body_down_and_their_marks_up(
        string model, string characters, float lowestBottom, float highestBottom, float lowestTop, float highestTop)
    {
        Assert.All(characters.Split(' '), character =>
        {
            var (min, max) = Span(Drawn(Strokes(model, character)), p => p.Y);
            // The letters of a group need not agree with each other, so bottom and top each have a
            // range, widened by the tolerance: for the 2016 capitals the bottom may lie from -5.15
            // to -4.15 and the top from 4.45 to 5.15.
            Assert.InRange(min, lowestBottom - About, highestBottom + About);
            Assert.InRange(max, lowestTop - About, highestTop + About);
        });
    }

    [Theory]
    [InlineData("2016", 0.3, 0.5)]
    [InlineData("2004", 0, 0)]
    public void The_dots_of_i_and_j_are_as_long_as_the_model_draws_them(string model, float shortest, float longest)
    {
        Assert.All(new[] { "i", "j" }, character =>
        {
            // Stroke 1 is the dot, after the body. In 2016 it is a short line; in 2004 its ends
            // coincide, which the range from 0 to 0 demands exactly.
            var dot = Strokes(model, character)[1];
            Assert.InRange(Vector3.Distance(dot[0], dot[^1]), shortest, longest);
        });
    }

    [Theory]
    [InlineData("2016")]
    [InlineData("2004")]
    public void The_whole_text_stays_in_the_letter_area_and_W_then_M_is_widest(string model)
    {
        var widths = Characters.ToDictionary(c => c, c =>
        {
            var (min, max) = Span(Drawn(Strokes(model, c)), p => p.X);
            return max - min;
        });
        // Takes the stored points and not the sampled curve, so the points between segment ends,
        // which can lie further out than the ink, must stay in the area too.
        var everyPoint = Characters.SelectMany(c => Strokes(model, c)).SelectMany(s => s).ToList();

        Assert.All(everyPoint, p =>
        {
            Assert.InRange(p.X, -4.7f, 4.7f);
            Assert.InRange(p.Y, -7.3f, 5.3f);
        });
        var widest = widths.OrderByDescending(w => w.Value).Take(3).ToList();
        // The order counts: W comes first and M second. The gap of 0.1 to the third keeps M's
        // place from hanging on a tiny difference.
        Assert.Equal(["W", "M"], widest.Take(2).Select(w => w.Key));
        Assert.True(widest[1].Value - widest[2].Value >= 0.1f, $"{widest[2].Key} is as wide as M");
    }

    public static TheoryData<string, string, int, string, string, int> Starts => new()
    {
        // character, stroke, where the stroke starts in the character's box, which way it sets off,
        // and how its round part turns (1 anticlockwise, -1 clockwise, 0 not checked)
        { "2016", "A", 0, "lower left", "up-right", 0 },
        { "2016", "A", 1, "middle left", "right", 0 },
        { "2016", "E", 0, "top left", "down", 0 },
        { "2016", "E", 1, "top left", "right", 0 },
        { "2016", "E", 2, "middle left", "right", 0 },
        { "2016", "M", 0, "lower left", "up", 0 },
        { "2016", "N", 0, "lower left", "up", 0 },
        { "2016", "O", 0, "upper right", "up-left", 1 },
        { "2016", "S", 0, "upper right", "up-left", 0 },
        { "2016", "a", 0, "upper right", "up-left", 1 },
        { "2016", "b", 0, "top left", "down", -1 },
        { "2016", "d", 0, "upper right", "up-left", 1 },
        { "2016", "e", 0, "middle left", "right", 1 },
        { "2016", "g", 0, "upper right", "up-left", 0 },
        { "2016", "p", 0, "top left", "down", -1 },
        { "2016", "q", 0, "upper right", "up-left", 1 },
        { "2016", "2", 0, "upper left", "up-right", -1 },
        { "2016", "3", 0, "upper left", "up-right", -1 },
        { "2016", "5", 0, "top left", "down", -1 },
        { "2016", "5", 1, "top left", "right", 0 },
        { "2016", "8", 0, "upper right", "up", 0 },
        { "2004", "A", 0, "lower left", "up", 0 },
        { "2004", "A", 1, "middle left", "right", 0 },
        { "2004", "E", 0, "top left", "down", 0 },
        { "2004", "E", 1, "top left", "right", 0 },
        { "2004", "E", 2, "middle left", "right", 0 },
        { "2004", "M", 0, "lower left", "up", 0 },
        { "2004", "N", 0, "lower left", "up", 0 },
        { "2004", "O", 0, "upper right", "up-left", 1 },
        { "2004", "S", 0, "upper right", "up-left", 0 },
        { "2004", "a", 0, "upper right", "up-left", 1 },
        { "2004", "b", 0, "top left", "down", -1 },
        { "2004", "d", 0, "upper right", "left", 1 },
        { "2004", "e", 0, "middle left", "right", 1 },
        { "2004", "g", 0, "upper right", "up-left", 0 },
        { "2004", "p", 0, "top left", "down", -1 },
        { "2004", "q", 0, "upper right", "up-left", 1 },
        { "2004", "2", 0, "upper left", "up-right", -1 },
        { "2004", "3", 0, "upper left", "up-right", -1 },
        { "2004", "5", 0, "top left", "down", -1 },
        { "2004", "5", 1, "top left", "right", 0 },
        { "2004", "8", 0, "upper right", "up-left", 0 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Strokes_start_where_a_child_is_taught_and_go_the_taught_way(
        string model, string character, int stroke, string where, string heading, int turn)
    {
        var strokes = Strokes(model, character);
        var (left, right) = Span(Drawn(strokes), p => p.X);
        var (bottom, top) = Span(Drawn(strokes), p => p.Y);
        var samples = LetterStrokes.Sample(strokes[stroke], 0.02f);
        var start = samples[0];
        // Places the start in the box of the whole character, not of the one stroke: u runs from 0
        // at the left to 1 at the right, v from 0 at the bottom to 1 at the top. The character
        // must have both width and height, or the division has no meaning.
        var (u, v) = ((start.X - left) / (right - left), (start.Y - bottom) / (top - bottom));

        Assert.True(Region(where)(u, v), $"{character}{stroke + 1} starts at {start}, not at the {where}");
        // The heading is taken to the first sample at least 0.5 away, so a slight bend at the very
        // start does not decide it. First throws for a stroke that never gets that far, such as a
        // 2004 dot.
        var ahead = samples.First(p => Vector2.Distance(p, start) >= 0.5f) - start;
        Assert.Equal(heading, Compass(ahead));
        if (turn != 0)
        {
            // Only the sign is compared, not the size. The area closes the path with a straight
            // line from its end to its start, so an open stroke such as that of 2 has a turn as
            // well.
            Assert.Equal(turn, Math.Sign(SignedArea(samples)));
        }
    }

    /// <summary>
    /// The regions overlap: a start at (0.3, 0.95) is both "top left" and "upper left", the first
    /// being the stricter. An unknown name throws, so a misspelt row is not mistaken for a
    /// misplaced stroke.
    /// </summary>
    private static Func<float, float, bool> Region(string name) => name switch
    {
        "lower left" => (u, v) => u < 0.25f && v < 0.25f,
        "middle left" => (u, v) => u < 0.4f && v is > 0.3f and < 0.7f,
        "top left" => (u, v) => u < 0.4f && v > 0.9f,
        "upper left" => (u, v) => u < 0.4f && v > 0.6f,
        "upper right" => (u, v) => u > 0.6f && v > 0.55f,
        _ => throw new ArgumentException(name),
    };

    private static string Compass(Vector2 direction)
    {
        string[] names = ["right", "up-right", "up", "up-left", "left", "down-left", "down", "down-right"];
        // Atan2 lies between -π and π, so the rounded eighth runs from -4 to 4, and each name
        // covers about 45 degrees round its direction. Adding 8 before the remainder brings
        // negative values into the array: straight down gives -2, then 6, "down". Both -4 and 4
        // end at index 4, "left".
        var eighth = (int)Math.Round(Math.Atan2(direction.Y, direction.X) / (Math.PI / 4));
        return names[(eighth + 8) % 8];
    }

    /// <summary>Positive when the path, closed back to its start, runs anticlockwise.</summary>
    private static float SignedArea(IReadOnlyList<Vector2> path) =>
        path.Select((p, i) => p.X * path[(i + 1) % path.Count].Y - path[(i + 1) % path.Count].X * p.Y).Sum() / 2;
}
