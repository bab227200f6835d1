using static Zunta.Game.Assets.LetterStroke;

namespace Zunta.Game.Assets;

/// <summary>
/// The 2004 letter model: plain monoline school print built on circles, every stroke as a chain of
/// lines and round pieces with the number of segments each piece is fitted to. All characters stand
/// on one base line at y -4.0: capitals reach y 3.3 (their marks 5.2), digits 2.0, the bodies of
/// small letters 0.2, their ascenders 3.3 and descenders -7.15. Round shapes are drawn anticlockwise
/// from about one o'clock, straight strokes from top to bottom and from left to right. The text holds
/// two data sets: small letters and digits, then capitals.
/// </summary>
public static class Model2004
{
    public static LetterDesign Model { get; } =
        new("data2004.txt", [new LetterDataSet(2, SmallLayout), new LetterDataSet(1, CapitalLayout)], Strokes());

    private const string SmallLayout =
        "a1 9, b1 11, c1 7, d1 11, e1 11, f1 5, f2 3, g1 15, h1 11, k1 3, l1 3, m1 19, n1 11, o1 9, p1 11, " +
        "q1 11, r1 9, s1 9, t1 5, t2 3, u1 11, v1 5, w1 9, x1 3, x2 3, y1 3, y2 3, z1 7, å1 11, ä1 11, å2 9, " +
        "ä2 3, ä3 3, ö3 3, ö2 3, ö1 9, k2 5, i1 3, i2 3, j1 7, j2 3, 1 3, 3 11, 2 9, 41 5, 42 3, 51 9, 52 3, " +
        "6 11, 7 5, 8 17, 9 11, 0 11";

    private const string CapitalLayout =
        "A1 5, A2 3, B1 3, B2 9, C1 7, D1 3, D2 9, E2 3, E3 3, F1 3, F2 3, F3 3, G1 13, H1 3, I1 3, J1 7, K1 3, " +
        "L1 5, M1 9, N1 7, O1 9, P1 3, P2 9, Q1 9, Q2 3, R1 3, R2 11, S1 11, T1 3, T2 3, U1 9, V1 5, W1 9, " +
        "X1 3, X2 3, Y1 5, Y2 3, Z1 7, Å1 5, Å2 3, Å3 9, Ä1 5, Ä2 3, Ä3 3, Ä4 3, Ö1 9, Ö2 3, Ö3 3, E1 5, H2 3, " +
        "H3 3, K2 5";

    private const float Base = -4f, Cap = 3.3f, CapMiddle = -0.35f;
    private const float BodyTop = 0.2f, BodyMiddle = -1.9f, BodyRadius = 2.1f, Descender = -7.15f;
    private const float DigitTop = 2f;
    private const float MarkedBodyRadius = 1.85f;

    /// <summary>Where a bowl that closes on its stem begins and ends, in degrees: high on its right.</summary>
    private const float ClosedBowlStart = 20;

    private static Dictionary<string, LetterStroke> Strokes()
    {
        var strokes = Capitals();
        foreach (var (name, stroke) in SmallLetters().Concat(Digits()))
        {
            strokes.Add(name, stroke);
        }
        return strokes;
    }

