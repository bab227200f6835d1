/*
 * Checks the spoken letter names: that a playable clip exists for the characters of the 2016
 * letter table, and that lookups which fail end in null instead of an exception. Characters feeds
 * the first theory, so a character added to that table is tested without touching this class. The
 * other tests cover the mapping from small letters to capitals, the name table and the warnings
 * logged for bad clips.
 */
using Zunta.Engine;
using Zunta.Game.Assets.Speech;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.Assets;

public class SpeechClipsTests
{
    public static TheoryData<string> Characters() => [.. LetterTables.Of(LetterModel.Ops2016).CurveNames.Keys];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_of_the_game_has_its_name_spoken_in_a_short_clear_clip(string character)
    {
        var clip = SpeechClips.NameOf(character);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.4f, 2.5f);
        // The loudest sample must reach half of full scale, which also guarantees that the search
        // below finds a sound.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 1.0f);
        // The silence before the name is cut: it starts within a tenth of a second.
        var firstSound = Array.FindIndex(clip.Samples, sample => MathF.Abs(sample) > 0.05f);
        Assert.InRange(firstSound / (float)clip.SampleRate, 0, 0.1f);
    }

    [Theory]
    [InlineData("a", "A")]
    [InlineData("ä", "Ä")]
    [InlineData("å", "Å")]
    [InlineData("ö", "Ö")]
    public void A_small_letter_is_spoken_as_its_capital(string small, string capital) =>
        Assert.Same(SpeechClips.NameOf(capital), SpeechClips.NameOf(small));

    [Fact]
    public void The_names_are_those_teachers_say_each_its_own_clip()
    {
        // Lowercasing before Distinct makes two clip names that differ only in case count as one,
        // so such a pair would miss the 39.
        Assert.Equal(39, LetterNames.Entries.Select(entry => entry.Clip.ToLowerInvariant()).Distinct().Count());
        Assert.Contains(("W", "w", "kaksois-vee"), LetterNames.Entries);
        Assert.Contains(("Å", "ao", "ruotsalainen oo"), LetterNames.Entries);
        Assert.Contains(("9", "9", "yhdeksän"), LetterNames.Entries);
        Assert.All(LetterNames.Entries, entry => Assert.Matches("^[a-z0-9]+$", entry.Clip));
    }

    [Theory]
    [InlineData("END")]
    [InlineData("?")]
    public void A_character_without_a_name_says_nothing(string character) => Assert.Null(SpeechClips.NameOf(character));

    [Fact]
    public void A_missing_or_damaged_clip_is_silence_with_one_warning()
    {
        using var stage = new GameStage();

        Assert.Null(SpeechClips.Load("no-such-clip"));
        Assert.Null(SpeechClips.Decode("broken", new MemoryStream("OggS but not really a Vorbis stream"u8.ToArray())));

        // Collection fixes both the number and the order of the warnings, so the two calls above
        // must stay in this order.
        Assert.Collection(stage.Log.Messages(LogLevel.Warning),
            message => Assert.Equal("No speech clip no-such-clip.ogg: the name of that letter is not spoken", message),
            message => Assert.StartsWith("Speech clip broken.ogg cannot be decoded", message));
    }
}
