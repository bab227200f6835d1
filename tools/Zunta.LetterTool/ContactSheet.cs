using System.Globalization;
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;

namespace Zunta.LetterTool;

/// <summary>
/// Every character of a letter model in one picture: its glyph, its strokes over it, and at the start
/// of each stroke a dot, the stroke's number and an arrow along its direction. Guide lines mark the
/// model's bands.
/// </summary>
internal static class ContactSheet
{
    public const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZÅÄÖabcdefghijklmnopqrstuvwxyzåäö1234567890";
    private const int Columns = 10;
    private const float Scale = 14;
    private const int CellWidth = 150, CellHeight = 200;
    private const float CellTop = 6.2f;

    private static readonly Color32 glyph = new(205, 210, 220, 255);
    private static readonly Color32 guide = new(150, 190, 255, 255);
    private static readonly Color32 stroke = new(30, 40, 110, 255);
    private static readonly Color32 start = new(0, 150, 60, 255);
    private static readonly Color32 arrow = new(210, 40, 30, 255);
    private static readonly Color32 number = new(0, 0, 0, 255);

    /// <summary>One cell per character, each given as its strokes' control points.</summary>
    public static void Render(IReadOnlyList<IReadOnlyList<IReadOnlyList<Vector3>>> characters, IReadOnlyList<float> guides, string path)
    {
        var rows = (characters.Count + Columns - 1) / Columns;
        var canvas = new Canvas(Columns * CellWidth, rows * CellHeight);
        for (var i = 0; i < characters.Count; i++)
        {
            var origin = new Vector2(i % Columns * CellWidth + CellWidth / 2f, i / Columns * CellHeight + CellTop * Scale);
            Vector2 ToPixel(Vector3 p) => origin + new Vector2(p.X, -p.Y) * Scale;
            foreach (var y in guides)
            {
                canvas.Line(ToPixel(new Vector3(-5, y, 0)), ToPixel(new Vector3(5, y, 0)), 1, guide);
            }
            var character = characters[i];
            if (character.Count == 0)
            {
                continue;
            }
            var mesh = GlyphOutline.Mesh(i.ToString(CultureInfo.InvariantCulture), character);
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                canvas.Triangle(ToPixel(mesh.Vertices[mesh.Triangles[t]]), ToPixel(mesh.Vertices[mesh.Triangles[t + 1]]),
                    ToPixel(mesh.Vertices[mesh.Triangles[t + 2]]), glyph);
            }
            for (var s = 0; s < character.Count; s++)
            {
                DrawStroke(canvas, [.. LetterStrokes.Sample(character[s], 0.05f).Select(p => ToPixel(new Vector3(p, 0)))], s + 1);
            }
        }
        canvas.Save(path);
    }

    private static void DrawStroke(Canvas canvas, IReadOnlyList<Vector2> line, int ordinal)
    {
        for (var k = 1; k < line.Count; k++)
        {
            canvas.Line(line[k - 1], line[k], 2, stroke);
        }
        canvas.Disc(line[0], 4.5f, start);
        DrawArrow(canvas, line);
        // The number stands behind the start, away from where the stroke goes.
        var ahead = line.FirstOrDefault(p => Vector2.Distance(p, line[0]) > 3, line[0] + new Vector2(1, 1)) - line[0];
        DrawNumber(canvas, ordinal, line[0] - Vector2.Normalize(ahead) * 15 - new Vector2(4.5f, 7.5f));
    }

    /// <summary>An arrow head a short way along the stroke, pointing the way the stroke goes.</summary>
    private static void DrawArrow(Canvas canvas, IReadOnlyList<Vector2> line)
    {
        var length = 0f;
        for (var k = 1; k < line.Count; k++)
        {
            length += Vector2.Distance(line[k - 1], line[k]);
        }
        if (length < 4)
        {
            return;
        }
        var wanted = Math.Min(length * 0.35f, 22);
        for (var k = 1; k < line.Count; k++)
        {
            var piece = Vector2.Distance(line[k - 1], line[k]);
            if (piece > 0 && (wanted -= piece) <= 0)
            {
                var tip = line[k];
                var back = Vector2.Normalize(line[k - 1] - line[k]) * 9;
                var side = new Vector2(-back.Y, back.X) * 0.55f;
                canvas.Line(tip, tip + back + side, 2.5f, arrow);
                canvas.Line(tip, tip + back - side, 2.5f, arrow);
                return;
            }
        }
    }

    private static readonly string[] digits =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001010010010", "111101111101111", "111101111001111",
    ];

    private static void DrawNumber(Canvas canvas, int value, Vector2 topLeft)
    {
        const float pixel = 3;
        Square(canvas, topLeft - new Vector2(2, 2), 3 * pixel + 4, 5 * pixel + 4, new Color32(255, 255, 255, 255));
        var bits = digits[value % 10];
        for (var k = 0; k < bits.Length; k++)
        {
            if (bits[k] == '1')
            {
                Square(canvas, topLeft + new Vector2(k % 3, k / 3) * pixel, pixel, pixel, number);
            }
        }
    }

    private static void Square(Canvas canvas, Vector2 topLeft, float width, float height, Color32 color)
    {
        canvas.Triangle(topLeft, topLeft + new Vector2(width, 0), topLeft + new Vector2(width, height), color);
        canvas.Triangle(topLeft, topLeft + new Vector2(width, height), topLeft + new Vector2(0, height), color);
    }
}
