/*
 * Builds the diamonds, records and colours that the tile tests use as input and as expected
 * values. The corner order up, down, left, right matters, because tests pick corners by index.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

/// <summary>Small tiles and records for the tile tests.</summary>
internal static class TileFixtures
{
    /// <summary>A diamond around <paramref name="centre"/>: up, down, left, right at distance 1.</summary>
    public static List<Vector3> Diamond(Vector3 centre) =>
        [centre + Vector3.UnitY, centre - Vector3.UnitY, centre - Vector3.UnitX, centre + Vector3.UnitX];

    public static List<Vector3> Diamond(float x, float y) => Diamond(new Vector3(x, y, 0));

    /// <summary>
    /// Without a colour the record is white, which matches White after conversion to bytes.
    /// </summary>
    public static MenuTileViewData Record(List<Vector3> corners, Color? color = null, int row = 0, int column = 0) =>
        new() { corners = corners, color = color ?? Color.White, row = row, column = column };

    public static MenuTileViewData Record(float x, float y, int row = 0, int column = 0) =>
        Record(Diamond(x, y), row: row, column: column);

    /// <summary>
    /// Returns a new list and leaves the given corners unchanged.
    /// </summary>
    public static List<Vector3> Shifted(List<Vector3> corners, Vector3 by) => [.. corners.Select(c => c + by)];

    public static Color32 Opaque(byte r, byte g, byte b) => new(r, g, b, 255);

    public static readonly Color32 White = new(255, 255, 255, 255);
}
