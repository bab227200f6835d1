/*
 * Follows a practice run through GameSettings. SetSelectedCharacters turns the selection into a
 * queue and starts on its first entry, and each SetNextCharacter call either counts one more
 * repetition or moves to the next place, until activeCharacter becomes END. The number of
 * repetitions is set before the selection here. DoSelectedCharactersString shows the queue with a
 * comma and a space after each entry, so an empty queue gives an empty string.
 */
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class PracticeQueueTests : SettingsTest
{
    /// <summary>
    /// Each row is the selection, the letter sizes, the queue, and the info and warning lines.
    /// Duplicates are removed from the selection, not from the queue: Ä and ä with both sizes give
    /// Ä, ä and ä again. A small letter stays in the queue even with CAPSONLY, and a digit enters
    /// once without a log line. An unknown character is left out, and the missing small form is
    /// logged as info, missing curves as a warning.
    /// </summary>
    public static TheoryData<string[], PracticeType, string, string[], string[]> Queues => new()
    {
        { ["A", "7", "Ö"], PracticeType.BOTHSMALLANDCAPS, "A, a, 7, Ö, ö, ", [], [] },
        { ["A"], PracticeType.BOTHSMALLANDCAPS, "A, a, ", [], [] },
        { ["A", "7"], PracticeType.SMALLONLY, "a, 7, ", [], [] },
        { ["B", "A", "B"], PracticeType.CAPSONLY, "B, A, ", [], [] },
        { ["b", "a"], PracticeType.SMALLONLY, "b, a, ", [], [] },
        { ["a"], PracticeType.BOTHSMALLANDCAPS, "a, ", ["No lower version of a"], [] },
        { ["Ä", "ä"], PracticeType.BOTHSMALLANDCAPS, "Ä, ä, ä, ", ["No lower version of ä"], [] },
        { ["A", "?", "B"], PracticeType.CAPSONLY, "A, B, ", [], ["Nocurve version of ?"] },
        { ["?", "B"], PracticeType.SMALLONLY, "b, ", ["No lower version of ?"], [] },
        { ["?", "A"], PracticeType.BOTHSMALLANDCAPS, "A, a, ", ["No lower version of ?"], ["Nocurve version of ?"] },
        { ["a", "a", "A"], PracticeType.CAPSONLY, "a, A, ", [], [] },
        { ["ö", "Ö", "ö"], PracticeType.SMALLONLY, "ö, ö, ", [], [] },
    };

    [Theory]
    [MemberData(nameof(Queues))]
    public void Builds_the_queue_in_selection_order_for_the_letter_sizes(
        string[] selection, PracticeType type, string queue, string[] infos, string[] warnings)
    {
        var settings = new GameSettings();

        settings.SetSelectedCharacters([.. selection], type);

        Assert.Equal(queue, settings.DoSelectedCharactersString());
        Assert.Equal(queue.Split(", ")[0], settings.activeCharacter);
        // Repetitions count from 1, strokes from 0.
        Assert.Equal((type, 1, 0), (settings.practiceType, settings.howManyTimesPracticed, settings.activeCurveIndex));
        Assert.Equal(infos, Lines(LogLevel.Info));
        Assert.Equal(warnings, Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_given_selection_loses_its_duplicates_in_place()
    {
        List<string> selected = ["B", "A", "B", "b", "A", "B"];

        new GameSettings().SetSelectedCharacters(selected, PracticeType.SMALLONLY);

        // The caller's own list is changed. B and b count as different, and the capitals stay
        // although SMALLONLY was asked for, because the letter size affects only the queue.
        Assert.Equal(["B", "A", "b"], selected);
    }

    [Theory]
    [InlineData("")]
    [InlineData("? %")]
    public void A_queue_left_empty_ends_the_run_at_once(string selection)
    {
        var settings = new GameSettings();

        settings.SetSelectedCharacters([.. selection.Split(' ', StringSplitOptions.RemoveEmptyEntries)], PracticeType.CAPSONLY);

        Assert.Equal(GameSettings.END, settings.activeCharacter);
        Assert.Equal("", settings.DoSelectedCharactersString());
        // For the selection of unknown characters their own warnings come first, so only the last
        // line is compared.
        Assert.Equal("Nothing to practise: the practice queue is empty", Lines(LogLevel.Warning).Last());
        Assert.Equal("no key: END", Assert.Throws<KeyNotFoundException>(settings.GetActiveCurveName).Message);
    }

    // Each step is the active character and its repetition after one more call of SetNextCharacter.
    [Theory]
    [InlineData("A B", 2, "A/2 B/1 B/2 END/1")]
    [InlineData("A B", 1, "B/1 END/1 END/1")]
    [InlineData("A B", 0, "B/1 END/1")]
    [InlineData("A B", -3, "B/1 END/1")]
    [InlineData("C", 3, "C/2 C/3 END/1 END/2")]
    [InlineData("A a B", 1, "a/1 B/1 END/1")]
    public void Counts_repetitions_then_moves_along_the_queue(string queue, int times, string steps)
    {
        var settings = new GameSettings();
        // Zero and negative numbers act like 1: each character comes up once.
        settings.SetPracticeTimes(times);
        settings.SetSelectedCharacters([.. queue.Split(' ')], PracticeType.CAPSONLY);
        Assert.Equal((queue.Split(' ')[0], 1), (settings.activeCharacter, settings.howManyTimesPracticed));

        foreach (var step in steps.Split(' '))
        {
            settings.SetNextCharacter();
            // Calls after the end leave the character at END but go on counting, so three
            // repetitions give END/1 and then END/2.
            Assert.Equal(step, settings.activeCharacter + "/" + settings.howManyTimesPracticed);
        }
    }

    /// <summary>
    /// A and a with SMALLONLY make the queue a, a. A walk that looked up the active character would
    /// find the first a every time and never end; by position it takes 2 entries times 1
    /// repetition, then END.
    /// </summary>
    [Theory]
    [InlineData("A a", PracticeType.SMALLONLY, 1, "a a")]
    [InlineData("A a", PracticeType.SMALLONLY, 2, "a a a a")]
    [InlineData("Ä ä B", PracticeType.BOTHSMALLANDCAPS, 1, "Ä ä ä B b")]
    [InlineData("Ä ä B", PracticeType.BOTHSMALLANDCAPS, 2, "Ä Ä ä ä ä ä B B b b")]
    [InlineData("a A", PracticeType.BOTHSMALLANDCAPS, 1, "a A a")]
    public void A_queue_that_holds_an_entry_twice_is_walked_by_position_and_ends_after_its_entries_times_its_repetitions(
        string selection, PracticeType sizes, int times, string traced)
    {
        var settings = new GameSettings();
        settings.SetPracticeTimes(times);
        settings.SetSelectedCharacters([.. selection.Split(' ')], sizes);

        var seen = new List<string>();
        // The limit of 100 calls turns a run that never ends into a failed comparison instead of a
        // test that hangs.
        for (var call = 0; call < 100 && settings.activeCharacter != GameSettings.END; call++)
        {
            seen.Add(settings.activeCharacter);
            settings.SetNextCharacter();
        }

        Assert.Equal(traced, string.Join(" ", seen));
    }

    /// <summary>
    /// For a and A in both sizes the queue is a, A, a, so the flag must be false on the first a and
    /// true on the last, though the character is the same.
    /// </summary>
    [Theory]
    [InlineData("A B", PracticeType.CAPSONLY, 2)]
    [InlineData("A a", PracticeType.BOTHSMALLANDCAPS, 1)]
    [InlineData("Ä ä B", PracticeType.BOTHSMALLANDCAPS, 2)]
    [InlineData("a A", PracticeType.BOTHSMALLANDCAPS, 1)]
    public void Only_the_last_repetition_of_the_queue_s_last_place_is_the_last_even_where_its_character_stands_earlier_too(
        string selection, PracticeType sizes, int times)
    {
        var settings = new GameSettings();
        settings.SetPracticeTimes(times);
        settings.SetSelectedCharacters([.. selection.Split(' ')], sizes);

        var last = new List<bool>();
        for (var call = 0; call < 100 && settings.activeCharacter != GameSettings.END; call++)
        {
            // Read before the call that moves on, so each flag belongs to the repetition in
            // progress.
            last.Add(settings.IsLastRepetition);
            settings.SetNextCharacter();
        }

        Assert.Equal([.. Enumerable.Repeat(false, last.Count - 1), true], last);
    }
}
