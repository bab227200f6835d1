/*
 * Covers the way to the parents' settings and what stands on that screen. A two-second hold on the
 * info screen's settings button, watched through its HoldGate ring, opens it. There, switches and
 * strictness choices are tapped by name and compared with the keys in the stage's preferences,
 * while the record table is compared with a PracticeRecord filled beforehand. Choices, records,
 * the letter model and the label font have to be in place before Start, so those tests build the
 * stage first and start the scene afterwards.
 */
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

public class ParentsScreenTests
{
    private static HoldGate Gate(GameStage stage) => stage.Engine.Scene.Find(InfoScene.SettingsButton)!.GetComponent<HoldGate>()!;

    /// <summary>
    /// A piece of the ring counts as lit when its component is enabled, so this is the ring's
    /// progress in whole pieces.
    /// </summary>
    private static int LitPieces(GameStage stage) => Gate(stage).ring.Count(piece => piece.Enabled);

    /// <summary>
    /// The invariant format writes 1.5 with a point in any culture, as a decimal comma would spoil
    /// the script. The point 1.1, -4 lies on the settings button, and the press is not released.
    /// </summary>
    private static string HoldOnSettings(double seconds) =>
        FormattableString.Invariant($"frames 1\npress-world 1.1 -4\nseconds {seconds}");

    /// <summary>
    /// The counts fit 24 pieces filling evenly over two seconds: 1.0 s gives 12, and 1.9 s gives
    /// 0.95 * 24 = 22.8, shown as 22.
    /// </summary>
    [Theory]
    [InlineData(1.0, 12, SceneIndex.InfoScreen)]
    [InlineData(1.9, 22, SceneIndex.InfoScreen)]
    [InlineData(2.05, 0, SceneIndex.ParentsSettings)]
    public void Holding_the_settings_button_fills_its_ring_and_after_two_seconds_opens_the_settings(double seconds, int lit, int scene)
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        stage.Play(HoldOnSettings(seconds));

