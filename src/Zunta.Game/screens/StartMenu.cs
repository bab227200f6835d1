using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;

namespace Zunta.Game.Screens;

/// <summary>
/// The start screen: "Aloita2004" and "Aloita2016" choose the letter model and open the letter
/// selection, "Info" opens the info screen; presses are picked through the main camera. Quitting
/// from here takes a deliberate act (<see cref="HoldToQuit"/>).
/// </summary>
public sealed class StartMenu : PickingMenu
{
    private readonly (string Name, Action Action)[] table;

    public StartMenu() => table =
    [
        ("Aloita2004", () => OpenSelection(LetterModel.Ops2004)),
        ("Aloita2016", () => OpenSelection(LetterModel.Ops2016)),
        ("Info", () => LoadScene(SceneIndex.InfoScreen)),
    ];

    protected override void Update() => Pick(MainCamera, table);

    private void OpenSelection(LetterModel model)
    {
        GameSettings.letterModel = model;
        LoadScene(SceneIndex.LetterSelection);
    }
}
