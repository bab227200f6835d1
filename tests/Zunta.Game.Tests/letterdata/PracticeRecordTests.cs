/*
 * Exercises PracticeRecord over two kinds of store, one in memory and one in a file, and the level
 * that PracticeEntry works out from its counts. A test tells the record what happened through
 * Attempted, Failed and Practised, then reads the totals back with Of, or straight from the store
 * under keys such as "2016 A attempts". The clock handed to the record supplies the day last
 * tried. The file test goes one step further and opens a second store on the same path to see what
 * reached the disk.
 */
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public class PracticeRecordTests
{
    [Fact]
    public void Attempts_failures_and_finished_practice_are_counted_per_model_and_character_with_the_day_last_tried()
    {
        var store = new InMemoryPreferenceStore();
        // StoppedClock reports UTC as its local zone, so the expected day is the same on a machine
        // in any time zone.
        var clock = new StoppedClock(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero));
        var record = new PracticeRecord(store, clock);

        record.Attempted(LetterModel.Ops2016, "A");
        record.Failed(LetterModel.Ops2016, "A");
        // The later attempts fall on 26 December, which must replace the 24th as the day last
        // tried.
        clock.Now = clock.Now.AddDays(2);
        record.Attempted(LetterModel.Ops2016, "A");
        record.Practised(LetterModel.Ops2016, "A");
        record.Attempted(LetterModel.Ops2004, "a");

        Assert.Equal(new PracticeEntry(1, 2, 1, new DateOnly(2026, 12, 26)), record.Of(LetterModel.Ops2016, "A"));
        Assert.Equal(new PracticeEntry(0, 1, 0, new DateOnly(2026, 12, 26)), record.Of(LetterModel.Ops2004, "a"));
        // Capital A was tried under the other model only, so here it reads as zeros with no day.
        Assert.Equal(new PracticeEntry(0, 0, 0, null), record.Of(LetterModel.Ops2004, "A"));
        Assert.Equal(2, store.GetInt("2016 A attempts"));
        Assert.Equal("2026-12-26", store.GetString("2016 A last"));
    }

    /// <summary>
    /// The rows give attempts before practised, while PracticeEntry takes practised first, so the
    /// call below swaps them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, PracticeLevel.NotYet)]
    [InlineData(1, 1, 0, PracticeLevel.Learning)]
    [InlineData(4, 2, 1, PracticeLevel.Learning)]
    [InlineData(2, 2, 0, PracticeLevel.Learning)]
    [InlineData(8, 3, 2, PracticeLevel.Confident)]
    [InlineData(8, 3, 3, PracticeLevel.Learning)]
    [InlineData(5, 1, 3, PracticeLevel.NeedsPractice)]
    [InlineData(6, 0, 6, PracticeLevel.NeedsPractice)]
    public void The_level_runs_from_not_yet_through_needs_practice_and_learning_to_confident(int attempts, int practised, int failures, PracticeLevel level) =>
        Assert.Equal(level, new PracticeEntry(practised, attempts, failures, null).Level);

    /// <summary>
    /// A stored -4 reads as 0 and becomes 1 after one more attempt; int.MaxValue stays where it is
    /// instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData("2016 A attempts", -4, 0)]
    [InlineData("2016 A attempts", int.MaxValue, int.MaxValue)]
    public void A_count_never_goes_below_nothing_nor_wraps_round(string key, int stored, int attemptsAfterOneMore)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(key, stored);
        var record = new PracticeRecord(store, TimeProvider.System);

        Assert.Equal(Math.Max(0, stored), record.Of(LetterModel.Ops2016, "A").Attempts);
        record.Attempted(LetterModel.Ops2016, "A");

        Assert.Equal(stored < 0 ? 1 : attemptsAfterOneMore, record.Of(LetterModel.Ops2016, "A").Attempts);
    }

    [Fact]
    public void A_damaged_record_file_is_set_aside_with_a_warning_and_a_fresh_one_begun()
    {
        var folder = Directory.CreateTempSubdirectory("zunta-record-");
        try
        {
            var path = Path.Combine(folder.FullName, PracticeRecord.FileName);
            // The text breaks off after a comma with no closing brace, so it cannot be parsed as
            // JSON.
            File.WriteAllText(path, "{ \"2016 A attempts\": 3,");
            // The warning is read back from this stage's log, so the stage has to exist before the
            // store meets the damaged file.
            using var stage = new GameStage();

            var record = new PracticeRecord(new FilePreferenceStore(path, "practice record"), TimeProvider.System);
            record.Attempted(LetterModel.Ops2016, "B");

            var warning = Assert.Single(stage.Log.Messages(LogLevel.Warning));
            Assert.StartsWith($"Practice record file {path} is not valid JSON", warning);
            Assert.EndsWith("and started with no practice record", warning);
            var aside = Assert.Single(Directory.GetFiles(folder.FullName, PracticeRecord.FileName + ".damaged-*"));
            Assert.Equal("{ \"2016 A attempts\": 3,", File.ReadAllText(aside));
            // A new store on the same path shows that the attempt was written to disk and not just
            // held in memory.
            Assert.Equal(1, new PracticeRecord(new FilePreferenceStore(path, "practice record"), TimeProvider.System).Of(LetterModel.Ops2016, "B").Attempts);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