        Assert.Equal(scene, stage.Scene);
        // LitPieces looks for the gate in the running scene, so it is asked only while the info
        // screen stands.
        if (scene == SceneIndex.InfoScreen)
        {
            Assert.Equal(lit, LitPieces(stage));
        }
    }

    /// <summary>
    /// In the second row the press stays down and merely moves away, which must empty the ring just
    /// as a release does.
    /// </summary>
    [Theory]
    [InlineData("release\nframes 1")]
    [InlineData("move-world 5 2\nframes 1")]
    public void Letting_go_or_sliding_off_empties_the_ring_and_a_new_hold_starts_from_nothing(string leave)
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);
        stage.Play(HoldOnSettings(1.5));

        stage.Play(leave);
        Assert.Equal(0, LitPieces(stage));
        // The release comes first because the sliding row still has its press down. Had the
        // earlier 1.5 s been kept, this hold would come to 3 s and open the settings.
        stage.Play("release\n" + HoldOnSettings(1.5));

        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
        // Brings the new hold to 2.1 s, just past the two seconds needed.
        stage.Play("seconds 0.6");
        Assert.Equal(SceneIndex.ParentsSettings, stage.Scene);
    }

    [Fact]
    public void A_hold_that_begins_beside_the_button_and_slides_onto_it_opens_nothing()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        // Three seconds on the button would be ample, but the press went down elsewhere and so
        // does not count.
        stage.Play("frames 1\npress-world 5 2\nmove-world 1.1 -4\nseconds 3");

        Assert.Equal((SceneIndex.InfoScreen, 0), (stage.Scene, LitPieces(stage)));
        Assert.Empty(stage.OpenedUrls);
    }

    [Theory]
    [InlineData(ParentsMenu.SoundEffectsName, ParentChoices.SoundEffectsKey)]
    [InlineData(ParentsMenu.DrawingSoundName, ParentChoices.DrawingSoundKey)]
    [InlineData(ParentsMenu.SpeechName, ParentChoices.SpeechKey)]
    [InlineData(ParentsMenu.DemonstrationsName, ParentChoices.DemonstrationsKey)]
    public void A_switch_starts_on_turns_off_and_on_again_and_each_time_stores_its_key(string name, string key)
    {
        using var stage = GameStage.Open(SceneIndex.ParentsSettings);
        stage.Play("frames 1");
        var look = stage.Engine.Scene.Find(name)!.GetComponent<SwitchLook>()!;
        // With nothing stored the switch shows on, and showing it must not write the key: a
        // default stays apart from a choice.
        Assert.True(look.IsOn);
        Assert.False(stage.Preferences.HasKey(key));

        stage.Play($"tap {name}");
        // The fallback of -1 could not be mistaken for a stored 0, so this also proves that the
        // key was written.
        Assert.Equal((false, 0), (look.IsOn, stage.Preferences.GetInt(key, -1)));
        stage.Play($"tap {name}");
        Assert.Equal((true, 1), (look.IsOn, stage.Preferences.GetInt(key, -1)));

        // A tap may write its own key and no other; saving all the choices together would fail
        // here.
        var others = new[] { ParentChoices.SoundEffectsKey, ParentChoices.DrawingSoundKey, ParentChoices.SpeechKey, ParentChoices.DemonstrationsKey, ParentChoices.StrictnessKey }
            .Where(other => other != key);
        Assert.All(others, other => Assert.False(stage.Preferences.HasKey(other)));
    }

    [Theory]
    [InlineData(0, Strictness.Gentle)]
    [InlineData(1, Strictness.Normal)]
    [InlineData(2, Strictness.Strict)]
    public void The_strictness_choices_are_one_switch_of_three(int choice, Strictness strictness)
    {
        using var stage = GameStage.Open(SceneIndex.ParentsSettings);

        // Another choice is tapped first, the next one round, so 2 is preceded by 0. The tap under
        // test then has something to change, even when its choice is the default.
        stage.Play($"frames 1\ntap {ParentsMenu.StrictnessNames[(choice + 1) % 3]}\ntap {ParentsMenu.StrictnessNames[choice]}");

        Assert.Equal(strictness, ParentChoices.Read(stage.Preferences).Strictness);
        var shown = ParentsMenu.StrictnessNames.Select(name => stage.Engine.Scene.Find(name)!.GetComponent<SwitchLook>()!.IsOn);
        // Exactly one of the three must be lit, so the choice tapped first has to go out again.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == choice), shown);
    }

    [Fact]
    public void The_screen_shows_the_stored_choices_when_it_opens()
    {
        using var stage = new GameStage();
        // Neighbouring switches get opposite values, so two of them swapped with each other would
        // show.
        new ParentChoices(false, true, false, true, Strictness.Strict).Write(stage.Preferences);
        stage.Start(SceneIndex.ParentsSettings);

        stage.Play("frames 1");

        // The names follow the order of the values above, and the three strictness names come
        // last, where Strict is the third.
        string[] names = [ParentsMenu.SoundEffectsName, ParentsMenu.DrawingSoundName, ParentsMenu.SpeechName, ParentsMenu.DemonstrationsName, .. ParentsMenu.StrictnessNames];
        Assert.Equal([false, true, false, true, false, false, true],
            names.Select(name => stage.Engine.Scene.Find(name)!.GetComponent<SwitchLook>()!.IsOn));
    }

    [Theory]
    [InlineData("tap Back")]
    [InlineData("key-down Escape")]
    public void Back_and_escape_return_to_the_info_screen(string leave)
    {
        using var stage = GameStage.Open(SceneIndex.ParentsSettings);

        stage.Play("frames 1\n" + leave);

        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
    }

    [Fact]
    public void Escape_still_held_from_before_leaves_the_settings_screen_standing()
    {
        using var stage = GameStage.Open(SceneIndex.ParentsSettings);
        stage.Play("frames 1");

        // The snapshot lists Escape as held and says nothing of its going down, as when the key
        // was pressed on the screen before.
        stage.Frame(new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape } });
        stage.Play("frames 3");

        Assert.Equal(SceneIndex.ParentsSettings, stage.Scene);
    }

    [Theory]
    [InlineData(LetterModel.Ops2016, LetterModel.Ops2004)]
    [InlineData(LetterModel.Ops2004, LetterModel.Ops2016)]
    public void The_record_table_colours_each_character_of_the_model_in_play_by_its_level(LetterModel model, LetterModel other)
    {
        using var stage = new GameStage();
        // The table shows the model in play when the scene starts, so this static setting is made
        // before Start.
        GameSettings.letterModel = model;
        var record = new PracticeRecord(stage.Platform.Records, TimeProvider.System);
        // Takes attempts, failures and practised runs in that order and makes one call on the
        // record for each, as a game would.
        void Practise(string character, int attempts, int failures, int practised)
        {
            for (var i = 0; i < attempts; i++)
            {
                record.Attempted(model, character);
            }
            for (var i = 0; i < failures; i++)
            {
                record.Failed(model, character);
            }
            for (var i = 0; i < practised; i++)
            {
                record.Practised(model, character);
            }
        }
        // Three different mixes give three levels: 8 attempts with 1 failure and 4 finished is
        // confident, 4 with 3 failures and none finished needs practice, and 4 with 1 of each is
        // learning. "A" and "a" must not share a record.
        Practise("A", 8, 1, 4);
        Practise("a", 4, 3, 0);
        Practise("7", 4, 1, 1);
        // The other model's record does not show.
        record.Attempted(other, "B");
        stage.Start(SceneIndex.ParentsSettings);

        Color Colour(string character) =>
            stage.Engine.Scene.Find(ParentsScene.RecordLabelPrefix + character)!.GetComponent<TextLabel>()!.Color;

        Assert.Equal(ParentsScene.LevelColours[PracticeLevel.Confident], Colour("A"));
        Assert.Equal(ParentsScene.LevelColours[PracticeLevel.NeedsPractice], Colour("a"));
        Assert.Equal(ParentsScene.LevelColours[PracticeLevel.Learning], Colour("7"));
        // "B" was tried under the other model alone, so its colour here is that of an untouched
        // character.
        Assert.Equal(ParentsScene.LevelColours[PracticeLevel.NotYet], Colour("B"));
        // A value that has a small form counts as two characters, and one that lowercases to
        // itself, such as a digit, counts as one.
        Assert.Equal(68, SelectionScene.AllValues.Sum(value => value.ToLowerInvariant() == value ? 1 : 2));
        // Distinct drops the double that a value without a small form would yield; a label must
        // then exist for each character left.
        Assert.All(SelectionScene.AllValues.SelectMany(value => new[] { value, value.ToLowerInvariant() }).Distinct(),
            character => Assert.NotNull(stage.Engine.Scene.Find(ParentsScene.RecordLabelPrefix + character)));
    }

    [Theory]
    [InlineData("M")]
    [InlineData("W")]
    [InlineData("A")]
    [InlineData("Ä")]
    [InlineData("I")]
    [InlineData("Q")]
    public void A_record_cell_shows_its_capital_and_small_letter_apart_and_inside_the_cell(string capital)
    {
        using var stage = new GameStage();
        var shapes = new LabelShapes();
        // The labels and the test use the same LabelShapes, so the edges measured below belong to
        // the glyphs the scene is given.
        LabelFont.Source = shapes;
        stage.Start(SceneIndex.ParentsSettings);

        // A one-character label anchored in its middle covers its glyph centred on the label's place.
        (float Left, float Right) Ink(string character)
        {
            var label = stage.Engine.Scene.Find(ParentsScene.RecordLabelPrefix + character)!.GetComponent<TextLabel>()!;
            var glyph = shapes.Glyph(character[0])!;
            // Moves a vertex from the glyph's own units to the world. With an advance of 0.6, a
            // size of 0.5 and the label at 2, a vertex at 0.1 lands at 2 + (0.1 - 0.3) * 0.5 =
            // 1.9.
            var xs = glyph.Mesh.Vertices.Select(v => label.Transform.Position.X + (v.X - glyph.Advance / 2) * label.Size).ToList();
            return (xs.Min(), xs.Max());
        }
        var cell = stage.Engine.Scene.Find("Cell " + capital)!.Transform.Position.X;
        var big = Ink(capital);
        var small = Ink(capital.ToLowerInvariant());

        // Measures the gap between the ink of the two letters and not between their places, so a
        // wide pair such as "M" and "m" must still leave more than 0.04.
        Assert.True(small.Left - big.Right > 0.04f, $"{capital}: the letters are {small.Left - big.Right} apart");
        // The capital must begin in the left half of the cell and the small letter end in the
        // right half, neither more than 0.33 from the middle.
        Assert.InRange(big.Left, cell - 0.33f, cell);
        Assert.InRange(small.Right, cell, cell + 0.33f);
    }
}
