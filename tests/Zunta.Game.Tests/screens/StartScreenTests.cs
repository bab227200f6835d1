/*
 * Opens the start screen on a headless stage and checks its buttons, its hold-to-quit sign and the
 * sample letters drawn on the two start buttons. Each test opens a stage of its own, drives it
 * with replay text or a hand-made input snapshot, then reads the scene, the quit request or the
 * log. The chosen letter model lives in the static GameSettings.letterModel, outside the stage, so
 * a test that depends on it sets it before opening the stage.
 */
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

public sealed class StartScreenTests
{
    /// <summary>
    /// The start buttons begin from the opposite model, so the change they make shows. Info is
    /// tried with both models, since it must leave either one as it was.
    /// </summary>
    [Theory]
    [InlineData("Aloita2016", LetterModel.Ops2004, SceneIndex.LetterSelection, LetterModel.Ops2016)]
    [InlineData("Aloita2004", LetterModel.Ops2016, SceneIndex.LetterSelection, LetterModel.Ops2004)]
    [InlineData("Info", LetterModel.Ops2016, SceneIndex.InfoScreen, LetterModel.Ops2016)]
    [InlineData("Info", LetterModel.Ops2004, SceneIndex.InfoScreen, LetterModel.Ops2004)]
    public void Each_button_opens_its_scene_and_the_start_buttons_choose_the_letter_model(
        string button, LetterModel modelBefore, int sceneAfter, LetterModel modelAfter)
    {
        GameSettings.letterModel = modelBefore;
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        stage.Play("frames 1");

        stage.Play($"tap {button}");

        Assert.Equal(sceneAfter, stage.Scene);
        Assert.Equal(modelAfter, GameSettings.letterModel);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void The_pick_comes_with_the_press_not_with_the_release()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        var button = stage.Engine.Scene.Find("Info")!.Transform.Position;

        // Only a press is played and no release follows, so a scene change here can come from the
        // press alone.
        stage.Play($"press-world {button.X} {button.Y}");

        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
    }

    private static SceneObject QuitSign(GameStage stage) => stage.Engine.Scene.ActiveComponents<HoldToQuit>().Single().sign!;

    /// <summary>
    /// The bar's X scale follows the seconds held and stops at 1: 0.3 seconds gives about 0.3, and
    /// 1.1 seconds gives 1 together with the quit request.
    /// </summary>
    [Theory]
    [InlineData(0.3, false)]
    [InlineData(0.9, false)]
    [InlineData(1.1, true)]
    public void Escape_held_about_a_second_quits_showing_first_that_the_game_is_about_to_close(double seconds, bool quits)
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        stage.Play("frames 3");
        var sign = QuitSign(stage);
        var bar = sign.FindChild("Bar")!.Transform;
        Assert.False(sign.ActiveSelf);

        stage.Play(FormattableString.Invariant($"key-down Escape\nseconds {seconds}"));

        Assert.Equal(quits, stage.Engine.QuitRequested);
        Assert.True(sign.ActiveSelf);
        Assert.Equal(Math.Min(seconds, 1), bar.LocalScale.X, 0.05);
        // Letting go before the limit must hide the sign and drop the time gathered so far. Two
        // more seconds would otherwise carry 0.9 past the limit.
        if (!quits)
        {
            stage.Play("key-up Escape\nframes 1");
            Assert.False(sign.ActiveSelf);
            stage.Play("seconds 2");
            Assert.False(stage.Engine.QuitRequested);
        }
    }

    [Fact]
    public void Escape_held_from_the_screen_before_does_not_count_toward_quitting()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        stage.Play("frames 1");

        // This snapshot lists Escape as held without a key-down replayed before it, as when the
        // key was already down on arrival.
        stage.Frame(new InputSnapshot { KeysHeld = new HashSet<Key> { Key.Escape } });
        stage.Play("seconds 2");

        Assert.False(stage.Engine.QuitRequested);
        Assert.False(QuitSign(stage).ActiveSelf);
    }

    [Fact]
    public void Each_start_button_shows_its_samples_as_its_own_letter_model_draws_them()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        var glyphNames = LetterTables.Of(LetterModel.Ops2016).GlyphNames;
        var labelShapes = new LabelShapes();

        var samples2016 = Samples(stage, "Aloita2016");
        var samples2004 = Samples(stage, "Aloita2004");

        Assert.Equal(StartScene.SampleLetters, samples2016.Keys);
        Assert.Equal(StartScene.SampleLetters, samples2004.Keys);
        // The 2016 samples must be the very mesh objects that MeshResources hands out, loaded from
        // the folder for the letter's case. The 2004 samples are compared by their vertices with
        // the label font's glyph.
        foreach (var letter in StartScene.SampleLetters)
        {
            var folder = char.IsLower(letter[0]) ? GlyphMeshes.SmallLettersFolder : GlyphMeshes.CapitalsFolder;
            Assert.Same(MeshResources.Load(folder + glyphNames[letter]), samples2016[letter]);
            Assert.Equal(labelShapes.Glyph(letter[0])!.Mesh.Vertices, samples2004[letter].Vertices);
        }
        Assert.Empty(stage.Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Aloita2016")]
    [InlineData("Aloita2004")]
    public void The_samples_of_each_button_stand_on_one_base_line_with_the_y_hanging_below_it(string button)
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);

        // Each sample's bottom is its lowest mesh vertex in world space, so the scale and place of
        // the sample count too.
        var bottoms = stage.Engine.Scene.Find(button)!.Children
            .Where(child => child.Name.StartsWith("Sample "))
            .ToDictionary(child => child.Name["Sample ".Length..], child => child.GetComponent<MeshHolder>()!.Mesh!.Vertices.Min(v => child.Transform.TransformPoint(v).Y));

        // The y is left out of the spread, because its tail would break the 0.06 limit that holds
        // the other letters to one line.
        Assert.InRange(bottoms.Where(pair => pair.Key != "y").Max(pair => pair.Value) - bottoms.Where(pair => pair.Key != "y").Min(pair => pair.Value), 0, 0.06f);
        Assert.True(bottoms["A"] - bottoms["y"] > 0.3f, $"the y reaches {bottoms["A"] - bottoms["y"]} under the base line");
    }

    /// <summary>
    /// The key is what follows the prefix, so "Sample A" gives "A". Two samples with the same name
    /// would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, Mesh> Samples(GameStage stage, string button) =>
        stage.Engine.Scene.Find(button)!.Children
            .Where(child => child.Name.StartsWith("Sample "))
            .ToDictionary(child => child.Name["Sample ".Length..], child => child.GetComponent<MeshHolder>()!.Mesh!);
}
