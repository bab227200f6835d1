/*
 * Runs the curve check command directly, with string writers in place of the console, so that its
 * report and its errors can be checked apart. A readable file gets a report on the output even
 * when it has problems, and the status tells the verdict: 0 for sound, 2 otherwise. A file that
 * cannot be read gets one line on the error writer and no report.
 */
using Zunta.Desktop.CommandLine;
using Zunta.Game.LetterData;

namespace Zunta.Desktop.Tests.CommandLine;

public sealed class CurvesCheckCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both rows check the same 2004 text, so the chosen model alone decides the verdict.
    /// </summary>
    [Theory]
    [InlineData(LetterModel.Ops2004, 0, "sound for the 2004 model, 105 curves")]
    [InlineData(LetterModel.Ops2016, 2, "1 problem for the 2016 model")]
    public void The_report_goes_to_the_output_and_the_status_is_0_only_for_a_sound_file(LetterModel model, int expected, string verdict)
    {
        var path = Path.Combine(folder, "curves.txt");
        File.WriteAllText(path, LetterTables.Of(LetterModel.Ops2004).BuiltInText);

        var (status, output, error) = Run(path, model);

        Assert.Equal(expected, status);
        Assert.Equal("", error);
        // The list of curves comes before the verdict and is the same for both models.
        Assert.StartsWith("a1\t9 points\tline 3\n", output);
        Assert.EndsWith($"{path}: {verdict}\n", output);
    }

    /// <summary>
    /// A null content leaves the file unwritten; the bytes of the other row end in a sequence that
    /// is not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("missing.txt", null, "curves check: Could not find file")]
    [InlineData("latin1.txt", new byte[] { 0x43, 0x75, 0x72, 0x76, 0x65, 0x4e, 0x61, 0x6d, 0x65, 0x09, 0xc4, 0x31 }, "latin1.txt is not UTF-8 text")]
    public void A_file_that_cannot_be_read_as_UTF8_text_is_one_line_and_status_2(string name, byte[]? content, string message)
    {
        var path = Path.Combine(folder, name);
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        var (status, output, error) = Run(path, LetterModel.Ops2016);

        Assert.Equal(2, status);
        Assert.Equal("", output);
        Assert.Contains(message, error);
        Assert.Single(error.TrimEnd('\n').Split('\n'));
    }

    private static (int Status, string Output, string Error) Run(string path, LetterModel model)
    {
        // The line end is fixed to \n so that the expected texts match on any platform.
        var (output, error) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });
        var status = CurvesCheckCommand.Run(path, model, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
