using static Zunta.Game.Assets.LetterStroke;

namespace Zunta.Game.Assets;

/// <summary>
/// The 2016 letter model: every stroke of every character as a chain of lines and arcs, with the
/// number of segments each piece is fitted to. Capitals and digits stand centred on y = 0 from
/// y -3.8 to 3.8 (the bodies of "Å", "Ä", "Ö" lower, their marks higher); each small letter is
/// centred on y = 0 by itself: x-height letters from -2.4 to 2.4, letters with an ascender or a
/// descender from -3.8 to 3.8. Round shapes are circles (or near-circles) drawn anticlockwise from
/// the upper right; straight strokes go from top to bottom and from left to right.
/// </summary>
public static class Model2016
{
    public static LetterDesign Model { get; } = new("data2016.txt", [new LetterDataSet(1, Layout)], Strokes());

    private const string Layout =
        "A1 5, A2 3, B1 3, B2 9, C1 9, D1 3, D2 7, E1 5, E2 3, E3 3, F1 3, F2 3, F3 3, G1 13, G2 3, H1 3, H2 3, " +
        "H3 3, I1 3, J1 5, K1 3, K2 5, L1 5, M1 9, N1 7, O1 13, P1 3, P2 7, Q1 13, Q2 3, R1 3, R2 9, T1 3, T2 3, " +
        "S1 11, U1 11, V1 5, W1 9, X1 3, X2 3, Y1 5, Y2 3, Z1 7, Z2 3, Å1 5, Å2 3, Å3 7, Ä1 5, Ä2 3, Ä3 3, Ä4 3, " +
        "Ö1 9, Ö2 3, Ö3 3, a1 11, b1 11, c1 9, d1 13, e1 11, f1 5, f2 3, g1 17, h1 9, i1 3, i2 3, j1 7, j2 3, " +
        "k1 3, k2 5, l1 5, m1 19, n1 11, o1 9, p1 15, q1 13, q2 3, r1 9, s1 11, t1 7, t2 3, u1 11, v1 5, w1 9, " +
        "x1 3, x2 3, y1 17, z1 7, z2 3, å1 13, ä1 13, å2 9, ä2 3, ä3 3, ö1 11, ö2 3, ö3 3, 1 3, 2 9, 3 13, 41 5, " +
        "42 3, 51 11, 52 3, 6 15, 71 5, 72 3, 8 17, 9 13, 0 11";

