using System.Globalization;
using Zunta.Engine;

namespace Zunta.Game.LetterData;

/// <summary>
/// The practice record a teacher reads: per letter model (named by its year) and character, the times
/// traced to the end, the stroke attempts, the failed ones and the day last tried. It lives in the
/// record store beside the preferences, one member per value ("2016 A attempts": 12, "2016 A last":
/// "2026-12-26"), and only a value that changes is written.
/// </summary>
public sealed class PracticeRecord(IPreferenceStore store, TimeProvider clock)
{
    /// <summary>The record's file, in the preferences' folder.</summary>
    public const string FileName = "practice-record.json";

    private const string DateFormat = "yyyy-MM-dd";

    public PracticeEntry Of(LetterModel model, string character)
    {
        var last = DateOnly.TryParseExact(store.GetString(Key(model, character, "last")), DateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) ? day : (DateOnly?)null;
        return new(Count(model, character, "practised"), Count(model, character, "attempts"), Count(model, character, "failures"), last);
    }

    /// <summary>A stroke attempt was begun on the character; the day is noted.</summary>
    public void Attempted(LetterModel model, string character)
    {
        Add(model, character, "attempts");
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime).ToString(DateFormat, CultureInfo.InvariantCulture);
        if (store.GetString(Key(model, character, "last")) != today)
        {
            store.SetString(Key(model, character, "last"), today);
        }
    }

    public void Failed(LetterModel model, string character) => Add(model, character, "failures");

    /// <summary>The character was traced to its end once more.</summary>
    public void Practised(LetterModel model, string character) => Add(model, character, "practised");

    private int Count(LetterModel model, string character, string what) => Math.Max(0, store.GetInt(Key(model, character, what)));

    private void Add(LetterModel model, string character, string what) =>
        store.SetInt(Key(model, character, what), Count(model, character, what) is var count && count < int.MaxValue ? count + 1 : count);

    private static string Key(LetterModel model, string character, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)model} {character} {what}");
}