    private static Dictionary<string, LetterStroke> Capitals()
    {
        var capitalO = FromEllipse(0, CapMiddle, 3.2f, 3.65f, 60).Ellipse(0, CapMiddle, 3.65f / 3.2f, 360, 4);
        // The apex of "Å" and "Ä" stands a little lower than that of "A", to make room for the ring.
        var markedA = From(-2.64f, Base).Line(0, 2.75f).Line(2.64f, Base);
        var barOfA = From(-1.74f, -1.5f).Line(1.74f, -1.5f);
        return new Dictionary<string, LetterStroke>
        {
            ["A1"] = From(-2.644732f, -4.012539f).Line(0, Cap).Line(2.644732f, -4.012539f),
            ["A2"] = barOfA,
            ["B1"] = From(-2.4f, Cap).Line(-2.4f, Base),
            ["B2"] = From(-2.4f, Cap).Ellipse(-2.4f, 1.45f, 1.85f / 3.1f, -180, 2)
                .Ellipse(-2.4f, -2.2f, 1.8f / 3.6f, -180, 2),
            ["C1"] = FromEllipse(0.3f, CapMiddle, 3.1f, 3.65f, 45).Ellipse(0.3f, CapMiddle, 3.65f / 3.1f, 270, 3),
            ["D1"] = From(-2.4f, Cap).Line(-2.4f, Base),
            ["D2"] = From(-2.4f, Cap).Line(-0.6f, Cap).Ellipse(-0.6f, CapMiddle, 3.65f / 2.9f, -180, 2).Line(-2.4f, Base),
            ["E1"] = From(-2.2f, Cap).Line(-2.2f, Base).Line(2.2f, Base),
            ["E2"] = From(-2.2f, Cap).Line(2.2f, Cap),
            ["E3"] = From(-2.2f, CapMiddle).Line(1.6f, CapMiddle),
            ["F1"] = From(-2.1f, Cap).Line(-2.1f, Base),
            ["F2"] = From(-2.1f, Cap).Line(2.2f, Cap),
            ["F3"] = From(-2.1f, CapMiddle).Line(1.5f, CapMiddle),
            ["G1"] = FromEllipse(0.2f, CapMiddle, 3.2f, 3.65f, 45).Ellipse(0.2f, CapMiddle, 3.65f / 3.2f, 280, 4)
                .Line(OnEllipse(0.2f, CapMiddle, 3.2f, 3.65f, 325).X, CapMiddle).Line(0.6f, CapMiddle),
            ["H1"] = From(-2.6f, Cap).Line(-2.6f, Base),
            ["H2"] = From(2.6f, Cap).Line(2.6f, Base),
            ["H3"] = From(-2.6f, CapMiddle).Line(2.6f, CapMiddle),
            ["I1"] = From(0, Cap).Line(0, Base),
            ["J1"] = From(1.3f, Cap).Line(1.3f, -1.8f).Ellipse(-0.6f, -1.8f, 2.2f / 1.9f, -170, 2),
            ["K1"] = From(-2.2f, Cap).Line(-2.2f, Base),
            ["K2"] = From(2.3f, Cap).Line(-2.2f, -0.6f).Line(2.5f, Base),
            ["L1"] = From(-2f, Cap).Line(-2f, Base).Line(2.2f, Base),
            ["M1"] = From(-3.6f, Base).Line(-3f, Cap).Line(0, -1.6f).Line(3f, Cap).Line(3.6f, Base),
            ["N1"] = From(-2.6f, Base).Line(-2.6f, Cap).Line(2.6f, Base).Line(2.6f, Cap),
            ["O1"] = capitalO,
            ["P1"] = From(-2.4f, Cap).Line(-2.4f, Base),
            ["P2"] = From(-2.4f, Cap).Line(-0.2f, Cap).Ellipse(-0.2f, 1.45f, 1.85f / 2.2f, -180, 2).Line(-2.4f, -0.4f),
            ["Q1"] = FromEllipse(0, CapMiddle, 3.2f, 3.65f, 55).Ellipse(0, CapMiddle, 3.65f / 3.2f, 360, 4),
            ["Q2"] = From(0.9f, -1.9f).Line(3.1f, -4.2f),
            ["R1"] = From(-2.4f, Cap).Line(-2.4f, Base),
            ["R2"] = From(-2.4f, Cap).Line(-0.2f, Cap).Ellipse(-0.2f, 1.45f, 1.85f / 2.2f, -180, 2)
                .Line(-2.4f, -0.4f).Line(2.5f, Base),
            ["S1"] = FromEllipse(0, 1.45f, 2.1f, 1.85f, 45).Ellipse(0, 1.45f, 1.85f / 2.1f, 225, 3)
                .Ellipse(0, -2.2f, 1.8f / 2.4f, -180, 2),
            ["T1"] = From(0, Cap).Line(0, Base),
            ["T2"] = From(-2.8f, Cap).Line(2.8f, Cap),
            ["U1"] = From(-2.6f, Cap).Line(-2.6f, -1.4f).Ellipse(0, -1.4f, 1, 180, 2).Line(2.6f, Cap),
            ["V1"] = From(-2.9f, Cap).Line(0, Base).Line(2.9f, Cap),
            ["W1"] = From(-4.5f, Cap).Line(-2.3f, Base).Line(0, 2.6f).Line(2.3f, Base).Line(4.5f, Cap),
            ["X1"] = From(-2.7f, Cap).Line(2.7f, Base),
            ["X2"] = From(2.7f, Cap).Line(-2.7f, Base),
            ["Y1"] = From(-2.8f, Cap).Line(0, -0.5f).Line(0, Base),
            ["Y2"] = From(2.8f, Cap).Line(0, -0.5f),
            ["Z1"] = From(-2.5f, Cap).Line(2.5f, Cap).Line(-2.6f, Base).Line(2.6f, Base),
            ["Å1"] = markedA,
            ["Å2"] = From(-1.73f, -1.55f).Line(1.73f, -1.55f),
            // The ring as big as the room between the lowered apex and the top of the marks allows,
            // a little wider than high, so that its hole is clear.
            ["Å3"] = FromEllipse(0, 4.54f, 0.9f, 0.75f, 90).Ellipse(0, 4.54f, 0.75f / 0.9f, 360, 4),
            ["Ä1"] = markedA,
            ["Ä2"] = barOfA,
            ["Ä3"] = From(-1.3f, 5.2f).Line(-1.3f, 4.9f),
            ["Ä4"] = From(1.3f, 5.2f).Line(1.3f, 4.9f),
            ["Ö1"] = capitalO,
            ["Ö2"] = From(-1.2f, 5.2f).Line(-1.2f, 4.9f),
            ["Ö3"] = From(1.2f, 5.2f).Line(1.2f, 4.9f),
        };
    }

