using System.Numerics;

namespace Zunta.Game.Assets;

/// <summary>A designed stroke: its start point and the chain of pieces drawn from there.</summary>
public sealed record LetterStroke(Vector2 Start, IReadOnlyList<StrokePiece> Pieces)
{
    public static LetterStroke From(float x, float y) => new(new Vector2(x, y), []);

    /// <summary>A stroke that starts on a circle, at an angle in degrees (0 is to the right).</summary>
    public static LetterStroke FromCircle(float centerX, float centerY, float radius, float degrees) =>
        FromEllipse(centerX, centerY, radius, radius, degrees);

    /// <summary>A stroke that starts on an ellipse with the given radii, at an angle in degrees.</summary>
    public static LetterStroke FromEllipse(float centerX, float centerY, float radiusX, float radiusY, float degrees) =>
        new(OnEllipse(centerX, centerY, radiusX, radiusY, degrees), []);

    public static Vector2 OnCircle(float centerX, float centerY, float radius, float degrees) =>
        OnEllipse(centerX, centerY, radius, radius, degrees);

    public static Vector2 OnEllipse(float centerX, float centerY, float radiusX, float radiusY, float degrees)
    {
        var angle = degrees * Math.PI / 180;
        return new Vector2((float)(centerX + radiusX * Math.Cos(angle)), (float)(centerY + radiusY * Math.Sin(angle)));
    }

    public LetterStroke Line(float x, float y, int segments = 1) => Then(new LinePiece(new Vector2(x, y), segments));

    public LetterStroke Line(Vector2 to, int segments = 1) => Then(new LinePiece(to, segments));

    public LetterStroke Arc(float centerX, float centerY, float sweepDegrees, int segments) =>
        Then(new ArcPiece(new Vector2(centerX, centerY), sweepDegrees, segments));

    public LetterStroke Ellipse(float centerX, float centerY, float aspect, float sweepDegrees, int segments) =>
        Then(new ArcPiece(new Vector2(centerX, centerY), sweepDegrees, segments, aspect));

    /// <summary>
    /// An arc around (<paramref name="centerX"/>, <paramref name="centerY"/>) from where the stroke
    /// stands, turning the given way until it heads straight for (<paramref name="x"/>,
    /// <paramref name="y"/>), then the straight line there: the line leaves the arc along its tangent.
    /// </summary>
    public LetterStroke TurnToward(float centerX, float centerY, bool clockwise, int segments, float x, float y)
    {
        var from = StrokeFitter.Fit(this)[^1];
        var center = new Vector2(centerX, centerY);
        var (toStart, toTarget) = (new Vector2(from.X, from.Y) - center, new Vector2(x, y) - center);
        var way = clockwise ? -1 : 1;
        var touch = Math.Atan2(toTarget.Y, toTarget.X) - way * Math.Acos(toStart.Length() / toTarget.Length());
        var sweep = (touch - Math.Atan2(toStart.Y, toStart.X)) * 180 / Math.PI;
        sweep = clockwise ? -((-sweep % 360 + 360) % 360) : (sweep % 360 + 360) % 360;
        return Arc(centerX, centerY, (float)sweep, segments).Line(x, y);
    }

    /// <summary>Segments given point by point: control, end, control, end ...</summary>
    public LetterStroke Points(params float[] xy)
    {
        if (xy.Length % 4 != 0)
        {
            throw new ArgumentException("explicit segments need a control and an end point each", nameof(xy));
        }
        return Then(new ExplicitPiece([.. xy.Chunk(2).Select(p => new Vector2(p[0], p[1]))]));
    }

    private LetterStroke Then(StrokePiece piece) => this with { Pieces = [.. Pieces, piece] };
}
