/*
 * Checks the controls around the letter grid: repetition count, letter size, play, back and info,
 * the play panel, click sounds and the debug overlay. The tests store preferences before the
 * screen opens, tap controls by name and then read the stored values, the menu, the active
 * GameSettings or the scene that was opened. Play takes the selection, the letter size and the
 * count into the settings at once, and the tracing game opens a moment later. The play button
 * rides on a panel that comes up only while something is selected, so tests that tap it after
 * selecting first let time pass.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;

namespace Zunta.Game.Tests.Selection;

public class SelectionInputTests
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// LKM1 adds one and LKM2 takes one away. At 5 and at 1 the button that would step outside
    /// leaves the count where it is.
    /// </summary>
    [Theory]
    [InlineData(2, "LKM1", 3)]
    [InlineData(2, "LKM2", 1)]
    [InlineData(5, "LKM1", 5)]
    [InlineData(1, "LKM2", 1)]
    public void The_repetition_buttons_change_the_count_within_1_and_5_and_store_and_show_it(int stored, string button, int expected)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(BlockValikko.PracticeTimesKey, stored));
        Assert.Equal(stored.ToString(), stage.Menu.lkmInfo!.Text);

        stage.Tap(button);

        Assert.Equal(expected, stage.Preferences.GetInt(BlockValikko.PracticeTimesKey, 0));
        Assert.Equal(expected.ToString(), stage.Menu.lkmInfo.Text);
    }

    /// <summary>
    /// The stored count is clamped before the button acts, so 9 is shown as 5 and LKM2 makes it 4.
    /// The largest int becomes 5 before LKM1 is tapped, so adding one cannot overflow.
    /// </summary>
    [Theory]
    [InlineData(9, "LKM2", 5, 4)]
    [InlineData(int.MaxValue, "LKM1", 5, 5)]
    [InlineData(0, "LKM1", 1, 2)]
    [InlineData(int.MinValue, "LKM2", 1, 1)]
    public void A_stored_count_outside_1_to_5_is_brought_into_it_with_a_warning_before_the_buttons_change_it(
        int stored, string button, int shown, int expected)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(BlockValikko.PracticeTimesKey, stored));
        Assert.Equal(shown.ToString(), stage.Menu.lkmInfo!.Text);
        // The warning must name both the preference key and the rejected value as it was stored.
        Assert.Contains(stage.Log.Messages(LogLevel.Warning), line => line.Contains($"\"{BlockValikko.PracticeTimesKey}\" {stored}"));

        stage.Tap(button);

        Assert.Equal(expected, stage.Preferences.GetInt(BlockValikko.PracticeTimesKey, 0));
    }

    /// <summary>
    /// Values above the range end at 2, small letters only, and values below it at 0, capitals
    /// only. The test goes on to play, so the clamped choice is checked in the menu and also in the
    /// queue the tracing game gets.
    /// </summary>
    [Theory]
    [InlineData(7, 2, PracticeType.SMALLONLY, "b, ")]
    [InlineData(258, 2, PracticeType.SMALLONLY, "b, ")]
    [InlineData(-1, 0, PracticeType.CAPSONLY, "B, ")]
    public void A_stored_letter_size_outside_0_to_2_is_brought_into_it_with_a_warning_and_marked_and_played(
        int stored, int choice, PracticeType type, string queue)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(BlockValikko.LetterSizeKey, stored));
        Assert.Contains(stage.Log.Messages(LogLevel.Warning), line => line.Contains($"\"{BlockValikko.LetterSizeKey}\" {stored}"));
        Assert.Equal(choice, stage.Menu.kirjainkokoValinta);

        stage.TapLetter("B");
        stage.Play("seconds 1");
        stage.Tap(SelectionScene.PlayButtonName);

        Assert.Equal((type, queue), (GameSettings.activeSettings!.practiceType, GameSettings.activeSettings.DoSelectedCharactersString()));
    }

    /// <summary>
    /// The digit in the name is not the choice itself: 2 means choice 0, 3 means 1 and 1 means 2.
    /// Changing an option's name therefore changes what it selects.
    /// </summary>
    [Theory]
    [InlineData("NuoliBox2", 0)]
    [InlineData("NuoliBox3", 1)]
    [InlineData("NuoliBox1", 2)]
    public void A_letter_size_option_is_chosen_by_the_last_character_of_its_name_stored_and_marked(string option, int choice)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(BlockValikko.LetterSizeKey, 2));

        stage.Tap(option);
        stage.Frames(1);

        // The default of -1 is no valid choice, so a value that was never stored fails the check.
        Assert.Equal(choice, stage.Preferences.GetInt(BlockValikko.LetterSizeKey, -1));
        var markers = stage.Menu.kirjainkokoValintaFocukset;
        Assert.Equal(option, markers[choice].Parent!.Name);
        // The marker list is indexed by choice. Each marker's parent is the option, which is green
        // when chosen and white otherwise, so exactly one option may look chosen.
        for (var i = 0; i < markers.Count; i++)
        {
            Assert.Equal(i == choice, markers[i].Object.GetComponent<Renderer>()!.Enabled);
            Assert.Equal(i == choice ? Green : White, markers[i].Parent!.Object.GetComponent<Renderer>()!.Material.Color);
        }
    }

    /// <summary>
    /// The queue keeps the order of touching, B before A. With both sizes each capital is followed
    /// by its small letter, giving "B, b, A, a, ".
    /// </summary>
    [Theory]
    [InlineData(0, PracticeType.CAPSONLY, "B, A, ")]
    [InlineData(1, PracticeType.BOTHSMALLANDCAPS, "B, b, A, a, ")]
    [InlineData(2, PracticeType.SMALLONLY, "b, a, ")]
    public void Play_hands_the_selection_in_its_order_to_the_settings_and_opens_the_tracing_game_after_a_tenth_of_a_second(
        int choice, PracticeType type, string queue)
    {
        using var stage = SelectionStage.Open(prepare: preferences =>
        {
            preferences.SetInt(BlockValikko.LetterSizeKey, choice);
            preferences.SetInt(BlockValikko.PracticeTimesKey, 3);
        });
        stage.TapLetter("B");
        stage.TapLetter("A");
        stage.Frames(30);

        stage.Tap(SelectionScene.PlayButtonName);
        var settings = GameSettings.activeSettings!;
        // The active character is the first one in the queue, so with small letters only it is b
        // and not the B that was touched.
        Assert.Equal((type, queue, queue[..1], 3), (settings.practiceType, settings.DoSelectedCharactersString(), settings.activeCharacter, settings.practiceTimes));
        Assert.True(stage.Menu.endCamera!.ActiveSelf);

        // The scene must still be the selection after 0.06 seconds and the tracing game after 0.04
        // more, which together make the tenth of a second.
        stage.Play("seconds 0.06");
        Assert.Equal(SelectionScene.BuildIndex, stage.Engine.Scene.BuildIndex);
        stage.Play("seconds 0.04");
        Assert.Equal(SceneIndex.TracingGame, stage.Engine.Scene.BuildIndex);
    }

    [Fact]
    public void Play_with_nothing_selected_starts_no_run()
    {
        using var stage = SelectionStage.Open();

        stage.Tap(SelectionScene.PlayButtonName);
        stage.Play("seconds 0.5");

        Assert.Equal(SelectionScene.BuildIndex, stage.Engine.Scene.BuildIndex);
        Assert.False(stage.Menu.endCamera!.ActiveSelf);
        // The active settings exist even though no run began, and they name A as the active
        // character.
        Assert.Equal("A", GameSettings.activeSettings!.activeCharacter);
    }

    [Fact]
    public void Play_on_a_selection_that_gives_nothing_to_trace_stays_on_the_selection()
    {
        // Adding "?" to the menu's values gives it a button, so it can be selected like a letter
        // although there is no curve to trace for it. Play must then log a warning and stay, with
        // the end camera off.
        using var stage = SelectionStage.Open(configure: menu => menu.allValues.Add("?"));
        stage.TapLetter("?");
        stage.Play("seconds 1");

        stage.Tap(SelectionScene.PlayButtonName);
        stage.Play("seconds 0.5");

        Assert.Equal(SelectionScene.BuildIndex, stage.Engine.Scene.BuildIndex);
        Assert.False(stage.Menu.endCamera!.ActiveSelf);
        Assert.Contains(stage.Log.Messages(LogLevel.Warning), line => line.Contains("Nocurve version of ?"));
    }

    [Fact]
    public void The_play_panel_rises_to_its_limit_while_something_is_selected_and_sinks_to_its_limit_when_nothing_is()
    {
        using var stage = SelectionStage.Open();
        var panel = stage.Menu.nuoliButton!.Transform;
        // This is how far the panel moves in one frame. It may pass a limit by at most that much
        // before it stops, so the checks at both ends allow one step beyond.
        var step = BlockValikko.PanelSpeed * stage.Engine.Time.DeltaTime;
        Assert.Equal(BlockValikko.PanelHiddenHeight, panel.Position.Y, 3);

        stage.TapLetter("A");
        stage.Play("seconds 0.3");
        // After 0.3 seconds the panel must have risen by at least one unit without passing its
        // upper limit, which tells a gradual rise from none at all.
        Assert.InRange(panel.Position.Y, BlockValikko.PanelHiddenHeight + 1, BlockValikko.PanelShownHeight);
        stage.Play("seconds 1");
        Assert.InRange(panel.Position.Y, BlockValikko.PanelShownHeight, BlockValikko.PanelShownHeight + step);

        stage.TapLetter("A");
        stage.Play("seconds 1");
        Assert.InRange(panel.Position.Y, BlockValikko.PanelHiddenHeight - step, BlockValikko.PanelHiddenHeight);
    }

    /// <summary>
    /// The three ways out share one check: the right scene opens, and the touched letter stays in
    /// the preferences after the selection screen is gone.
    /// </summary>
    [Theory]
    [InlineData("key-down Escape\nframes 1", SceneIndex.StartScreen)]
    [InlineData("tap " + BlockValikko.BackButtonName, SceneIndex.StartScreen)]
    [InlineData("tap " + BlockValikko.InfoButtonName, SceneIndex.InfoScreen)]
    public void The_back_key_and_the_back_and_info_buttons_leave_the_screen_with_the_choices_kept(string replay, int scene)
    {
        using var stage = SelectionStage.Open();
        stage.TapLetter("Ö");

        stage.Play(replay);

        Assert.Equal(scene, stage.Engine.Scene.BuildIndex);
        Assert.Equal("Ö,", stage.StoredSelection);
    }

    [Fact]
    public void A_touch_on_a_control_clicks_and_a_touch_beside_every_control_does_nothing()
    {
        using var stage = SelectionStage.Open();

        // This world point lies beside the controls, so the press must give no sound and select
        // nothing.
        stage.Play("press-world 0 -1.9\nrelease\nframes 10");
        Assert.Empty(stage.Audio);
        Assert.Empty(stage.SelectedCharacters());

        stage.TapLetter("Z");
        stage.Tap("LKM1");
        // One touch on a letter and one on a repetition button give exactly two plays of the
        // click.
        Assert.Equal(2, stage.Audio.Count(command => command.Kind == AudioCommandKind.Play && command.Clip == GameSounds.Click));
    }

    /// <summary>
    /// Zero turns the overlay off, while 1 and 7 both turn it on. The selection is written without
    /// separators, KA, and the stored text with its commas, K,A, so the two can be compared on
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "OPS2016: True\nValitut kirjaimet: KA\nValitut kirjaimet prefs: K,A,\n")]
    [InlineData(7, "OPS2016: True\nValitut kirjaimet: KA\nValitut kirjaimet prefs: K,A,\n")]
    public void The_debug_overlay_shows_the_model_the_selection_and_the_stored_selection_while_the_debug_flag_is_on(int flag, string? lines)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(DebugOverlay.Key, flag));
        stage.TapLetter("K");
        stage.TapLetter("A");

        var labels = stage.Gui.Elements.Where(element => element.Kind == GuiElementKind.Label).ToList();
        // With the flag off there must be no label at all, not merely an empty one.
        if (lines is null)
        {
            Assert.Empty(labels);
            return;
        }
        // The helper checks the overlay against the controls in the button layer and returns its
        // element, whose text is compared here.
        var overlay = OverlayOnScreen.AssertReadableAndClear(stage, BlockValikko.ButtonLayerMask);
        Assert.Equal(DebugOverlay.Header + lines, overlay.Text);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void In_any_window_the_debug_overlay_covers_no_control(int width, int height)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetInt(DebugOverlay.Key, 1));
        stage.Engine.Screen.Resize(width, height);
        // Selecting a letter and waiting a second brings the play panel up, so the overlay is
        // checked against the play button too.
        stage.TapLetter("K");
        stage.Play("seconds 1");

        OverlayOnScreen.AssertReadableAndClear(stage, BlockValikko.ButtonLayerMask);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(800, 600)]
    [InlineData(480, 800)]
    [InlineData(800, 1280)]
    [InlineData(1920, 1080)]
    public void In_any_window_the_play_button_is_out_of_sight_while_nothing_is_selected(int width, int height)
    {
        using var stage = SelectionStage.Open();
        // The window is resized after the screen has opened, so the layout has to follow a change
        // of size while it runs.
        stage.Engine.Screen.Resize(width, height);
        stage.Play("seconds 1");
        var play = stage.Menu.playButton!.GetComponent<Collider>()!;
        OnScreen.AssertBelowScreen(stage, play);

        // The button is followed through a whole round, hidden, shown and hidden again, with a
        // second each time for the panel to travel.
        stage.TapLetter("A");
        stage.Play("seconds 1");
        OnScreen.AssertWholeAndReachable(stage, [play], BlockValikko.ButtonLayerMask);
        stage.TapLetter("A");
        stage.Play("seconds 1");
        OnScreen.AssertBelowScreen(stage, play);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 1280)]
    public void In_any_window_every_control_is_whole_on_screen_and_a_touch_on_its_middle_reaches_it(int width, int height)
    {
        using var stage = SelectionStage.Open();
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(1);
        // Something must be selected here, since the play button is otherwise below the screen and
        // could not be whole on it.
        stage.TapLetter("A");
        stage.Play("seconds 1");

        var controls = stage.Engine.Scene.Colliders.Where(collider => collider.Object.Layer == BlockValikko.ButtonLayer).ToList();
        // The eight controls beyond the characters match the three letter-size options, the two
        // repetition buttons and the play, back and info buttons. A new control in the button
        // layer changes this count.
        Assert.Equal(SelectionScene.AllValues.Count + 8, controls.Count);
        OnScreen.AssertWholeAndReachable(stage, controls, BlockValikko.ButtonLayerMask);
    }
}
