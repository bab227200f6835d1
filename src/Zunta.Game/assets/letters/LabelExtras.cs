using static Zunta.Game.Assets.LetterStroke;

namespace Zunta.Game.Assets;

/// <summary>
/// The characters a text label needs beyond the letters and digits, designed on the 2004 model's
/// frame (base line at y -4.0, small-letter body up to about y 0.2) and drawn with the same pen.
/// </summary>
public static class LabelExtras
{
    /// <summary>The room a space takes, in letter units.</summary>
    public const float SpaceWidth = 3f;

    public static IReadOnlyDictionary<char, IReadOnlyList<LetterStroke>> Strokes { get; } =
        new Dictionary<char, IReadOnlyList<LetterStroke>>
        {
            [' '] = [],
            ['.'] = [Dot(0, -4)],
            [','] = [From(0.2f, -3.8f).Line(-0.4f, -5.2f)],
            [':'] = [Dot(0, -1.2f), Dot(0, -4)],
            ['-'] = [From(-1.3f, -1.9f).Line(1.3f, -1.9f)],
            ['!'] = [From(0, 3.3f).Line(0, -2.1f), Dot(0, -4)],
            ['?'] = [FromCircle(0, 1.9f, 1.5f, 150).Arc(0, 1.9f, -240, 3).Line(0, -1.8f), Dot(0, -4)],
            ['('] = [FromEllipse(2.3f, -0.9f, 3f, 4.3f, 120).Ellipse(2.3f, -0.9f, 4.3f / 3f, 120, 2)],
            [')'] = [FromEllipse(-2.3f, -0.9f, 3f, 4.3f, 60).Ellipse(-2.3f, -0.9f, 4.3f / 3f, -120, 2)],
            ['/'] = [From(1.6f, 3.3f).Line(-1.6f, -4.6f)],
            ['%'] =
            [
                FromCircle(-1.4f, 1.8f, 0.9f, 90).Arc(-1.4f, 1.8f, 360, 4),
                From(1.9f, 3.3f).Line(-1.9f, -4f),
                FromCircle(1.4f, -2.5f, 0.9f, 90).Arc(1.4f, -2.5f, 360, 4),
            ],
        };

    private static LetterStroke Dot(float x, float y) => From(x, y).Points(x, y, x, y);
}