    private static Dictionary<string, LetterStroke> Strokes()
    {
        var capitalO = FromEllipse(0, 0, 3.6f, 3.8f, 60).Ellipse(0, 0, 3.8f / 3.6f, 360, 6);
        // "ä" and "å" have the body of "a", lower, with its stem in two segments.
        var markedA = SmallA(-1.4f, 2);
        // The shoulder of "h" is centred far left of the stem, so that 80 degrees of its ellipse run
        // from the stem to the right leg.
        var shoulderX = 2.2f - 4.4f / (1 - MathF.Cos(80 * MathF.PI / 180));
        return new Dictionary<string, LetterStroke>
        {
            // Capitals: apex and feet, then the bar.
            ["A1"] = From(-2.797037f, -3.757037f)
                .Points(-1.351112f, -0.7466666f, 0.8533325f, 3.567408f, 2.085926f, -0.8177778f, 2.773334f, -3.733333f),
            ["A2"] = From(-1.327407f, -0.7703706f).Points(0.3081478f, -0.8177778f, 2.038518f, -0.7940742f),
            ["B1"] = From(-2.3f, 3.8f).Line(-2.3f, -3.8f),
            ["B2"] = From(-2.3f, 3.8f).Ellipse(-2.3f, 1.9f, 1.9f / 2.3f, -180, 2).Ellipse(-2.3f, -1.9f, 1.9f / 2.7f, -180, 2),
            ["C1"] = FromCircle(0.4f, 0, 3.8f, 45).Arc(0.4f, 0, 270, 4),
            ["D1"] = From(-2.5f, 3.8f).Line(-2.5f, -3.8f),
            ["D2"] = From(-2.5f, 3.8f).Ellipse(-2.5f, 0, 3.8f / 5f, -180, 3),
            ["E1"] = From(-2.1f, 3.8f).Line(-2.1f, -3.8f).Line(2.3f, -3.8f),
            ["E2"] = From(-2.1f, 3.8f).Line(2.3f, 3.8f),
            ["E3"] = From(-2.1f, 0).Line(1.7f, 0),
            ["F1"] = From(-2f, 3.8f).Line(-2f, -3.8f),
            ["F2"] = From(-2f, 3.8f).Line(2.3f, 3.8f),
            ["F3"] = From(-2f, 0).Line(1.7f, 0),
            ["G1"] = FromCircle(0, 0, 3.8f, 45).Arc(0, 0, 285, 5).Line(OnCircle(0, 0, 3.8f, -30).X, 0),
            ["G2"] = From(0.8f, 0).Line(OnCircle(0, 0, 3.8f, -30).X, 0),
            ["H1"] = From(-2.6f, 3.8f).Line(-2.6f, -3.8f),
            ["H2"] = From(2.6f, 3.8f).Line(2.6f, -3.8f),
            ["H3"] = From(-2.6f, 0).Line(2.6f, 0),
            ["I1"] = From(0, 3.8f).Line(0, -3.8f),
            ["J1"] = From(1.4f, 3.8f).Line(1.4f, -1.4f).Arc(-1, -1.4f, -80, 1),
            ["K1"] = From(-2.2f, 3.8f).Line(-2.2f, -3.8f),
            ["K2"] = From(2.3f, 3.8f).Line(-2.2f, -0.4f).Line(2.5f, -3.8f),
            ["L1"] = From(-2f, 3.8f).Line(-2f, -3.8f).Line(2.2f, -3.8f),
            ["M1"] = From(-3.7f, -3.8f).Line(-3.1f, 3.8f).Line(0, -1.4f).Line(3.1f, 3.8f).Line(3.7f, -3.8f),
            ["N1"] = From(-2.6f, -3.8f).Line(-2.6f, 3.8f).Line(2.6f, -3.8f).Line(2.6f, 3.8f),
            ["O1"] = capitalO,
            ["P1"] = From(-2.3f, 3.8f).Line(-2.3f, -3.8f),
            ["P2"] = From(-2.3f, 3.8f).Ellipse(-2.3f, 1.75f, 2.05f / 2.7f, -180, 3),
            ["Q1"] = capitalO,
            ["Q2"] = From(0.8f, -1.6f).Line(3.1f, -3.8f),
            ["R1"] = From(-2.3f, 3.8f).Line(-2.3f, -3.8f),
            ["R2"] = From(-2.3f, 3.8f).Ellipse(-2.3f, 1.9f, 1.9f / 2.6f, -180, 3).Line(2.5f, -3.8f),
            ["S1"] = FromEllipse(0, 1.9f, 2.2f, 1.9f, 45).Ellipse(0, 1.9f, 1.9f / 2.2f, 225, 3)
                .Ellipse(0, -1.9f, 1.9f / 2.5f, -180, 2),
            ["T1"] = From(0, 3.8f).Line(0, -3.8f),
            ["T2"] = From(-2.8f, 3.8f).Line(2.8f, 3.8f),
            ["U1"] = From(-2.6f, 3.8f).Line(-2.6f, -1.2f).Arc(0, -1.2f, 180, 3).Line(2.6f, 3.8f),
            ["V1"] = From(-2.9f, 3.8f).Line(0, -3.8f).Line(2.9f, 3.8f),
            ["W1"] = From(-4f, 3.8f).Line(-2.1f, -3.8f).Line(0, 2.4f).Line(2.1f, -3.8f).Line(4f, 3.8f),
            ["X1"] = From(-2.7f, 3.8f).Line(2.7f, -3.8f),
            ["X2"] = From(2.7f, 3.8f).Line(-2.7f, -3.8f),
            ["Y1"] = From(-2.8f, 3.8f).Line(0, 0).Line(0, -3.8f),
            ["Y2"] = From(2.8f, 3.8f).Line(0, 0),
            ["Z1"] = From(-2.5f, 3.8f).Line(2.5f, 3.8f).Line(-2.6f, -3.8f).Line(2.6f, -3.8f),
            ["Z2"] = From(-1.5f, 0).Line(1.5f, 0),
            // The body of "Å" is lower than that of "Ä", so that a ring with a hole as wide as the pen
            // stands free above the apex.
            ["Å1"] = From(-2.7f, -4.85f).Line(0, 1.75f).Line(2.7f, -4.85f),
            ["Å2"] = From(-1.55f, -2.2f).Line(1.55f, -2.2f),
            ["Å3"] = FromCircle(0, 3.9f, 1.06f, 90).Arc(0, 3.9f, 360, 3),
            ["Ä1"] = From(-2.7f, -4.7f).Line(0, 2.7f).Line(2.7f, -4.7f),
            ["Ä2"] = From(-1.5f, -1.6f).Line(1.5f, -1.6f),
            ["Ä3"] = From(-1.4f, 4.8f).Line(-1.4f, 4.4f),
            ["Ä4"] = From(1.4f, 4.8f).Line(1.4f, 4.4f),
            ["Ö1"] = FromEllipse(0, -1f, 3.5f, 3.65f, 90).Ellipse(0, -1f, 3.65f / 3.5f, 360, 4),
            ["Ö2"] = From(-1.4f, 4.8f).Line(-1.4f, 4.4f),
            ["Ö3"] = From(1.4f, 4.8f).Line(1.4f, 4.4f),

            // Small letters; a stem beside a bowl comes after the bowl, or before it when it stands left.
            ["a1"] = SmallA(0, 1),
            ["b1"] = From(-2.2f, 3.8f).Line(-2.2f, -3.8f).Line(OnCircle(0, -1.4f, 2.4f, 145)).Arc(0, -1.4f, -275, 3),
            ["c1"] = FromCircle(0.3f, 0, 2.4f, 45).Arc(0.3f, 0, 270, 4),
            ["d1"] = FromCircle(0, -1.4f, 2.4f, 60).Arc(0, -1.4f, 300, 4).Line(2.4f, 3.8f).Line(2.4f, -3.8f),
            ["e1"] = From(-2.3f, 0).Line(2.4f, 0).Arc(0, 0, 315, 4),
            ["f1"] = FromEllipse(1.4f, 2.32f, 2, 1.5f, 100).Ellipse(1.4f, 2.32f, 0.75f, 80, 1).Line(-0.6f, -3.8f),
            ["f2"] = From(-2f, 1f).Line(1.6f, 1f),
            ["g1"] = FromCircle(0, 1.4f, 2.4f, 60).Arc(0, 1.4f, 300, 4).Line(2.4f, 3.8f).Line(2.4f, -2.3f)
                .Arc(0.9f, -2.3f, -180, 2),
            // The shoulder leaves the stem nearly level and comes down into the right leg.
            ["h1"] = From(-2.2f, 3.8f).Line(-2.2f, -3.8f).Line(OnEllipse(shoulderX, -1.4f, 2.2f - shoulderX, 2.4f, 80))
                .Ellipse(shoulderX, -1.4f, 2.4f / (2.2f - shoulderX), -80, 1).Line(2.2f, -3.8f),
            ["i1"] = From(0, 1.7f).Line(0, -3.1f),
            ["i2"] = From(0, 3.2f).Line(0, 2.8f),
            ["j1"] = From(0.8f, 3f).Line(0.8f, -3.2f).Arc(-0.6f, -3.2f, -180, 2),
            ["j2"] = From(0.8f, 4.7f).Line(0.8f, 4.3f),
            ["k1"] = From(-2f, 3.8f).Line(-2f, -3.8f),
            ["k2"] = From(1.9f, 1f).Line(-2f, -1.7f).Line(2.1f, -3.8f),
            ["l1"] = From(-0.6f, 3.8f).Line(-0.6f, -2.6f).Arc(0.6f, -2.6f, 80, 1),
            ["m1"] = From(-3.4f, 2.4f).Line(-3.4f, -2.4f).Line(-3.4f, 0.7f).Arc(-1.7f, 0.7f, -180, 2).Line(0, -2.4f)
                .Line(0, 0.7f).Arc(1.7f, 0.7f, -180, 2).Line(3.4f, -2.4f),
            ["n1"] = From(-2.2f, 2.4f).Line(-2.2f, -2.4f).Line(-2.2f, 0.2f).Arc(0, 0.2f, -180, 2).Line(2.2f, -2.4f),
            ["o1"] = FromCircle(0, 0, 2.4f, 90).Arc(0, 0, 360, 4),
            ["p1"] = From(-2.4f, 3.8f).Line(-2.4f, -3.8f).Line(-2.4f, 1.4f).Arc(0, 1.4f, -360, 5),
            ["q1"] = FromCircle(0, 1.4f, 2.4f, 60).Arc(0, 1.4f, 300, 4).Line(2.4f, 3.8f).Line(2.4f, -3.8f),
            ["q2"] = From(2.4f, -3.8f).Line(3.4f, -2.9f),
            ["r1"] = From(-1.4f, 2.4f).Line(-1.4f, -2.4f).Line(-1.4f, 0.2f).Arc(0.8f, 0.2f, -135, 2),
            ["s1"] = FromEllipse(0, 1.2f, 1.8f, 1.2f, 45).Ellipse(0, 1.2f, 1.2f / 1.8f, 225, 3)
                .Ellipse(0, -1.2f, 1.2f / 2f, -180, 2),
            ["t1"] = From(-0.6f, 3.2f).Line(-0.6f, -2.1f).Ellipse(0.9f, -2.1f, 1 / 1.5f, 90, 2),
            ["t2"] = From(-1.9f, 1.7f).Line(1.5f, 1.7f),
            ["u1"] = From(-2.2f, 2.4f).Line(-2.2f, -0.2f).Arc(0, -0.2f, 180, 2).Line(2.2f, 2.4f).Line(2.2f, -2.4f),
            ["v1"] = From(-2.4f, 2.4f).Line(0, -2.4f).Line(2.4f, 2.4f),
            ["w1"] = From(-3.5f, 2.4f).Line(-1.75f, -2.4f).Line(0, 1.4f).Line(1.75f, -2.4f).Line(3.5f, 2.4f),
            ["x1"] = From(-2.2f, 2.4f).Line(2.2f, -2.4f),
            ["x2"] = From(2.2f, 2.4f).Line(-2.2f, -2.4f),
            ["y1"] = From(-2.2f, 3.8f).Line(-2.2f, 1.2f).Arc(0, 1.2f, 180, 2).Line(2.2f, 3.8f).Line(2.2f, -2.3f)
                .Arc(0.7f, -2.3f, -180, 3),
            ["z1"] = From(-2.1f, 2.4f).Line(2.1f, 2.4f).Line(-2.2f, -2.4f).Line(2.2f, -2.4f),
            ["z2"] = From(-1.2f, 0).Line(1.2f, 0),
            ["å1"] = markedA,
            ["å2"] = FromCircle(0, 2.78f, 0.93f, 90).Arc(0, 2.78f, 360, 4),
            ["ä1"] = markedA,
            ["ä2"] = From(-1.1f, 3.4f).Line(-1.1f, 3f),
            ["ä3"] = From(1.1f, 3.4f).Line(1.1f, 3f),
            ["ö1"] = FromCircle(0, -1.2f, 2.4f, 60).Arc(0, -1.2f, 360, 5),
            ["ö2"] = From(-1.1f, 3.4f).Line(-1.1f, 3f),
            ["ö3"] = From(1.1f, 3.4f).Line(1.1f, 3f),

            // Digits.
            ["1"] = From(0.4f, 3.8f).Line(0.4f, -3.8f),
            ["2"] = FromCircle(0, 1.5f, 2.3f, 130).TurnToward(0, 1.5f, clockwise: true, 2, -2.4f, -3.8f).Line(2.5f, -3.8f),
            ["3"] = FromCircle(0, 1.95f, 1.85f, 150).Arc(0, 1.95f, -240, 3).Arc(0, -1.85f, -240, 3),
            ["41"] = From(0.4f, 3.8f).Line(-2.6f, -1.2f).Line(2.6f, -1.2f),
            ["42"] = From(1.4f, 1.4f).Line(1.4f, -3.8f),
            ["51"] = From(-1.6f, 3.8f).Line(OnCircle(0.1f, -1.3f, 2.5f, 135)).Arc(0.1f, -1.3f, -285, 4),
            ["52"] = From(-1.6f, 3.8f).Line(2.2f, 3.8f),
            ["6"] = FromCircle(2.8f, -1.4f, 5.2f, 100).Arc(2.8f, -1.4f, 80, 2).Arc(0, -1.4f, 360, 5),
            ["71"] = From(-2.4f, 3.8f).Line(2.4f, 3.8f).Line(-0.8f, -3.8f),
            ["72"] = From(-0.9f, 0).Line(1.9f, 0),
            ["8"] = FromCircle(0, 2f, 1.8f, -5).Arc(0, 2f, 275, 3).Arc(0, -1.8f, -360, 4).Arc(0, 2f, 85, 1),
            ["9"] = FromCircle(0, 1.4f, 2.4f, 30).Arc(0, 1.4f, 330, 5).Line(2.4f, -3.8f),
            ["0"] = FromEllipse(0, 0, 2.6f, 3.8f, 60).Ellipse(0, 0, 3.8f / 2.6f, 360, 5),
        };
    }

    /// <summary>
    /// The small "a" around a bowl centred at <paramref name="centerY"/>: the bowl begins at its upper
    /// right, runs round anticlockwise back to its start, and the stem goes from there straight down
    /// to the bowl's bottom line, once, in the given number of segments.
    /// </summary>
    private static LetterStroke SmallA(float centerY, int stemSegments)
    {
        const float radius = 2.2f, start = 20;
        var stemTop = OnCircle(0, centerY, radius, start);
        return FromCircle(0, centerY, radius, start).Arc(0, centerY, 360, 4).Line(stemTop.X, centerY - radius, stemSegments);
    }
}
