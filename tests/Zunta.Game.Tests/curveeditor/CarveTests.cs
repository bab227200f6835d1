/*
 * Plays scripted pointer input into the pen test scene and reads back where the pen ends up. Pen
 * looks the object up again at every read, while a position kept in a local is a copied value, so
 * comparing the two shows whether the pen moved in between.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Scenes;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class CarveTests : IDisposable
{
    private readonly EditorStage stage = new(scene: PenTestScene.BuildIndex);

    public void Dispose() => stage.Dispose();

    private Vector3 Pen => stage.Engine.Scene.Find("Pen")!.Transform.Position;

    [Fact]
    public void The_pen_test_runs_at_60_frames_a_second()
    {
        // Starting from 30 proves that running the scene is what sets 60.
        stage.Engine.Time.TargetFrameRate = 30;

        stage.Frame();

        Assert.Equal(60, stage.Engine.Time.TargetFrameRate);
    }

    [Fact]
    public void Held_over_the_surface_the_pen_stands_under_the_pointer_10_units_in_front_of_the_main_camera()
    {
        stage.Play("frames 1\npress 700 300\nmove 900 500");

        // The third screen coordinate is the distance in front of the camera, hence the 10.
        Assert.Equal(new Vector3(900, 500, 10), stage.Camera.WorldToScreen(Pen), new Close());
        Assert.Equal(0, Pen.Z, 4);
    }

    [Fact]
    public void Held_over_nothing_in_layer_9_the_pen_stays_where_it_was()
    {
        stage.Play("frames 1\npress 700 300\nrelease");
        var before = Pen;

        stage.Play("press 3 3\nmove 5 795\nframes 2");

        Assert.Equal(before, Pen);
    }

    [Fact]
    public void The_pen_only_moves_while_the_pointer_is_held()
    {
        stage.Play("frames 1\npress 700 300\nrelease");
        var before = Pen;

        stage.Play("move 900 500\nframes 2");

        Assert.Equal(before, Pen);
    }

    private sealed class Close : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= 0.01f;

        /// <summary>
        /// Vectors within the tolerance count as equal, so their hash codes must agree; a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
