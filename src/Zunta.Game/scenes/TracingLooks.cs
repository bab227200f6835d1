using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Effects;

namespace Zunta.Game.Scenes;

/// <summary>
/// How the tracing scene looks: a calm, bright palette and the meshes of its markers, balls, arrow
/// and buttons. Marker and ball meshes are laid flat for objects under the turned game manager.
/// </summary>
public static class TracingLooks
{
    public static readonly Color Background = new(0.99f, 0.97f, 0.91f, 1);
    public static readonly Color Glyph = new(0.74f, 0.84f, 0.97f, 1);
    public static readonly Color Ink = new(0.20f, 0.30f, 0.86f, 1);
    public static readonly Color Readout = new(0.45f, 0.45f, 0.5f, 1);

    /// <summary>The writing lines: the base line the letter stands on a little stronger than the body line, the others faintest.</summary>
    public static readonly Color BaseLine = new(0.46f, 0.58f, 0.80f, 0.85f);
    public static readonly Color BodyLine = new(0.55f, 0.66f, 0.86f, 0.6f);
    public static readonly Color FaintLine = new(0.62f, 0.71f, 0.88f, 0.45f);

    /// <summary>How much nearer the viewer, in the marker's own units, the start marker's shapes lie.</summary>
    private const float StartNearer = -0.6f;

    private static readonly Color32 white = new(255, 255, 255, 255);
    private static readonly Color32 go = new(56, 186, 92, 255);
    private static readonly Color32 goLight = new(120, 222, 140, 255);
    private static readonly Color32 goDark = new(30, 130, 62, 255);
    private static readonly Color32 goBright = new(40, 214, 96, 255);
    private static readonly Color32 stop = new(236, 72, 80, 255);
    private static readonly Color32 stopLight = new(255, 130, 130, 255);
    private static readonly Color32 stopDark = new(180, 40, 52, 255);
    private static readonly Color32 gold = new(255, 205, 60, 255);
    private static readonly Color32 goldDark = new(200, 140, 20, 255);
    private static readonly Color32 dot = new(255, 146, 36, 255);
    private static readonly Color32 dotLight = new(255, 196, 110, 255);
    private static readonly Color32 button = new(255, 255, 255, 255);
    private static readonly Color32 buttonRim = new(214, 226, 246, 255);
    private static readonly Color32 buttonInk = new(70, 96, 170, 255);
    private static readonly Color32 eraserPink = new(250, 150, 175, 255);
    private static readonly Color32 eraserBand = new(90, 140, 220, 255);
    private static readonly Color32 demoTip = new(250, 90, 150, 255);
    private static readonly Color32 eyeIris = new(90, 170, 240, 255);

    /// <summary>
    /// The filled face of the start marker, which goes away once the stroke is begun. The start
    /// marker is drawn nearer than the end marker, so on a closed stroke, where both lie on one
    /// point, the place to begin shows on top, a thin red rim of the end marker around it. The markers are
    /// small, about 0.7 units across, so that short strokes and dots still show beside them.
    /// </summary>
    public static Mesh StartFace() => FlatShapes.LaidFlat(FlatShapes.Disc(0.6f, goLight, go, StartNearer));

    /// <summary>What stays of the start marker: a green ring with a white "go" triangle.</summary>
    public static Mesh StartOutline() => FlatShapes.LaidFlat(FlatShapes.Combine(
        "StartOutline",
        FlatShapes.Ring(0.5f, 0.64f, goDark, StartNearer - 0.1f),
        FlatShapes.Polygon([new(-0.18f, 0.26f), new(-0.18f, -0.26f), new(0.29f, 0)], white, StartNearer - 0.2f)));

    /// <summary>
    /// The "start here" cue, shown while no attempt is made, also after a failed one: a green face
    /// like the marker's own, under the outline's ring and triangle, and a bright green ring around it.
    /// </summary>
    public static Mesh StartCue() => FlatShapes.LaidFlat(FlatShapes.Combine(
        "StartCue",
        FlatShapes.Disc(0.56f, goLight, go, StartNearer - 0.05f),
        FlatShapes.Ring(0.7f, 0.86f, goBright, StartNearer - 0.05f)));

    /// <summary>The filled face of the end marker.</summary>
    public static Mesh EndFace() => FlatShapes.LaidFlat(FlatShapes.Disc(0.6f, stopLight, stop));

    /// <summary>What stays of the end marker: a red ring with a golden star, the goal.</summary>
    public static Mesh EndOutline() => FlatShapes.LaidFlat(FlatShapes.Combine(
        "EndOutline",
        FlatShapes.Ring(0.5f, 0.72f, stopDark, -0.1f),
        FlatShapes.Star(5, 0.42f, 0.18f, white, -0.2f),
        FlatShapes.Star(5, 0.33f, 0.14f, gold, -0.3f)));

    /// <summary>
    /// The face of the end marker of a stroke that ends where it begins: a red ring around the start
    /// marker and its cue, so the place to begin and the goal both show.
    /// </summary>
    public static Mesh ClosedEndFace() => FlatShapes.LaidFlat(FlatShapes.Ring(1.12f, 1.36f, stop));

