/*
 * Checks the four horizontal writing lines drawn behind a letter: that they stand at the heights
 * the letter's strokes reach, and that they move when the run goes on to another character. Each
 * test opens a real tracing scene through TracingStage and reads the lines back from their
 * LineRenderers by object name, comparing them with the Reach of the current layout.
 */
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class WritingLinesTests
{
    /// <summary>
    /// Reads the first end's height only, which stands for the whole line as long as the line is
    /// level.
    /// </summary>
    private static float Height(TracingStage stage, string line) =>
        stage.Engine.Scene.Find(line)!.GetComponent<LineRenderer>()!.GetPosition(0).Y;

    /// <summary>Which writing line the lowest and the highest point of the character's strokes lie on.</summary>
    [Theory]
    [InlineData("u", LetterModel.Ops2016, WritingLines.BaseName, WritingLines.BodyName)]
    [InlineData("m", LetterModel.Ops2016, WritingLines.BaseName, WritingLines.BodyName)]
    [InlineData("g", LetterModel.Ops2016, WritingLines.DescenderName, WritingLines.BodyName)]
    [InlineData("p", LetterModel.Ops2016, WritingLines.DescenderName, WritingLines.BodyName)]
    [InlineData("k", LetterModel.Ops2016, WritingLines.BaseName, WritingLines.AscenderName)]
    [InlineData("H", LetterModel.Ops2016, WritingLines.BaseName, WritingLines.AscenderName)]
    [InlineData("n", LetterModel.Ops2004, WritingLines.BaseName, WritingLines.BodyName)]
    [InlineData("y", LetterModel.Ops2004, WritingLines.DescenderName, WritingLines.BodyName)]
    [InlineData("l", LetterModel.Ops2004, WritingLines.BaseName, WritingLines.AscenderName)]
    [InlineData("E", LetterModel.Ops2004, WritingLines.BaseName, WritingLines.AscenderName)]
    public void The_lines_follow_the_character_s_band_so_its_lowest_and_highest_points_sit_on_them(string character, LetterModel model, string lowOn, string highOn)
    {
        using var stage = TracingStage.Open(character, model);

        var (bottom, top) = stage.Manager.Layout!.Reach;
        // The strokes may miss their line by 0.2 world units. A "g" is expected to reach from the
        // descender line up to the body line.
        Assert.Equal(Height(stage, lowOn), bottom, 0.2f);
        Assert.Equal(Height(stage, highOn), top, 0.2f);
        var heights = new[] { WritingLines.DescenderName, WritingLines.BaseName, WritingLines.BodyName, WritingLines.AscenderName }.Select(line => Height(stage, line)).ToList();
        // Listed from the lowest line to the highest, the heights must already be in ascending
        // order; equal neighbours would pass.
        Assert.Equal(heights.Order(), heights);
    }

    [Fact]
    public void The_lines_move_with_the_next_character_and_lie_behind_the_letter_across_the_whole_view()
    {
        using var stage = TracingStage.Open("a,g", times: 1);
        // Read before the tracing, since the same line object is looked up again for the next
        // letter.
        var baseBefore = Height(stage, WritingLines.BaseName);

        Assert.True(stage.TraceCharacter());
        stage.WaitOutReward();
        stage.Frames(1);

        Assert.Equal("g", TracingStage.Settings.activeCharacter);
        // The 1 is a number of decimals and not a tolerance: the heights must differ after
        // rounding to one decimal, so 1.02 and 1.04 would count as equal.
        Assert.NotEqual(baseBefore, Height(stage, WritingLines.BaseName), 1);
        var line = stage.Engine.Scene.Find(WritingLines.BaseName)!.GetComponent<LineRenderer>()!;
        Assert.True(line.GetPosition(0).Z > stage.Manager.SVGCharacter!.Transform.Position.Z);
        // The viewport runs from 0 to 1 across, so the first end must lie past the left edge and
        // the second past the right.
        Assert.True(stage.Camera.WorldToViewport(line.GetPosition(0)).X < 0 && stage.Camera.WorldToViewport(line.GetPosition(1)).X > 1);
    }
}
