/*
 * Plays letters through a `TracingStage` and checks the tallies a `PracticeRecord` keeps per
 * letter model and character. One test mixes failed and completed strokes in a run and reads the
 * entry back for both models. The other seeds the stored numbers under their keys first, so a
 * tally that restarted from zero would show.
 */
using System.Numerics;
using Zunta.Game.LetterData;
using Zunta.Game.Tests.LetterData;

namespace Zunta.Game.Tests.Tracing;

public class PracticeRecordInPlayTests
{
    [Theory]
    [InlineData(LetterModel.Ops2016, LetterModel.Ops2004)]
    [InlineData(LetterModel.Ops2004, LetterModel.Ops2016)]
    public void Each_attempt_each_failure_and_each_letter_traced_to_its_end_is_recorded_for_the_model_in_play(LetterModel model, LetterModel other)
    {
        using var stage = TracingStage.Open("A", model, times: 2);
        var day = new DateTimeOffset(2026, 12, 26, 9, 30, 0, TimeSpan.Zero);
        stage.Platform.Clock = new StoppedClock(day);
        var path = stage.StrokePath();
        stage.Press(path[0]);
        stage.Move(path[path.Count / 2] + new Vector3(-1.5f, 0.4f, 0));
        stage.Release();
        stage.Press(path[0]);
        stage.Release();

        Assert.True(stage.TraceCharacter());
        stage.Seconds(2.1f);
        Assert.True(stage.TraceCharacter());

        // Two broken attempts come before two full tracings, and a completed stroke counts as an
        // attempt too. For a letter of three strokes that makes 2 + 2 * 3 = 8 attempts, with 2
        // failures and 2 letters practised.
        var strokes = TracingStage.Settings.curvenames["A"].Count;
        var record = new PracticeRecord(stage.Platform.Records, stage.Platform.Clock);
        Assert.Equal(new PracticeEntry(2, 2 + 2 * strokes, 2, DateOnly.FromDateTime(day.Date)), record.Of(model, "A"));
        Assert.Equal(new PracticeEntry(0, 0, 0, null), record.Of(other, "A"));
    }

    [Fact]
    public void The_record_goes_on_from_what_it_held_before_the_run()
    {
        using var stage = TracingStage.Open("B", times: 1);
        stage.Platform.Records.SetInt("2016 B practised", 5);
        stage.Platform.Records.SetInt("2016 B attempts", 9);

        Assert.True(stage.TraceCharacter());

        Assert.Equal((6, 9 + TracingStage.Settings.curvenames["B"].Count),
            (stage.Platform.Records.GetInt("2016 B practised"), stage.Platform.Records.GetInt("2016 B attempts")));
    }
}
