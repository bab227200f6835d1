/*
 * Covers the sounds and the in-game menu of the tracing scene by tapping its objects by name or by
 * pressing along a stroke. The menu tests open the size choices first and then step frames,
 * because the choices and the camera size ease toward their targets over several steps. Checks
 * made in mid-movement therefore compare exact steps, while those made after the movement allow a
 * small tolerance.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class SoundAndMenuTests
{
    private static InGameMenu Menu(TracingStage stage) => stage.Engine.Scene.ActiveComponents<InGameMenu>().Single();

    private static Transform[] Choices(InGameMenu menu) => [menu.sizeButtonSelect1!, menu.sizeButtonSelect2!, menu.sizeButtonSelect3!];

    [Theory]
    [InlineData("BackButton", 1)]
    [InlineData("SizeButton", 1)]
    [InlineData(GameManager.EraserName, 1)]
    [InlineData("SVGCharacter", 0)]
    public void Every_touch_on_a_menu_object_clicks(string target, int clicks)
    {
        using var stage = TracingStage.Open();
        var at = stage.Engine.Scene.Find(target)!.Transform.Position with { Z = 0 };

        // An object without a collider is pressed at its own position, since there is no touch
        // area to aim at. This is how the letter can be touched to show that it does not click.
        if (stage.Engine.Scene.Find(target)!.GetComponent<Collider>() is null)
        {
            stage.Press(at);
            stage.Release();
        }
        else
        {
            stage.Tap(target);
        }

        Assert.Equal(clicks, stage.OneShots(GameSounds.Click));
    }

    [Fact]
    public void The_back_button_opens_the_letter_selection()
    {
        using var stage = TracingStage.Open();

        stage.Tap("BackButton");

        Assert.Equal(TracingStage.SelectionStandIn, stage.Engine.Scene.Name);
    }

    [Fact]
    public void The_drawing_sound_plays_louder_and_higher_the_faster_the_ink_grows_and_is_silent_when_the_finger_rests_or_lifts()
    {
        using var stage = TracingStage.Open();
        var sound = stage.Manager.Object.GetComponent<AudioSource>()!;
        Assert.True(sound.IsPlaying && sound.Loop);
        Assert.Same(GameSounds.Drawing, sound.Clip);
        var path = stage.StrokePath();
        stage.Press(path[0]);
        var step = Vector3.Normalize(path[1] - path[0]) * 0.25f;

        stage.Move(path[0] + step);
        Assert.Equal((1, false), (sound.Volume, sound.Mute));
        // The pitch falls with the time taken per unit of distance: 0.02 / 0.25 = 0.08, times 1.25
        // is 0.1, which leaves 1.65.
        Assert.Equal(1.75f - 1.25f * (0.02f / 0.25f), sound.Pitch, 3);

        stage.Seconds(0.3f);
        Assert.True(sound.Mute);

        // The step is as long as the first but follows a rest of 0.3 s. Put into the formula
        // above, that time gives 1.75 - 1.25 * 1.2 = 0.25, so the 0.5 expected here is a lower
        // limit.
        stage.Move(path[0] + 2 * step);
        Assert.Equal((0.5f, false), (sound.Pitch, sound.Mute));

        stage.Release();
        Assert.Equal((0, true), (sound.Volume, sound.Mute));
    }

    [Fact]
    public void A_size_choice_eases_the_view_toward_its_size_a_fifth_of_the_way_each_fixed_step()
    {
        using var stage = TracingStage.Open();
        var menu = Menu(stage);
        stage.Tap("SizeButton");
        stage.Frames(20);
        Assert.Equal(7, stage.Camera.OrthographicSize);

        var sizes = new List<float>();
        // The callback samples the size while the tap is still being played, which catches the
        // first steps of the easing.
        stage.Tap("SizeChoice2", then: () => sizes.Add(stage.Camera.OrthographicSize));
        stage.Frames(1);
        sizes.Add(stage.Camera.OrthographicSize);

        // Each step covers a fifth of what is left to 8: 7 + 0.2 = 7.2, then 0.8 / 5 = 0.16 gives
        // 7.36, then 0.64 / 5 = 0.128 gives 7.488.
        Assert.Equal([7.2f, 7.36f, 7.488f], sizes.Select(size => MathF.Round(size, 3)));
        Assert.Equal(8, menu.targetSize);
        Assert.False(menu.showSizeselection);
        stage.Frames(100);
        Assert.Equal(8, stage.Camera.OrthographicSize, 2);
    }

    [Fact]
    public void The_size_button_slides_the_choices_out_and_back_without_changing_the_view()
    {
        using var stage = TracingStage.Open();
        var menu = Menu(stage);
        Assert.All(Choices(menu), choice => Assert.Equal(Vector3.Zero, choice.LocalPosition));

        stage.Tap("SizeButton");
        stage.Frames(30);
        Assert.True(menu.showSizeselection);
        Assert.All(Choices(menu).Zip(menu.startPosses), pair => Assert.True(Vector3.Distance(pair.First.LocalPosition, pair.Second) < 0.01f));
        // The shown positions must differ from the hidden one at zero, or the check above would
        // also pass for choices that never moved.
        Assert.All(menu.startPosses, shown => Assert.NotEqual(Vector3.Zero, shown));

        stage.Tap("SizeButton");
        stage.Frames(30);
        Assert.False(menu.showSizeselection);
        Assert.All(Choices(menu), choice => Assert.True(choice.LocalPosition.Length() < 0.01f));
        Assert.Equal(7, stage.Camera.OrthographicSize);
    }

    [Fact]
    public void The_menu_keeps_to_the_edges_of_the_view_whatever_its_size()
    {
        using var stage = TracingStage.Open();
        var menu = Menu(stage);
        stage.Tap("SizeButton");
        stage.Frames(20);
        stage.Tap("SizeChoice3");
        stage.Frames(100);

        var left = stage.Camera.WorldToViewport(menu.Transform.Position);
        var right = stage.Camera.WorldToViewport(menu.Transform.FindChild(InGameMenu.RightCornerName)!.Position);

        Assert.Equal(9, stage.Camera.OrthographicSize, 2);
        // Viewport coordinates are fractions of the view, so these stay the same at size 9 if the
        // menu follows the edges. The third number is the depth from the camera.
        Assert.Equal(new Vector3(0.01f, 0.85f, 20), left, Approximately);
        Assert.Equal(new Vector3(0.99f, 0.85f, 20), right, Approximately);
    }

    /// <summary>
    /// Vectors within a thousandth of each other count as equal. The hash is constant because two
    /// such vectors could otherwise hash differently, which would break the rule that equal values
    /// share a hash.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approximately =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, _ => 0);
}
