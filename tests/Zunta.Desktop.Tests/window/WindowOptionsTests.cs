/*
 * Checks how WindowOptions.ParseSize turns the text of --size into a width and a height, and how
 * it refuses other text with a FormatException.
 */
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

public class WindowOptionsTests
{
    [Theory]
    [InlineData("1280x800", 1280, 800)]
    [InlineData("640X480", 640, 480)]
    [InlineData("64x16384", 64, 16384)]
    public void SizeReadsWidthAndHeight(string text, int width, int height)
    {
        Assert.Equal((width, height), WindowOptions.ParseSize(text));
    }

    /// <summary>
    /// Besides malformed text, two well-formed sizes are refused for their range: 10x10 is too
    /// small and 99999x800 too large, while 64 and 16384 are accepted above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1280")]
    [InlineData("1280x")]
    [InlineData("x800")]
    [InlineData("1280x800x2")]
    [InlineData("1280.5x800")]
    [InlineData("-1280x800")]
    [InlineData("10x10")]
    [InlineData("99999x800")]
    [InlineData("wide x tall")]
    public void ABadSizeIsRefusedWithAMessageThatNamesIt(string text)
    {
        var error = Assert.Throws<FormatException>(() => WindowOptions.ParseSize(text));
        Assert.Contains("--size", error.Message);
        Assert.Contains($"\"{text}\"", error.Message);
    }
}
