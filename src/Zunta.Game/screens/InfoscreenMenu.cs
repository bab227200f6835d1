using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Screens;

/// <summary>
/// The info screen: four link objects open their pages outside the game and "Back" returns to the
/// start screen; presses are picked through <see cref="inputCamera"/>. A press of Escape also
/// returns to the start screen, once.
/// </summary>
public sealed class InfoscreenMenu : PickingMenu
{
    /// <summary>The camera through which presses are picked; set in the scene.</summary>
    public Camera? inputCamera;

    private readonly (string Name, Action Action)[] table;

    public InfoscreenMenu() => table =
    [
        ("Zuntaweb", () => OpenUrl(OutsideLinks.GamePage)),
        ("Paloksologo", () => OpenUrl(OutsideLinks.MakerSite)),
        ("Linkki_oppimisymparistot", () => OpenUrl(OutsideLinks.LearningEnvironments)),
        ("Linkki_oph", () => OpenUrl(OutsideLinks.EducationAgency)),
        ("Back", () => LoadScene(SceneIndex.StartScreen)),
    ];

    protected override void Update()
    {
        Pick(inputCamera, table);
        if (Input.KeyWentDown(Key.Escape))
        {
            LoadScene(SceneIndex.StartScreen);
        }
    }
}
