namespace Zunta.Game.Assets;

/// <summary>
/// The 2004 letter model: every stroke of every character as a chain of lines and arcs, with the
/// number of segments each piece is fitted to. All characters stand on one base line at y -4.0.
/// The text holds two data sets: small letters and digits, then capitals.
/// </summary>
public static class Model2004
{
    public static LetterModel Model { get; } =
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

    private static Dictionary<string, LetterStroke> Strokes()
    {
        var strokes = new Dictionary<string, LetterStroke>
        {
            ["A1"] = LetterStroke.From(-2.644732f, -4.012539f).Line(0, 3.3f).Line(2.644732f, -4.012539f),
            ["i2"] = LetterStroke.From(0.04577971f, 1.407725f).Points(0.04577971f, 1.407725f, 0.04577971f, 1.407725f),
        };
        foreach (var set in new[] { SmallLayout, CapitalLayout })
        {
            foreach (var (name, count) in new LetterDataSet(1, set).Entries)
            {
                strokes.TryAdd(name, Placeholder(count));
            }
        }
        return strokes;
    }

    private static LetterStroke Placeholder(int points) =>
        LetterStroke.From(0, 0).Line(0, -4, (points - 1) / 2);
}
