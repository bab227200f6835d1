using System.Numerics;
using Zunta.Game.LetterData;

namespace Zunta.Game.Assets;

/// <summary>
/// Measures a designed stroke as fitted (<see cref="StrokeFitter"/>): how far each round piece's
/// curve, evaluated as the game draws it, strays from its ellipse, and how sharply the chain turns where one segment meets the
/// next, and where a ring's end meets its start. A join between two pieces whose intended tangents
/// differ by <see cref="CornerDegrees"/> or more is a corner by design (the apex of "A", a stem
/// leaving a bowl) and is not counted.
/// </summary>
public static class StrokeMeasure
{
    public const double CornerDegrees = 30;

    private const int SamplesPerSegment = 32;

    public static StrokeFigures Of(LetterStroke stroke)
    {
        var pieces = StrokeFitter.FitPieces(stroke);
        var deviation = pieces.Where(p => p.Piece is ArcPiece).Select(Deviation).DefaultIfEmpty(0).Max();
        var sharpest = 0.0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var segments = Segments(pieces[i]).ToList();
            for (var s = 1; s < segments.Count; s++)
            {
                var intended = pieces[i].Piece is ExplicitPiece ? PieceWays.Degrees(segments[s - 1].Leaving, segments[s].Entering) : 0;
                sharpest = Math.Max(sharpest, Counted(intended, PieceWays.Degrees(segments[s - 1].Leaving, segments[s].Entering)));
            }
        }
        var joins = pieces.Zip(pieces.Skip(1));
        if (PieceWays.Closes(stroke))
        {
            joins = joins.Append((pieces[^1], pieces[0]));
        }
        foreach (var (before, after) in joins)
        {
            var intended = PieceWays.Degrees(PieceWays.Arriving(before.Piece, before.Start), PieceWays.Leaving(after.Piece, after.Start));
            sharpest = Math.Max(sharpest, Counted(intended, PieceWays.Degrees(Segments(before).Last().Leaving, Segments(after).First().Entering)));
        }
        return new StrokeFigures(deviation, sharpest);
    }

    private static double Counted(double intended, double actual) => intended < CornerDegrees ? actual : 0;

    private static double Deviation(FittedPiece piece)
    {
        var frame = ArcFrame.Of(piece.Start, (ArcPiece)piece.Piece);
        var tools = new CurveTools();
        var worst = 0.0;
        foreach (var (start, control, end) in Controls(piece))
        {
            var (p0, p1, p2) = (new Vector3(start, 0), new Vector3(control, 0), new Vector3(end, 0));
            for (var i = 0; i <= SamplesPerSegment; i++)
            {
                var point = tools.EvaluateBeziere(p0, p1, p2, (float)i / SamplesPerSegment);
                var (x, y) = frame.ToCircle(new Vector2(point.X, point.Y));
                worst = Math.Max(worst, Math.Abs(Math.Sqrt(x * x + y * y) - 1));
            }
        }
        return worst;
    }

    /// <summary>Each segment's way in at its start and way out at its end, zero for a segment
    /// that stays on one place (a dot).</summary>
    private static IEnumerable<(Vector2 Entering, Vector2 Leaving)> Segments(FittedPiece piece) =>
        Controls(piece).Select(s => (PieceWays.Way(s.Start, s.Control, s.End), PieceWays.Way(s.End, s.Control, s.Start) * -1));

    private static IEnumerable<(Vector2 Start, Vector2 Control, Vector2 End)> Controls(FittedPiece piece)
    {
        var start = piece.Start;
        for (var k = 0; k + 1 < piece.Points.Count; k += 2)
        {
            yield return (start, piece.Points[k], piece.Points[k + 1]);
            start = piece.Points[k + 1];
        }
    }
}
