/*
 * Draws a sheet of character cells, ten to a row, and writes it as a PNG. Render places each
 * cell's origin and hands its ToPixel to the drawing steps, which build up the cell from the back:
 * guides, glyph, strokes with their marks, and the figures below. The strokes' geometry comes from
 * LetterStrokes and GlyphOutline, and the figures arrive ready measured in each SheetCell.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zunta.Engine;
using Zunta.Game.Assets;

namespace Zunta.LetterTool;

/// <summary>
/// Every character of a letter model in one picture: its glyph, its strokes over it, and at the start
/// of each stroke a dot, the stroke's number and an arrow along its direction. Guide lines mark the
/// model's bands; under each character stand its worst deviation from its intended curves and its
/// sharpest turn at a smooth join, in red where they pass the limits.
/// </summary>
internal static class ContactSheet
{
    public const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZÅÄÖabcdefghijklmnopqrstuvwxyzåäö1234567890";
    private const int Columns = 10;
    /// <summary>
    /// Pixels per letter unit: the guides, 10 units long, take 140 of a cell's 150 px.
    /// </summary>
    private const float Scale = 14;
    private const int CellWidth = 150, CellHeight = 232;
    /// <summary>
    /// The two are in different units: CellTop is in letter units, putting a letter's zero height
    /// 86.8 px below the cell's top, while FiguresLine is already in pixels.
    /// </summary>
    private const float CellTop = 6.2f, FiguresLine = 208;

    private static readonly SKColor glyph = new(205, 210, 220);
    private static readonly SKColor guide = new(150, 190, 255);
    private static readonly SKColor stroke = new(30, 40, 110);
    private static readonly SKColor start = new(0, 150, 60);
    private static readonly SKColor arrow = new(210, 40, 30);
    private static readonly SKColor text = new(0, 0, 0);
    private static readonly SKColor over = new(200, 0, 0);

    /// <summary>
    /// Cells are drawn in the order given, left to right and then down; the guides are heights in
    /// letter units, the same for each cell.
    /// </summary>
    public static void Render(IReadOnlyList<SheetCell> cells, IReadOnlyList<float> guides, string path)
    {
        // Rounds up, so a last row that is only partly filled still gets its space: 68 cells make
        // 7 rows.
        var rows = (cells.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var numberFont = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 14);
        for (var i = 0; i < cells.Count; i++)
        {
            // The integer division gives the row and the remainder the column: cell 12 is in
            // column 2 of row 1, with its origin at (375, 318.8).
            var origin = new Vector2(i % Columns * CellWidth + CellWidth / 2f, i / Columns * CellHeight + CellTop * Scale);
            // Letter heights grow upwards and pixel rows downwards, hence the minus for y.
            SKPoint ToPixel(Vector2 p) => new(origin.X + p.X * Scale, origin.Y - p.Y * Scale);
            using (var guidePaint = Pen(guide, 1))
            {
                foreach (var y in guides)
                {
                    canvas.DrawLine(ToPixel(new Vector2(-5, y)), ToPixel(new Vector2(5, y)), guidePaint);
                }
            }
            var cell = cells[i];
            // A character without strokes keeps its guides and figures, so the cells after it stay
            // in place.
            if (cell.Strokes.Count > 0)
            {
                DrawGlyph(canvas, cell.Strokes, ToPixel);
                for (var s = 0; s < cell.Strokes.Count; s++)
                {
                    DrawStroke(canvas, numberFont, [.. LetterStrokes.Sample(cell.Strokes[s], 0.05f).Select(ToPixel)], s + 1);
                }
            }
            DrawFigures(canvas, font, cell.Figures, new SKPoint(origin.X, i / Columns * CellHeight + FiguresLine));
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        WholeFile.Write(path, png.AsSpan());
    }

    private static void DrawGlyph(SKCanvas canvas, IReadOnlyList<IReadOnlyList<Vector3>> strokes, Func<Vector2, SKPoint> toPixel)
    {
        var mesh = GlyphOutline.Mesh("sheet", strokes);
        // All triangles go into one path that is filled once; filled one by one, their smoothed
        // edges would show as fine seams. Even-odd filling would leave holes where two triangles
        // overlap.
        using var path = new SKPath { FillType = SKPathFillType.Winding };
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            path.AddPoly([.. mesh.Triangles.Skip(t).Take(3).Select(k => toPixel(new Vector2(mesh.Vertices[k].X, mesh.Vertices[k].Y)))]);
        }
        using var fill = new SKPaint { Color = glyph, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Needs at least one point, since the dot and the number are placed from the first. The number
    /// is drawn last so that the line and the arrow do not cover it.
    /// </summary>
    private static void DrawStroke(SKCanvas canvas, SKFont font, IReadOnlyList<SKPoint> line, int ordinal)
    {
        using (var path = new SKPath())
        using (var paint = Pen(stroke, 2))
        {
            path.AddPoly([.. line], close: false);
            canvas.DrawPath(path, paint);
        }
        using (var dot = new SKPaint { Color = start, IsAntialias = true })
        {
            canvas.DrawCircle(line[0], 4.5f, dot);
        }
        DrawArrow(canvas, line);
        // The number stands behind the start, away from where the stroke goes.
        var ahead = line.FirstOrDefault(p => SKPoint.Distance(p, line[0]) > 3, line[0] + new SKPoint(1, 1)) - line[0];
        // Steps 15 px from the start against the direction of the first point over 3 px away: with
        // the start at (100, 50) and that point 4 px to its right, the number goes to (85, 50).
        // The (1, 1) used for a very short stroke keeps the length from being zero.
        var away = line[0] - Scaled(ahead, 15 / ahead.Length);
        var label = ordinal.ToString(CultureInfo.InvariantCulture);
        using var ink = new SKPaint { Color = text, IsAntialias = true };
        using var halo = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // Text stands on its baseline, so it is lowered by 5 px to bring the digit's middle near
        // the chosen point.
        var baseline = new SKPoint(away.X, away.Y + 5);
        // The white outline goes first, so that the ink on top keeps its full shape.
        canvas.DrawText(label, baseline, SKTextAlign.Center, font, halo);
        canvas.DrawText(label, baseline, SKTextAlign.Center, font, ink);
    }

    /// <summary>An arrow head a short way along the stroke, pointing the way the stroke goes.</summary>
    private static void DrawArrow(SKCanvas canvas, IReadOnlyList<SKPoint> line)
    {
        var length = line.Zip(line.Skip(1), SKPoint.Distance).Sum();
        // Too short for an arrow to be read; a single point has length 0 and ends here too.
        if (length < 4)
        {
            return;
        }
        // The distance from the start to the tip: 14 px on a 40 px stroke, and 22 px on any longer
        // than about 63 px.
        var wanted = Math.Min(length * 0.35f, 22);
        for (var k = 1; k < line.Count; k++)
        {
            var piece = SKPoint.Distance(line[k - 1], line[k]);
            // Uses up the distance piece by piece, so the tip lands on the first sampled point at
            // or past it. Repeated points are skipped, as their zero length would be divided by
            // below.
            if (piece > 0 && (wanted -= piece) <= 0)
            {
                var tip = line[k];
                var back = Scaled(line[k - 1] - tip, 9 / piece);
                // At right angles to the 9 px step back and 0.55 as long, so each barb ends about
                // 5 px to its side of the stroke.
                var side = new SKPoint(-back.Y * 0.55f, back.X * 0.55f);
                using var paint = Pen(arrow, 2.5f);
                canvas.DrawLine(tip, tip + back + side, paint);
                canvas.DrawLine(tip, tip + back - side, paint);
                return;
            }
        }
    }

    private static void DrawFigures(SKCanvas canvas, SKFont font, StrokeFigures figures, SKPoint at)
    {
        var line = $"{Measurements.Percent(figures.WorstDeviation)}  {Measurements.Degrees(figures.SharpestTurnDegrees)}";
        using var paint = new SKPaint { Color = figures.WithinLimits ? text : over, IsAntialias = true };
        canvas.DrawText(line, at, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// Each call makes a new paint that the caller must dispose.
    /// </summary>
    private static SKPaint Pen(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKPoint Scaled(SKPoint p, float factor) => new(p.X * factor, p.Y * factor);
}
