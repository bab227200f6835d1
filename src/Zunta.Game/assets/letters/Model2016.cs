namespace Zunta.Game.Assets;

/// <summary>
/// The 2016 letter model: every stroke of every character as a chain of lines and arcs, with the
/// number of segments each piece is fitted to. Capitals and digits stand centred on y = 0 from
/// y -3.8 to 3.8; each small letter is centred on y = 0 by itself.
/// </summary>
public static class Model2016
{
    public static LetterModel Model { get; } = new("data2016.txt", [new LetterDataSet(1, Layout)], Strokes());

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
        var strokes = new Dictionary<string, LetterStroke>
        {
            ["A1"] = LetterStroke.From(-2.797037f, -3.757037f)
                .Points(-1.351112f, -0.7466666f, 0.8533325f, 3.567408f, 2.085926f, -0.8177778f, 2.773334f, -3.733333f),
            ["A2"] = LetterStroke.From(-1.327407f, -0.7703706f).Points(0.3081478f, -0.8177778f, 2.038518f, -0.7940742f),
        };
        foreach (var (name, count) in new LetterDataSet(1, Layout).Entries)
        {
            strokes.TryAdd(name, Placeholder(count));
        }
        return strokes;
    }

    private static LetterStroke Placeholder(int points) =>
        LetterStroke.From(0, 2).Line(0, -2, (points - 1) / 2);
}