    private static Dictionary<string, LetterStroke> SmallLetters()
    {
        var o = Body(60).Ellipse(0, BodyMiddle, 1, 360, 4);
        // The bodies of "å" and "ä" are smaller than that of "a", so that the ring stands free above
        // its body within the marks' band with a hole that reads as a ring's.
        var a = ClosedBowl(Base + MarkedBodyRadius, MarkedBodyRadius, Base);
        var rightDot = From(0.9f, 2f).Line(0.9f, 1.7f);
        var stemOfG = OnCircle(0, BodyMiddle, BodyRadius, ClosedBowlStart).X;
        return new Dictionary<string, LetterStroke>
        {
            // Round to the bottom, then along the bowl and up into the top of the stem in one
            // segment whose control point is where the tangents at its ends meet.
            ["a1"] = Body(50).Ellipse(0, BodyMiddle, 1, 200, 2)
                .Points(BodyRadius, -4.899111f, BodyRadius, BodyTop).Line(BodyRadius, Base),
            // The bowls of "b" and "p" sit a little left, so that the stroke comes up the stem
            // itself and turns into the bowl at a clear corner.
            ["b1"] = From(-BodyRadius, Cap).Line(-BodyRadius, Base).Line(OnCircle(-0.2f, BodyMiddle, BodyRadius, 145))
                .Arc(-0.2f, BodyMiddle, -275, 3),
            // The segment ends of "c" fall on its top and bottom, so that its points span the body.
            ["c1"] = FromCircle(0.2f, BodyMiddle, BodyRadius, 45).Arc(0.2f, BodyMiddle, 45, 1).Arc(0.2f, BodyMiddle, 180, 2),
            ["d1"] = Body(77).Arc(0, BodyMiddle, 283, 3)
                .Line(BodyRadius, Cap).Line(BodyRadius, Base),
            ["e1"] = From(-BodyRadius, BodyMiddle).Line(BodyRadius, BodyMiddle)
                .Ellipse(0, BodyMiddle, 1, 315, 4),
            ["f1"] = FromEllipse(1.3f, 1.823f, 1.9f, 1.5f, 100).Ellipse(1.3f, 1.823f, 1.5f / 1.9f, 80, 1).Line(-0.6f, Base),
            ["f2"] = From(-1.9f, BodyTop).Line(1.3f, BodyTop),
            ["g1"] = ClosedBowl(BodyMiddle, BodyRadius, -5.35f).Arc(stemOfG - 1.8f, -5.35f, -180, 2),
            ["h1"] = From(-2f, Cap).Line(-2f, Base).Line(-2f, BodyMiddle)
                .Ellipse(0, BodyMiddle, BodyRadius / 2f, -180, 2).Line(2f, Base),
            ["i1"] = From(0.04577971f, BodyTop).Line(0.04577971f, Base),
            ["i2"] = Dot(0.04577971f, 1.407725f),
            ["j1"] = From(0.7f, BodyTop).Line(0.7f, -5.35f).Ellipse(-1.1f, -5.35f, 1, -180, 2),
            ["j2"] = Dot(0.7f, 1.407725f),
            ["k1"] = From(-1.8f, Cap).Line(-1.8f, Base),
            ["k2"] = From(1.9f, BodyTop).Line(-1.8f, -2.2f).Line(2f, Base),
            ["l1"] = From(0, Cap).Line(0, Base),
            ["m1"] = From(-3.2f, BodyTop).Line(-3.2f, Base).Line(-3.2f, -1.4f)
                .Ellipse(-1.6f, -1.4f, 1, -180, 2).Line(0, Base).Line(0, -1.4f)
                .Ellipse(1.6f, -1.4f, 1, -180, 2).Line(3.2f, Base),
            ["n1"] = From(-2f, BodyTop).Line(-2f, Base).Line(-2f, BodyMiddle)
                .Ellipse(0, BodyMiddle, BodyRadius / 2f, -180, 2).Line(2f, Base),
            ["o1"] = o,
            ["p1"] = From(-BodyRadius, BodyTop).Line(-BodyRadius, Descender).Line(OnCircle(-0.2f, BodyMiddle, BodyRadius, 145))
                .Arc(-0.2f, BodyMiddle, -275, 3),
            ["q1"] = ClosedBowl(BodyMiddle, BodyRadius, Descender),
            ["r1"] = From(-1.6f, BodyTop).Line(-1.6f, Base).Line(-1.6f, -1.7f).Ellipse(0.3f, -1.7f, 1, -135, 2),
            ["s1"] = FromEllipse(0, -0.85f, 1.6f, 1.05f, 70).Ellipse(0, -0.85f, 1.05f / 1.6f, 200, 2)
                .Ellipse(0, -2.95f, 1.05f / 1.75f, -200, 2),
            ["t1"] = From(-0.3f, 1.5f).Line(-0.3f, -2.8f).Arc(0.9f, -2.8f, 80, 1),
            ["t2"] = From(-1.6f, BodyTop).Line(1.4f, BodyTop),
            ["u1"] = From(-2f, BodyTop).Line(-2f, BodyMiddle).Ellipse(0, BodyMiddle, BodyRadius / 2f, 180, 2)
                .Line(2f, BodyTop).Line(2f, Base),
            ["v1"] = From(-2.1f, BodyTop).Line(0, Base).Line(2.1f, BodyTop),
            ["w1"] = From(-3.3f, BodyTop).Line(-1.65f, Base).Line(0, -0.2f).Line(1.65f, Base).Line(3.3f, BodyTop),
            ["x1"] = From(-2f, BodyTop).Line(2f, Base),
            ["x2"] = From(2f, BodyTop).Line(-2f, Base),
            ["y1"] = From(-2.1f, BodyTop).Line(0, Base),
            ["y2"] = From(2.1f, BodyTop).Line(-1.6f, Descender),
            ["z1"] = From(-2f, BodyTop).Line(2f, BodyTop).Line(-2.1f, Base).Line(2.1f, Base),
            ["å1"] = a,
            // The ring a little wider than high, so that its hole is as wide as the pen in the room
            // between the body and the top of the marks.
            ["å2"] = FromEllipse(0, 1.5f, 0.9f, 0.72f, 90).Ellipse(0, 1.5f, 0.72f / 0.9f, 360, 4),
            ["ä1"] = a,
            ["ä2"] = From(-0.9f, 2f).Line(-0.9f, 1.7f),
            ["ä3"] = rightDot,
            ["ö1"] = o,
            ["ö2"] = From(-0.95f, 2f).Line(-0.95f, 1.7f),
            ["ö3"] = rightDot,
        };
    }

