/*
 * Checks the committed icon files by their pixels and the Windows icon by its bytes. The first
 * test samples a few points of each PNG, placed in proportion to its size; the second walks the
 * icon file's directory by hand and compares the pictures inside with those same PNG files.
 */
using System.Buffers.Binary;
using Zunta.Desktop.Tests.Window;

namespace Zunta.Desktop.Tests.Packaging;

/// <summary>The committed icons that the letter tool drew: the flame in its orange disc on a clear square.</summary>
public sealed class IconTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "icons");

    private readonly string scratch = Directory.CreateTempSubdirectory("zunta-icons-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Theory]
    [InlineData(256)]
    [InlineData(128)]
    [InlineData(64)]
    [InlineData(48)]
    [InlineData(32)]
    public void Each_icon_is_its_size_square_with_clear_corners_round_an_orange_disc_and_a_white_flame(int size)
    {
        var icon = Picture.Load(Path.Combine(Folder, $"zunta-{size}.png"));

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.All(new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }, corner =>
            Assert.Equal(0, icon.Within(corner.Item1, corner.Item2, 1, 1).Single().A));
        // The points scale with the icon: at 256 the disc is sampled at (32, 128) and the flame at
        // (128, 96), at 32 at (4, 16) and (16, 12). The colours are ranges, so small changes of
        // shade pass.
        var disc = icon.Within(size / 8, size / 2, 1, 1).Single();
        Assert.True(disc is { A: 255, R: > 200, G: > 80 and < 170, B: < 90 }, $"the disc's edge is {disc}");
        var flame = icon.Within(size / 2, size * 3 / 8, 1, 1).Single();
        Assert.True(flame is { A: 255, R: > 240, G: > 230, B: > 200 }, $"the flame is {flame}");
    }

    [Fact]
    public void The_Windows_icon_holds_the_sizes_pictures_and_a_small_one()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, "zunta.ico"));
        // The picture count stands at byte 4 of the six-byte header, and 16-byte entries follow,
        // so entry 2 starts at byte 38.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var pictures = Enumerable.Range(0, count).Select(i =>
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes that size as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            // Bytes 8 to 11 of an entry give the picture's length and bytes 12 to 15 its offset
            // from the start of the file.
            var png = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..])).ToArray();
            return (Size: size, Png: png);
        }).ToList();

        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        Assert.Equal([256, 128, 64, 48, 32, 16], pictures.Select(p => p.Size));
        Assert.All(pictures.Where(p => p.Size > 16), p => Assert.Equal(File.ReadAllBytes(Path.Combine(Folder, $"zunta-{p.Size}.png")), p.Png));
        // The order asserted above makes the last picture the 16 px one. It has no PNG of its own
        // to compare with, so it is written out and loaded to prove that it decodes.
        var small = Path.Combine(scratch, "small.png");
        File.WriteAllBytes(small, pictures[^1].Png);
        Assert.Equal((16, 16), (Picture.Load(small).Width, Picture.Load(small).Height));
    }
}
