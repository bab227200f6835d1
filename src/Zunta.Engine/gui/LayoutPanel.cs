namespace Zunta.Engine;

/// <summary>
/// Where the debug GUI stacks its laid-out controls: in a panel at the top left of the screen,
/// the controls 320 pixels wide, narrower in a narrow window so that the panel takes at most a
/// share of the width and the scene stays in sight beside it, but never too narrow to read.
/// </summary>
public static class LayoutPanel
{
    /// <summary>Pixels between the panel and the screen's top and left edges.</summary>
    public const float Margin = 8;

    /// <summary>Pixels between the panel's edges and its controls.</summary>
    public const float Padding = 8;

    private const float UsualControlWidth = 320;

    /// <summary>Still wide enough for the longest label of a panel, such as "Curve management", and a file name.</summary>
    private const float NarrowestControlWidth = 180;

    /// <summary>The share of the screen's width, margin included, that the panel takes at the most while its controls are wider than the narrowest.</summary>
    private const float WidestShare = 0.45f;

    /// <summary>The width in pixels of a laid-out control on a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static float ControlWidth(float screenWidth) =>
        Math.Clamp(screenWidth * WidestShare - Margin - 2 * Padding, NarrowestControlWidth, UsualControlWidth);

    /// <summary>How far from the screen's left edge the panel reaches, in pixels.</summary>
    public static float RightEdge(float screenWidth) => Margin + 2 * Padding + ControlWidth(screenWidth);
}