    /// <summary>What stays of the closed end marker: a darker rim and four golden stars on the ring, the goal.</summary>
    public static Mesh ClosedEndOutline() => FlatShapes.LaidFlat(FlatShapes.Combine(
        "ClosedEndOutline",
        [FlatShapes.Ring(1.26f, 1.38f, stopDark, -0.1f),
         .. new[] { 45f, 135f, 225f, 315f }.Select(angle => Moved(FlatShapes.Star(5, 0.26f, 0.11f, gold, -0.3f), 1.24f, angle))]));

    /// <summary>A character done, in the progress row: a golden star.</summary>
    public static Mesh DoneMark() => FlatShapes.Combine("DoneMark", FlatShapes.Star(5, 0.34f, 0.15f, goldDark), FlatShapes.Star(5, 0.28f, 0.12f, gold, -0.01f));

    /// <summary>The character being traced: a green ring around a white middle.</summary>
    public static Mesh CurrentMark() => FlatShapes.Combine("CurrentMark", FlatShapes.Disc(0.3f, white, white), FlatShapes.Ring(0.2f, 0.32f, go, -0.01f));

    /// <summary>A character still to come: a small pale dot.</summary>
    public static Mesh ComingMark() => FlatShapes.Disc(0.14f, buttonRim, buttonRim);

    public static Mesh PipDone() => FlatShapes.Disc(0.09f, go, goDark);

    public static Mesh PipComing() => FlatShapes.Ring(0.05f, 0.09f, buttonRim);

    /// <summary>A ball's root face, never shown: hidden when laid out and when reached.</summary>
    public static Mesh BallFace() => FlatShapes.LaidFlat(FlatShapes.Disc(0.5f, dotLight, dot));

    /// <summary>The ball's dot, revealed one after another along the stroke.</summary>
    public static Mesh BallDot() => FlatShapes.LaidFlat(FlatShapes.Disc(0.9f, dotLight, dot));

    public static Mesh Arrow() => FlatShapes.RoundArrow(1.3f, 0.11f, 0.3f, 0.5f, goLight, goDark);

    public static Mesh ButtonFace() => FlatShapes.Combine("Button", FlatShapes.Disc(0.75f, button, buttonRim), FlatShapes.Ring(0.7f, 0.78f, buttonInk, -0.01f));

    /// <summary>The demonstration's pen tip: a small bright dot with a soft rim.</summary>
    public static Mesh DemoTip() => FlatShapes.Combine("DemoTip",
        FlatShapes.Disc(0.55f, demoTip with { A = 90 }, demoTip with { A = 0 }, 0.01f),
        FlatShapes.Disc(0.27f, white, demoTip));

    /// <summary>The demonstration's ink, a lighter shade of the child's.</summary>
    public static readonly Color DemoInk = new(0.55f, 0.65f, 0.97f, 0.85f);

    /// <summary>The soft trail behind the demonstration's pen tip.</summary>
    public static readonly Color DemoTrail = new(0.98f, 0.45f, 0.70f, 0.5f);

    /// <summary>The "show me" button's eye: a white almond outlined in the buttons' ink, a blue iris and a dark pupil.</summary>
    public static Mesh Eye()
    {
        var almond = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var x = -0.5f + i / 16f;
            almond.Add(new Vector2(x, -0.3f * (1 - 4 * x * x)));
        }
        for (var i = 15; i > 0; i--)
        {
            var x = -0.5f + i / 16f;
            almond.Add(new Vector2(x, 0.3f * (1 - 4 * x * x)));
        }
        return FlatShapes.Combine(
            "Eye",
            FlatShapes.Polygon(almond, buttonInk, -0.02f),
            FlatShapes.Polygon([.. almond.Select(corner => corner * 0.84f)], white, -0.03f),
            FlatShapes.Disc(0.2f, eyeIris, buttonInk, -0.04f),
            FlatShapes.Disc(0.09f, buttonInk, buttonInk, -0.05f));
    }

    public static Mesh BackArrow() => FlatShapes.Combine(
        "BackArrow",
        FlatShapes.Polygon([new(-0.45f, 0), new(-0.05f, 0.38f), new(-0.05f, -0.38f)], buttonInk, -0.02f),
        FlatShapes.Polygon([new(-0.1f, 0.13f), new(-0.1f, -0.13f), new(0.42f, -0.13f), new(0.42f, 0.13f)], buttonInk, -0.02f));

    /// <summary>A pink eraser with a blue band, tilted as if lying on the desk.</summary>
    public static Mesh Eraser() => FlatShapes.Combine(
        "Eraser",
        FlatShapes.Polygon([new(-0.9f, -0.35f), new(0.9f, -0.35f), new(0.9f, 0.35f), new(-0.9f, 0.35f)], eraserPink),
        FlatShapes.Polygon([new(0.15f, -0.36f), new(0.55f, -0.36f), new(0.55f, 0.36f), new(0.15f, 0.36f)], eraserBand, -0.01f));

    private static Mesh Moved(Mesh mesh, float radius, float degrees)
    {
        var by = radius * new Vector3(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180), 0);
        return new Mesh(mesh.Name, [.. mesh.Vertices.Select(v => v + by)], mesh.Triangles, mesh.Colors);
    }

    public static Color LetterOnButton => new(buttonInk.R / 255f, buttonInk.G / 255f, buttonInk.B / 255f, 1);

    /// <summary>The rotation of the game manager's object: its local y axis points at the camera.</summary>
    public static Quaternion FacingCamera => Euler.ToRotation(new Vector3(-90, 0, 0));
}
