using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Selection;

namespace Zunta.Game.Tests.Selection;

/// <summary>
/// The game's real scenes opened on the letter selection, with the selection's buttons, their
/// looks and the stored selection at hand. <see cref="Restart"/> starts the program again on the
/// same preference store.
/// </summary>
public sealed class SelectionStage : GameStage
{
    private SelectionStage(LetterModel model) => GameSettings.letterModel = model;

    public BlockValikko Menu => Engine.Scene.ActiveComponents<BlockValikko>().Single();

    public string StoredSelection => Preferences.GetString(BlockValikko.SelectionKey, "<none>");

    /// <summary>
    /// A stage with the letter selection loaded; <paramref name="prepare"/> sees the store before the
    /// scene is built and <paramref name="configure"/> the component before it starts.
    /// </summary>
    public static SelectionStage Open(LetterModel model = LetterModel.Ops2016, Action<IPreferenceStore>? prepare = null, Action<BlockValikko>? configure = null)
    {
        var stage = new SelectionStage(model);
        prepare?.Invoke(stage.Preferences);
        stage.Restart(configure);
        return stage;
    }

    /// <summary>A fresh engine on the same store, as when the program is started again, with the selection's first frame run.</summary>
    public void Restart(Action<BlockValikko>? configure = null)
    {
        Start(SelectionScene.BuildIndex);
        configure?.Invoke(Menu);
        Frames(1);
    }

    public void Tap(params string[] names)
    {
        foreach (var name in names)
        {
            Play("tap " + name);
        }
    }

    public void TapLetter(string character) => Tap(BlockValikko.ButtonNamePrefix + " " + character);

    /// <summary>The "Valinta" object of the letter's button.</summary>
    public SceneObject Button(string character) =>
        Menu.GetButtonByChar(character)?.Object ?? throw new InvalidOperationException($"no button shows {character}");

    /// <summary>The three parts of a button's look: the face colour, the highlight, the size the punch settles on.</summary>
    public (Color Color, bool Highlighted, Vector3 Scale) Look(string character)
    {
        var button = Button(character);
        return (button.GetComponent<Renderer>()!.Material.Color, button.Parent!.FindChild("Korostus")!.ActiveSelf, button.Transform.LocalScale);
    }

    public string[] SelectedCharacters() =>
        [.. SelectionScene.AllValues.Where(character => Look(character).Highlighted)];
}
