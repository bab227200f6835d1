/*
 * Checks how five choices are written to a preference store and read back. Write and Read meet
 * only through the store, so a record is sent through it and compared by value. Strictness also
 * sets ToleranceScale: 1.3 for gentle, 1 for normal and 0.8 for strict.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public class ParentChoicesTests
{
    [Fact]
    public void With_nothing_stored_everything_is_on_at_normal_strictness()
    {
        Assert.Equal(new ParentChoices(true, true, true, true, Strictness.Normal), ParentChoices.Read(new InMemoryPreferenceStore()));
        Assert.Equal(1, ParentChoices.Defaults.ToleranceScale);
    }

    [Theory]
    [InlineData(false, true, true, false, Strictness.Gentle, 1.3f)]
    [InlineData(true, false, false, true, Strictness.Strict, 0.8f)]
    [InlineData(false, false, false, false, Strictness.Normal, 1f)]
    public void Stored_choices_read_back_as_they_were_written(bool effects, bool drawing, bool speech, bool demos, Strictness strictness, float scale)
    {
        var store = new InMemoryPreferenceStore();
        var choices = new ParentChoices(effects, drawing, speech, demos, strictness);

        choices.Write(store);

        Assert.Equal(choices, ParentChoices.Read(store));
        Assert.Equal(scale, choices.ToleranceScale);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_strictness_that_is_no_choice_counts_as_normal(int stored)
    {
        var store = new InMemoryPreferenceStore();
        // Neither 7 nor -1 is the number of a Strictness value, so Read has to test the range and
        // not just cast.
        store.SetInt(ParentChoices.StrictnessKey, stored);
        // A string under the key of an on/off choice does not count as off: Speech keeps its
        // default, true.
        store.SetString(ParentChoices.SpeechKey, "off");

        var choices = ParentChoices.Read(store);

        Assert.Equal((Strictness.Normal, true), (choices.Strictness, choices.Speech));
    }

    [Fact]
    public void The_keys_are_their_own_beside_the_game_s_other_preferences()
    {
        string[] keys = [ParentChoices.SoundEffectsKey, ParentChoices.DrawingSoundKey, ParentChoices.SpeechKey, ParentChoices.DemonstrationsKey, ParentChoices.StrictnessKey];

        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.DoesNotContain(DebugOverlay.Key, keys);
        // These are keys of other preferences; sharing one would let two settings overwrite each
        // other.
        Assert.Empty(keys.Intersect(["valinnat2", "toistokerrat", "kirjainkokoValinta"]));
    }
}
