using Raylib_cs;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// What a rectangle of the screen should show: the share of its pixels that lie near a colour
/// (each channel within <see cref="Tolerance"/>) is between <paramref name="MinShare"/> and
/// <paramref name="MaxShare"/>. A filled shape asks for nearly all, a line or text for some,
/// an empty place for none.
/// </summary>
public sealed record ScreenRegion(string What, int X, int Y, int Width, int Height, byte R, byte G, byte B, double MinShare, double MaxShare)
{
    public const int Tolerance = 30;

    public static ScreenRegion Filled(string what, int x, int y, int width, int height, byte r, byte g, byte b) =>
        new(what, x, y, width, height, r, g, b, 0.95, 1);

    public static ScreenRegion Some(string what, int x, int y, int width, int height, byte r, byte g, byte b) =>
        new(what, x, y, width, height, r, g, b, 0.01, 1);

    public static ScreenRegion Without(string what, int x, int y, int width, int height, byte r, byte g, byte b) =>
        new(what, x, y, width, height, r, g, b, 0, 0);

    /// <summary>Asserts that each picture shows its regions, naming every picture and region that does not.</summary>
    public static void AssertShown(params IEnumerable<(string Path, ScreenRegion[] Regions)> pictures)
    {
        var wrong = pictures
            .SelectMany(picture => Mismatches(Picture.Load(picture.Path), picture.Regions).Select(line => $"{picture.Path}: {line}"))
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>One line for each region the picture does not match, naming it and what was seen.</summary>
    private static IEnumerable<string> Mismatches(Picture picture, IEnumerable<ScreenRegion> regions) => regions
        .Select(region => (Region: region, Share: region.ShareIn(picture)))
        .Where(seen => seen.Share < seen.Region.MinShare || seen.Share > seen.Region.MaxShare)
        .Select(seen => $"{seen.Region.What}: {seen.Share:P1} near the colour, wanted {seen.Region.MinShare:P0} to {seen.Region.MaxShare:P0}");

    private double ShareIn(Picture picture) =>
        picture.Within(X, Y, Width, Height).Count(Near) / (double)(Width * Height);

    private bool Near(Color pixel) =>
        Math.Abs(pixel.R - R) <= Tolerance && Math.Abs(pixel.G - G) <= Tolerance && Math.Abs(pixel.B - B) <= Tolerance;

    public override string ToString() => What;
}
