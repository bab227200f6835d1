/*
 * Checks the grid of letter and digit buttons on the selection screen: where each button stands,
 * which glyph it shows, how it answers a touch and how the selection is stored and restored. Each
 * test opens a SelectionStage, where prepare fills the preferences and configure changes the menu.
 * Taps then go through the stage, and the results are read from the button's look and from the
 * stored text. That text lists the characters in the order of touching, each followed by a comma,
 * while SelectedCharacters gives A before K whichever was touched first.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;

namespace Zunta.Game.Tests.Selection;

public class LetterGridTests
{
    /// <summary>
    /// Green is the colour of a selected button and white that of an unselected one.
    /// </summary>
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>
    /// Letters A to Ö fill cells 0 to 28, cell 29 is left empty, and the digits run from 1 in cell
    /// 30 to 0 in cell 39. With a width of 5, Ö in cell 28 stands in column 3 of row 5, and 1
    /// begins row 6.
    /// </summary>
    [Theory]
    [InlineData(5, "A", 0)]
    [InlineData(5, "E", 4)]
    [InlineData(5, "F", 5)]
    [InlineData(5, "Ö", 28)]
    [InlineData(5, "1", 30)]
    [InlineData(5, "0", 39)]
    [InlineData(SelectionScene.Columns, "J", 9)]
    [InlineData(SelectionScene.Columns, "K", 10)]
    [InlineData(SelectionScene.Columns, "Ö", 28)]
    [InlineData(SelectionScene.Columns, "1", 30)]
    [InlineData(SelectionScene.Columns, "0", 39)]
    public void Each_character_takes_its_cell_counted_along_rows_with_one_cell_left_empty_before_1(int width, string character, int cell)
    {
        using var stage = SelectionStage.Open(configure: menu => menu.width = width);

        // The remainder gives the column and the whole quotient the row. Y is subtracted, so rows
        // run downward from the corner.
        var expected = SelectionScene.GridCorner
                       + new Vector3(SelectionScene.CellOffset.X * (cell % width), -SelectionScene.CellOffset.Y * (cell / width), 0);
        var button = stage.Button(character);
        // The place in the grid belongs to the button's parent. The button itself carries the
        // name, the layer and the 270 degree turn.
        Assert.Equal(expected, button.Parent!.Transform.Position);
        Assert.Equal(BlockValikko.ButtonNamePrefix + " " + character, button.Name);
        Assert.Equal(BlockValikko.ButtonLayer, button.Layer);
        Assert.Equal(new Vector3(270, 0, 0), button.Transform.EulerAngles);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(SelectionScene.Columns)]
    public void Cell_29_stays_empty_and_no_two_buttons_share_a_cell(int width)
    {
        using var stage = SelectionStage.Open(configure: menu => menu.width = width);

        var cells = SelectionScene.AllValues.Select(character => stage.Button(character).Parent!.Transform.Position).ToList();
        var cell29 = SelectionScene.GridCorner + new Vector3(SelectionScene.CellOffset.X * (29 % width), -SelectionScene.CellOffset.Y * (29 / width), 0);
        // Positions are compared exactly, so two buttons in one cell would make the distinct count
        // smaller than the full count.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.DoesNotContain(cell29, cells);
    }

    [Theory]
    [InlineData(LetterModel.Ops2016)]
    [InlineData(LetterModel.Ops2004)]
    public void A_button_shows_the_capital_glyph_in_the_2016_model_and_the_label_in_the_2004_model(LetterModel model)
    {
        using var stage = SelectionStage.Open(model);

        // Ä is among the three because its mesh name, AE-mesh, differs from the character, and 7
        // stands for the digits.
        foreach (var (character, meshName) in new[] { ("A", "A-mesh"), ("Ä", "AE-mesh"), ("7", "7-mesh") })
        {
            var button = stage.Button(character);
            var label = button.FindChild("Character")!;
            var glyph = button.FindChild("SVGCharacter")!;
            Assert.Equal(character, label.GetComponent<TextLabel>()!.Text);
            Assert.Equal(meshName, glyph.GetComponent<MeshHolder>()!.Mesh!.Name);
            // Both children are filled in either model, and only which one is active differs. The
            // tuples therefore check that one is shown and the other hidden.
            Assert.Equal((model == LetterModel.Ops2016, model == LetterModel.Ops2004), (glyph.ActiveSelf, label.ActiveSelf));
        }
        Assert.Empty(stage.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Touching_a_letter_selects_it_and_touching_it_again_deselects_it_each_time_storing_the_selection()
    {
        using var stage = SelectionStage.Open();

        stage.TapLetter("A");
        Assert.Equal((Green, true), (stage.Look("A").Color, stage.Look("A").Highlighted));
        Assert.Equal("A,", stage.StoredSelection);

        stage.TapLetter("A");
        Assert.Equal((White, false), (stage.Look("A").Color, stage.Look("A").Highlighted));
        Assert.Equal("", stage.StoredSelection);

        // Thirty frames let the punch animations run out. The button must then be back at its
        // exact scale and angle, with nothing left over from two touches in a row.
        stage.Frames(30);
        Assert.Equal(BlockValikko.ButtonScale, stage.Look("A").Scale);
        Assert.Equal(new Vector3(270, 0, 0), stage.Button("A").Transform.EulerAngles);
    }

    /// <summary>
    /// The punch of a touched letter shrinks its button deeply in every direction, also in depth,
    /// where the face is thin: the letter must still stand nearer the camera than the face in every
    /// frame, or the face hides it.
    /// </summary>
    [Theory]
    [InlineData(LetterModel.Ops2016, "SVGCharacter", "")]
    [InlineData(LetterModel.Ops2016, "SVGCharacter", "A,")]
    [InlineData(LetterModel.Ops2004, "Character", "")]
    [InlineData(LetterModel.Ops2004, "Character", "A,")]
    public void A_touched_letter_stays_in_front_of_its_face_through_the_whole_punch(LetterModel model, string shown, string stored)
    {
        // Storing "A," first makes the same touch a deselection, so the punch is checked for both
        // directions of the toggle.
        using var stage = SelectionStage.Open(model, prepare: preferences => preferences.SetString(BlockValikko.SelectionKey, stored));
        var button = stage.Button("A");
        var letter = button.FindChild(shown)!;
        var worldToCamera = stage.Menu.kolmedeeCamera!.GetComponent<Camera>()!.WorldToCamera;
        // Depth is the Z of the object's position in camera space, and here the smaller value is
        // the nearer one.
        float Depth(SceneObject thing) => Vector3.Transform(thing.Transform.Position, worldToCamera).Z;

        var point = stage.ScreenPoint(button.Transform.Position);
        stage.Play(FormattableString.Invariant($"press {point.X} {point.Y}"));
        var narrowest = float.MaxValue;
        // The check comes before the frame is advanced, so the state right after the press is
        // covered as well. The press is held until the loop is over.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.True(Depth(letter) < Depth(button), $"the letter is behind its face in frame {frame} of the punch");
            narrowest = Math.Min(narrowest, button.Transform.LocalScale.X);
            stage.Frame();
        }
        stage.Play("release");

        // The button must have shrunk to 80 percent of its width or less at some point. Without
        // this the depth checks would also pass if no punch had played.
        Assert.InRange(narrowest, 0, BlockValikko.ButtonScale.X * 0.8f);
        // The touch flips the state: an empty store ends highlighted, and a stored A ends
        // unhighlighted.
        Assert.Equal(stored == "", stage.Look("A").Highlighted);
    }

    [Fact]
    public void The_selection_is_stored_in_the_order_of_touching_and_comes_back_in_that_order_after_a_reload_and_a_restart()
    {
        using var stage = SelectionStage.Open();
        stage.TapLetter("K");
        stage.TapLetter("A");
        Assert.Equal("K,A,", stage.StoredSelection);

        // The scene is loaded again on the same engine, and the two frames give it time to start
        // and restore the selection. Restart further down checks the same through a new start.
        stage.Engine.LoadScene(SelectionScene.BuildIndex);
        stage.Frames(2);
        // The selected buttons are listed as A, K although K was touched first. The order of
        // touching survives only in the stored text, which must stay "K,A,".
        Assert.Equal(["A", "K"], stage.SelectedCharacters());
        Assert.Equal(Green, stage.Look("K").Color);
        Assert.Equal("K,A,", stage.StoredSelection);

        stage.TapLetter("K");
        Assert.Equal("A,", stage.StoredSelection);
        stage.Restart();
        Assert.Equal(["A"], stage.SelectedCharacters());

        stage.TapLetter("A");
        stage.Restart();
        Assert.Empty(stage.SelectedCharacters());
        Assert.Equal("", stage.StoredSelection);
    }

    /// <summary>
    /// An entry counts only when a comma ends it, so a lone "A" is lost. Empty entries vanish, and
    /// a repeated entry keeps its first place, so "A,A,K," becomes "A,K,". "AB", "?" and the small
    /// "a" have no button and are dropped.
    /// </summary>
    [Theory]
    [InlineData("K,A,", "K,A,", new[] { "A", "K" })]
    [InlineData("A", "", new string[0])]
    [InlineData(",,A,,", "A,", new[] { "A" })]
    [InlineData("Ö,?,", "Ö,", new[] { "Ö" })]
    [InlineData(",", "", new string[0])]
    [InlineData("A,A,K,", "A,K,", new[] { "A", "K" })]
    [InlineData("AB,K,", "K,", new[] { "K" })]
    [InlineData("?,a,", "", new string[0])]
    public void A_stored_selection_is_restored_a_value_without_a_comma_thrown_away_each_entry_kept_once_and_one_without_a_button_dropped(
        string stored, string writtenBack, string[] selected)
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetString(BlockValikko.SelectionKey, stored));

        Assert.Equal(selected, stage.SelectedCharacters());
        Assert.All(selected, character => Assert.Equal(Green, stage.Look(character).Color));
        // The cleaned text is already in the store once the screen is open, without any touch.
        Assert.Equal(writtenBack, stage.StoredSelection);
    }

    /// <summary>
    /// The panel must follow the restored selection and not the raw stored text, which is not empty
    /// here.
    /// </summary>
    [Fact]
    public void A_stored_selection_that_no_button_shows_leaves_the_play_panel_down()
    {
        using var stage = SelectionStage.Open(prepare: preferences => preferences.SetString(BlockValikko.SelectionKey, "?,"));

        stage.Play("seconds 1");

        Assert.Equal(BlockValikko.PanelHiddenHeight, stage.Menu.nuoliButton!.Transform.Position.Y, 3);
    }

    [Fact]
    public void Without_stored_values_the_screen_starts_with_capitals_two_repetitions_and_nothing_selected()
    {
        using var stage = SelectionStage.Open();
        stage.Frames(1);

        Assert.Empty(stage.SelectedCharacters());
        Assert.All(SelectionScene.AllValues, character => Assert.Equal(White, stage.Look(character).Color));
        Assert.Equal("2", stage.Menu.lkmInfo!.Text);
        Assert.Equal(0, stage.Menu.kirjainkokoValinta);
        // Of the three letter-size markers only the first is drawn, which matches choice 0,
        // capitals.
        Assert.Equal([true, false, false], stage.Menu.kirjainkokoValintaFocukset.Select(marker => marker.Object.GetComponent<Renderer>()!.Enabled));
        Assert.False(stage.Menu.endCamera!.ActiveSelf);
        Assert.Equal("", stage.StoredSelection);
    }
}
