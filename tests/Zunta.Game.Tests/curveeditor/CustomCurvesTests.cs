using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class CustomCurvesTests : IDisposable
{
    private static readonly GameSettings builtIn = new();
    private readonly GameSettings? settingsBefore = GameSettings.activeSettings;
    private readonly bool ops2016Before = GameSettings.ops2016;
    private readonly string folder = Directory.CreateTempSubdirectory("zunta-curves-").FullName;
    private readonly CapturingLog log = new();

    public CustomCurvesTests()
    {
        Log.Sink = log;
        GameSettings.activeSettings = null;
    }

    public void Dispose()
    {
        GameSettings.activeSettings = settingsBefore;
        GameSettings.ops2016 = ops2016Before;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The built-in 2016 text with the first point of A1 moved to (-3, -3.5, 0), saved as a file.</summary>
    private string MovedA1(Func<string, string>? damage = null)
    {
        const string firstPoint = "CurveName\tA1\nCurvePoint0\t-2.797037\t-3.757037\t0\n";
        Assert.Contains(firstPoint, builtIn.data2016);
        var text = builtIn.data2016.Replace(firstPoint, "CurveName\tA1\nCurvePoint0\t-3\t-3.5\t0\n");
        var path = Path.Combine(folder, "points.txt");
        File.WriteAllText(path, (damage ?? (t => t))(text));
        return path;
    }

    [Fact]
    public void A_complete_file_is_played_in_place_of_the_built_in_curves_of_its_model()
    {
        var path = MovedA1();

        Assert.Null(CustomCurves.Install(path, null));

        Assert.Equal(File.ReadAllText(path), GameSettings.activeSettings!.data2016);
        Assert.Equal(builtIn.data2004, GameSettings.activeSettings.data2004);
        Assert.Contains($"--curves2016: the 2016 curves come from {path}", log.Messages(LogLevel.Info));
        Assert.Equal(new Vector3(-3, -3.5f, -0.3f), StartMarkerOfA());
    }

    [Fact]
    public void A_file_missing_A2_is_named_in_a_warning_and_the_built_in_curves_are_played()
    {
        var path = MovedA1(text => text.Replace("CurveName\tA2\n", "CurveName\tA2 old\n"));

        Assert.Null(CustomCurves.Install(path, null));

        Assert.Equal(builtIn.data2016, GameSettings.activeSettings!.data2016);
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Equal($"--curves2016: {path} is not used, the built-in 2016 curves are: missing for the 2016 model, 1 of 109 curves: A2", warning);
        Assert.Equal(new Vector3(-2.797037f, -3.757037f, -0.3f), StartMarkerOfA());
    }

    [Fact]
    public void The_2004_file_is_checked_against_the_2004_table()
    {
        var path = Path.Combine(folder, "2004.txt");
        File.WriteAllText(path, builtIn.data2016);

        Assert.Null(CustomCurves.Install(null, path));

        Assert.Equal(builtIn.data2004, GameSettings.activeSettings!.data2004);
        Assert.Contains("missing for the 2004 model, 2 of 105 curves: y2, 7", Assert.Single(log.Messages(LogLevel.Warning)));
    }

    [Theory]
    [InlineData(null, "Could not find file")]
    [InlineData(new byte[] { 0x43, 0xc4, 0x31 }, "is not UTF-8 text")]
    public void A_file_that_cannot_be_read_as_UTF8_text_is_a_one_line_answer_naming_the_option(byte[]? content, string message)
    {
        var path = Path.Combine(folder, "2004.txt");
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }

        var answer = CustomCurves.Install(null, path);

        Assert.StartsWith("--curves2004: ", answer);
        Assert.Contains(message, answer);
        Assert.Equal(builtIn.data2004, GameSettings.activeSettings!.data2004);
    }

    private Vector3 StartMarkerOfA()
    {
        Assert.Null(PracticeRun.Start(["A"], model2016: true, "caps", 1));
        var host = HeadlessHost.Open(GameSceneTable.Create(), TracingScene.BuildIndex, output: TextWriter.Null);
        host.Frames(2);
        return host.Engine.Scene.FindWithTag(GameManager.StartButtonTag).Single().Transform.Position;
    }
}
