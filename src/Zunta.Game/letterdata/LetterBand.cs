namespace Zunta.Game.LetterData;

/// <summary>
/// The four writing lines of a character in its letter model, as on a child's lined paper, in
/// letter units: the descender line, the base line the letter stands on, the body line where the
/// small letters' bodies end, and the ascender line that capitals and tall letters reach.
/// </summary>
public readonly record struct LetterBand(float Descender, float Base, float Body, float Ascender)
{
    /// <summary>The 2004 model's lines, the same for every character.</summary>
    public static LetterBand Of2004 { get; } = new(-7.15f, -4f, 0.2f, 3.3f);

    /// <summary>The small letters whose stem or tail goes under the base line.</summary>
    private const string Descending = "gjpqy";

    /// <summary>Round bottoms reach a little under the base line; this much, and the base line is the usual one.</summary>
    private const float Overshoot = 0.3f;

    /// <summary>The base lines of the 2016 model: tall letters, capitals and digits; small letters of body height; descending letters.</summary>
    private static readonly float[] usualBases2016 = [-3.8f, -2.4f, -1f];

    /// <summary>
    /// The lines of a character whose strokes reach down to <paramref name="bottom"/>. The 2004
    /// model stands every character on one base line; the 2016 model centres each character by
    /// itself, so its base line is where its lowest stroke ends (or for a descending letter a
    /// descender's depth above that), taken as the usual line of its kind when it lies that near.
    /// </summary>
    public static LetterBand For(LetterModel model, string character, float bottom)
    {
        if (model == LetterModel.Ops2004)
        {
            return Of2004;
        }
        const float body = 4.8f, ascender = 7.6f, descender = 2.8f;
        var lowest = Descending.Contains(character, StringComparison.Ordinal) ? bottom + descender : bottom;
        var usual = usualBases2016.MinBy(line => Math.Abs(line - lowest));
        var baseLine = Math.Abs(usual - lowest) <= Overshoot ? usual : lowest;
        return new LetterBand(baseLine - descender, baseLine, baseLine + body, baseLine + ascender);
    }
}