    private static Dictionary<string, LetterStroke> Digits()
    {
        // "6" comes down from its top along a wide arc that meets its loop at the loop's left, tangent to it.
        const float wideArcCenterX = 2.174242f;
        return new Dictionary<string, LetterStroke>
        {
            ["1"] = From(0.3f, DigitTop).Line(0.3f, Base),
            ["2"] = FromCircle(0, 0.3f, 1.75f, 130).TurnToward(0, 0.3f, clockwise: true, 2, -2f, Base).Line(2.2f, Base),
            ["3"] = FromEllipse(0, 0.55f, 1.5f, 1.45f, 130).Ellipse(0, 0.55f, 1.45f / 1.5f, -220, 2)
                .Ellipse(0, -2.45f, 1.55f / 1.7f, -240, 3),
            ["41"] = From(-0.3f, DigitTop).Line(-2.2f, -2.2f).Line(2.2f, -2.2f),
            ["42"] = From(1.2f, 0.6f).Line(1.2f, Base),
            ["51"] = From(-1.5f, DigitTop).Line(OnCircle(0, -2.1f, 1.9f, 145))
                .Arc(0, -2.1f, -270, 3),
            ["52"] = From(-1.5f, DigitTop).Line(1.8f, DigitTop),
            ["6"] = From(1.4f, 1.9f).Arc(wideArcCenterX, -2.1f, 79.04527f, 1)
                .Arc(0, -2.1f, 330, 4),
            ["7"] = From(-2f, DigitTop).Line(2f, DigitTop).Line(-0.6f, Base),
            ["8"] = FromCircle(0, 0.55f, 1.45f, 20).Arc(0, 0.55f, 250, 3)
                .Ellipse(0, -2.45f, 1.55f / 1.75f, -360, 4).Arc(0, 0.55f, 110, 1),
            ["9"] = FromCircle(0, 0.1f, 1.9f, ClosedBowlStart).Arc(0, 0.1f, 360, 4)
                .Line(OnCircle(0, 0.1f, 1.9f, ClosedBowlStart).X, Base),
            ["0"] = FromEllipse(0, -1f, 1.9f, 3f, 60).Ellipse(0, -1f, 3f / 1.9f, 360, 5),
        };
    }

    /// <summary>A stroke that starts on the small letters' body circle, at an angle in degrees.</summary>
    private static LetterStroke Body(float degrees) => FromCircle(0, BodyMiddle, BodyRadius, degrees);

    /// <summary>A dot: one place, held for a segment, so the stroke has no length.</summary>
    private static LetterStroke Dot(float x, float y) => From(x, y).Points(x, y, x, y);

    /// <summary>
    /// A bowl around (0, <paramref name="centerY"/>) that begins high on its right, runs round
    /// anticlockwise back to its start, and a stem from there straight down to
    /// <paramref name="stemBottom"/>, drawn once.
    /// </summary>
    private static LetterStroke ClosedBowl(float centerY, float radius, float stemBottom) =>
        FromCircle(0, centerY, radius, ClosedBowlStart).Arc(0, centerY, 360, 4)
            .Line(OnCircle(0, centerY, radius, ClosedBowlStart).X, stemBottom);
}
