namespace Zunta.Desktop.Window;

/// <summary>
/// Draws slow movements at half the rate: a frame that only moves things on, each by less than
/// <see cref="SlowShift"/> pixels a frame, waits for the next when the frame before drew such
/// movements, so they are drawn every other frame. The first movement after a rest, and a frame in
/// which anything comes, goes, changes its look or moves faster, is drawn at once; a frame never
/// waits twice in a row.
/// </summary>
public sealed class SlowMovePacing
{
    /// <summary>How far on the screen, in pixels, a thing may move in a frame for the movement to count as slow.</summary>
    public const float SlowShift = 4f;

    private bool slowMovesDrawn;
    private bool waited;

    /// <summary>
    /// How far things may have moved since the picture on the screen was drawn, for this frame to
    /// move them slowly: one frame's slow movement, or two frames' after a frame that waited.
    /// </summary>
    public float Limit => waited ? 2 * SlowShift : SlowShift;

    /// <summary>
    /// Whether this frame waits for the next instead of being drawn, given whether its picture
    /// differs from the one on the screen, whether it only moves things by less than
    /// <see cref="Limit"/> since that was drawn, and whether it may wait at all.
    /// </summary>
    public bool Hold(bool differs, bool onlySlowMoves, bool mayWait)
    {
        var hold = differs && onlySlowMoves && slowMovesDrawn && mayWait;
        slowMovesDrawn = differs && !hold && onlySlowMoves;
        waited = hold;
        return hold;
    }
}
