/*
 * Checks when a press control calls its handlers, driving it with pointer snapshots one frame at a
 * time. The pointer's pixel is looked up through a camera among the scene's colliders, so a
 * control needs a collider and a camera that sees it. A gesture counts only if it both begins and
 * ends on the control.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class PressControlTests
{
    /// <summary>
    /// A shift of ten pixels still ends on the control, so the pointer need not be still between
    /// press and release.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int> Gestures => new()
    {
        // Screen pixel of the press, of the release, handler calls. The control covers the centre of the screen.
        { new(640, 400), new(640, 400), 1 },
        { new(640, 400), new(650, 410), 1 },
        { new(640, 400), new(10, 10), 0 },
        { new(10, 10), new(640, 400), 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Handlers_run_when_the_pointer_goes_down_and_up_on_the_control(Vector2 down, Vector2 up, int calls)
    {
        var called = 0;
        var engine = TestEngine.Start(scene =>
        {
            var camera = scene.CreateObject("ui camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            // Layer 8 is the only layer this camera sees, and the button is put on it to be found.
            camera.AddComponent<Camera>().CullingMask = 1 << 8;
            var button = scene.CreateObject("button");
            button.Layer = 8;
            button.AddComponent<BoxCollider>();
            var control = button.AddComponent<PressControl>();
            control.Bind(() => called++);
            // Adds nothing to the count, but if a second Bind replaced the first, the expected
            // single call would be missing.
            control.Bind(() => called += 0);
        });
        engine.Steps(1);

        engine.Step(new InputSnapshot { PointerWentDown = true, PointerHeld = true, PointerPosition = down }, TestEngine.Frame);
        // The pointer moves while held, in a frame of its own, before the release.
        engine.Step(new InputSnapshot { PointerHeld = true, PointerPosition = up }, TestEngine.Frame);
        engine.Step(new InputSnapshot { PointerWentUp = true, PointerPosition = up }, TestEngine.Frame);

        Assert.Equal(calls, called);
    }

    /// <summary>
    /// The cover has no control of its own, yet it must still take the press from what lies behind
    /// it.
    /// </summary>
    [Fact]
    public void A_control_covered_by_a_nearer_collider_is_not_pressed()
    {
        var called = 0;
        var engine = TestEngine.Start(scene =>
        {
            var camera = scene.CreateObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            scene.CreateObject("button").AddComponent<PressControl>().Bind(() => called++);
            scene.Find("button")!.AddComponent<BoxCollider>();
            var cover = scene.CreateObject("cover");
            // The camera looks from z = -10, so z = -1 is nearer to it than the button at 0.
            cover.Transform.Position = new Vector3(0, 0, -1);
            cover.AddComponent<BoxCollider>();
        });
        engine.Steps(1);

        var centre = new Vector2(640, 400);
        engine.Step(new InputSnapshot { PointerWentDown = true, PointerHeld = true, PointerPosition = centre }, TestEngine.Frame);
        engine.Step(new InputSnapshot { PointerWentUp = true, PointerPosition = centre }, TestEngine.Frame);

        Assert.Equal(0, called);
    }
}
