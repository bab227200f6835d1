/*
 * Puts extra box colliders into the running start and info screens and presses at world points to
 * see which object the menu picks. The pick shows in the scene that stands afterwards, or in the
 * absence of opened addresses, quit requests and errors. Smaller z is nearer to the camera, and
 * the tests with two objects in line depend on that. The last test adds no boxes and goes through
 * the scenes' own buttons in several window sizes.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

/// <summary>The pick that both menus share: layer 8 only, the nearest hit, names compared exactly.</summary>
public class MenuPickTests
{
    /// <summary>
    /// Must stay clear of both screens' own buttons, or a press here would pick one of them and not
    /// the box under test.
    /// </summary>
    private static readonly Vector3 EmptySpot = new(0, -4.4f, 0);

    /// <summary>A box in the given layer, put into the running scene at a world point.</summary>
    private static void AddBox(GameStage stage, string name, int layer, Vector3 position)
    {
        var box = stage.Engine.Scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        // The collider is thin in z, so boxes placed one unit apart in depth do not overlap and
        // the nearer one is plain.
        box.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
    }

    /// <summary>
    /// A row has either a name that is slightly off in the button layer, such as a trailing space,
    /// or a correct name in another layer; each alone must be enough to stop the pick.
    /// </summary>
    [Theory]
    [InlineData(SceneIndex.StartScreen, "aloita2016", PickingMenu.ButtonLayer)]
    [InlineData(SceneIndex.StartScreen, "INFO", PickingMenu.ButtonLayer)]
    [InlineData(SceneIndex.StartScreen, "Aloita2016 ", PickingMenu.ButtonLayer)]
    [InlineData(SceneIndex.StartScreen, "Aloita2016", 9)]
    [InlineData(SceneIndex.StartScreen, "Info", 0)]
    [InlineData(SceneIndex.InfoScreen, "back", PickingMenu.ButtonLayer)]
    [InlineData(SceneIndex.InfoScreen, "linkki_oph", PickingMenu.ButtonLayer)]
    [InlineData(SceneIndex.InfoScreen, "Back", 9)]
    [InlineData(SceneIndex.InfoScreen, "Zuntaweb", 18)]
    public void A_name_that_differs_even_in_case_or_an_object_outside_layer_8_does_nothing(int screen, string name, int layer)
    {
        using var stage = GameStage.Open(screen);
        AddBox(stage, name, layer, EmptySpot);

        // The release and two more frames leave time for a late scene change to show before the
        // checks.
        stage.Play($"press-world {EmptySpot.X} {EmptySpot.Y}\nrelease\nframes 2");

        Assert.Equal(screen, stage.Scene);
        Assert.Empty(stage.OpenedUrls);
        Assert.False(stage.Engine.QuitRequested);
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData(SceneIndex.StartScreen, "Info", SceneIndex.InfoScreen)]
    [InlineData(SceneIndex.InfoScreen, "Back", SceneIndex.StartScreen)]
    public void A_collider_of_another_layer_in_front_of_a_button_does_not_hide_it(int screen, string button, int sceneAfter)
    {
        using var stage = GameStage.Open(screen);
        var at = stage.Engine.Scene.Find(button)!.Transform.Position;
        // The cover sits at the button's own x and y but nearer to the camera, so a pick that
        // ignored layers would hit it first.
        AddBox(stage, "Cover", 9, at with { Z = -2 });

        stage.Play($"press-world {at.X} {at.Y}");

        Assert.Equal(sceneAfter, stage.Scene);
    }

    [Fact]
    public void The_nearest_button_of_layer_8_decides()
    {
        using var stage = GameStage.Open(SceneIndex.StartScreen);
        // The farther box is made first, so a pick that simply took the first one created would
        // open the letter selection's way in and not the info screen.
        AddBox(stage, "Aloita2016", PickingMenu.ButtonLayer, EmptySpot with { Z = 1 });
        AddBox(stage, "Info", PickingMenu.ButtonLayer, EmptySpot);

        stage.Play($"press-world {EmptySpot.X} {EmptySpot.Y}");

        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
    }

    [Theory]
    [InlineData(SceneIndex.StartScreen, 1024, 768)]
    [InlineData(SceneIndex.StartScreen, 1280, 800)]
    [InlineData(SceneIndex.StartScreen, 1920, 1080)]
    [InlineData(SceneIndex.StartScreen, 800, 1280)]
    [InlineData(SceneIndex.InfoScreen, 1024, 768)]
    [InlineData(SceneIndex.InfoScreen, 1280, 800)]
    [InlineData(SceneIndex.InfoScreen, 1920, 1080)]
    [InlineData(SceneIndex.InfoScreen, 800, 1280)]
    public void In_any_window_every_button_is_whole_on_screen_and_a_press_on_its_middle_picks_it(int screen, int width, int height)
    {
        using var stage = GameStage.Open(screen);
        stage.Engine.Screen.Resize(width, height);
        // The frame after the resize lets the scene settle to the new window before positions are
        // measured.
        stage.Frames(1);

        // Buttons are gathered by layer and not by name, so one added to the scene later is tested
        // as well.
        var buttons = stage.Engine.Scene.Colliders.Where(collider => collider.Object.Layer == PickingMenu.ButtonLayer).ToList();
        // Guards against an empty list, with which the check below would have nothing to look at.
        Assert.NotEmpty(buttons);
        OnScreen.AssertWholeAndReachable(stage, buttons, PickingMenu.ButtonLayerMask);
    }
}
