using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;

namespace Zunta.Game.Tests.Screens;

public sealed class StartScreenTests : IDisposable
{
    private readonly bool ops2016 = GameSettings.ops2016;

    public void Dispose() => GameSettings.ops2016 = ops2016;

    [Theory]
    [InlineData("Aloita2016", false, SceneIndex.LetterSelection, true)]
    [InlineData("Aloita2004", true, SceneIndex.LetterSelection, false)]
    [InlineData("Info", true, SceneIndex.InfoScreen, true)]
    [InlineData("Info", false, SceneIndex.InfoScreen, false)]
    public void Each_button_opens_its_scene_and_the_start_buttons_choose_the_letter_model(
        string button, bool modelBefore, int sceneAfter, bool modelAfter)
    {
        GameSettings.ops2016 = modelBefore;
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        stage.Play("frames 1");

        stage.Play($"tap {button}");

        Assert.Equal(sceneAfter, stage.Scene);
        Assert.Equal(modelAfter, GameSettings.ops2016);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void The_pick_comes_with_the_press_not_with_the_release()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        var button = stage.Engine.Scene.Find("Info")!.Transform.Position;

        stage.Play($"press-world {button.X} {button.Y}");

        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
    }

    [Fact]
    public void Holding_Escape_quits_the_application()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        stage.Play("frames 3");
        Assert.False(stage.Engine.QuitRequested);

        stage.Play("key-down Escape");

        Assert.True(stage.Engine.QuitRequested);
    }

    [Fact]
    public void Each_start_button_shows_its_samples_as_its_own_letter_model_draws_them()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        var settings = new GameSettings();
        var labelShapes = new LabelShapes();

        var samples2016 = Samples(stage, "Aloita2016");
        var samples2004 = Samples(stage, "Aloita2004");

        Assert.Equal(StartScene.SampleLetters, samples2016.Keys);
        Assert.Equal(StartScene.SampleLetters, samples2004.Keys);
        foreach (var letter in StartScene.SampleLetters)
        {
            var folder = char.IsLower(letter[0]) ? GlyphMeshes.SmallLettersFolder : GlyphMeshes.CapitalsFolder;
            Assert.Same(MeshResources.Load(folder + settings.characterToSVGFileName[letter]), samples2016[letter]);
            Assert.Equal(labelShapes.Glyph(letter[0])!.Mesh.Vertices, samples2004[letter].Vertices);
        }
        Assert.Empty(stage.Log.Messages(LogLevel.Warning));
    }

    private static Dictionary<string, Mesh> Samples(GameStage stage, string button) =>
        stage.Engine.Scene.Find(button)!.Children
            .Where(child => child.Name.StartsWith("Sample "))
            .ToDictionary(child => child.Name["Sample ".Length..], child => child.GetComponent<MeshHolder>()!.Mesh!);
}
