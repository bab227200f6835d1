using System.Numerics;

namespace Zunta.Engine.Tests;

public class TweenTests
{
    private static readonly Vector3 Resting = new(1.638f, 0.27f, 1.638f);

    [Fact]
    public void A_punch_swings_the_scale_and_ends_exactly_at_the_resting_scale()
    {
        SceneObject? button = null;
        var engine = TestEngine.Start(scene => button = scene.CreateObject("button"));
        button!.Transform.LocalScale = Resting;
        engine.Steps(1);

        button.PunchScale(new Vector3(-0.5f, -0.5f, -0.5f), 0.3f);
        var seen = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            engine.Steps(1);
            seen.Add(button.Transform.LocalScale);
        }

        Assert.Contains(seen, scale => Vector3.Distance(scale, Resting) > 0.1f);
        Assert.Equal(Resting, seen[^1]);
        Assert.Equal(Resting, seen[20]);
    }

    [Fact]
    public void A_punch_begun_while_another_runs_still_settles_on_the_first_resting_scale()
    {
        SceneObject? button = null;
        var engine = TestEngine.Start(scene => button = scene.CreateObject("button"));
        button!.Transform.LocalScale = Vector3.One;
        button.PunchScale(Vector3.One, 2);
        engine.Steps(20);
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);

        button.PunchScale(Vector3.One, 2);
        engine.Steps(200);

        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_fade_takes_labels_and_materials_of_the_object_and_its_children_to_the_alpha_over_the_time()
    {
        TextLabel? label = null;
        MeshRenderer? renderer = null;
        var engine = TestEngine.Start(scene =>
        {
            var text = scene.CreateObject("text");
            label = text.AddComponent<TextLabel>();
            renderer = text.CreateChild("mesh").AddComponent<MeshRenderer>();
        });
        engine.Steps(1);

        label!.Object.FadeAlpha(0, 0.25f);
        engine.Steps(1);
        engine.Step(InputSnapshot.None, 0.125 - TestEngine.Frame);
        Assert.Equal(0.5f, label.Color.A, 3);
        Assert.Equal(0.5f, renderer!.Material.Color.A, 3);

        engine.Steps(20);
        Assert.Equal(0, label.Color.A);
        Assert.Equal(0, renderer.Material.Color.A);

        label.Object.FadeAlpha(1, 0.5f);
        engine.Steps(40);
        Assert.Equal(1, label.Color.A);
    }
}
