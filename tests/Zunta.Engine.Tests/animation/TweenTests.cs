/*
 * Checks the scale punch and the alpha fade by stepping a small engine at 60 frames per second and
 * reading the object back. A tween is started by a call on the object and then moves only as the
 * engine steps, so each test steps past the duration before it checks the end value. End values
 * are compared without tolerance, because a tween must not leave a small remainder behind.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// Uneven on purpose of the check: a scale that is not one shows whether the punch returns to
    /// the object's own scale.
    /// </summary>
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
        // The punch of 0.3 s lasts 18 of these 30 frames.
        for (var i = 0; i < 30; i++)
        {
            engine.Steps(1);
            seen.Add(button.Transform.LocalScale);
        }

        Assert.Contains(seen, scale => Vector3.Distance(scale, Resting) > 0.1f);
        Assert.Equal(Resting, seen[^1]);
        // Index 20 is the 21st frame, at 0.35 s, so the scale must already be at rest soon after
        // the end and not only in the last frame.
        Assert.Equal(Resting, seen[20]);
    }

    /// <summary>
    /// A punch follows its curve on every axis, except that an axis the swing would take through
    /// zero (on the first swing or on the swing back) stops at a small part of its resting size on
    /// its own side of zero; <paramref name="stopped"/> names the axes that must reach that stop.
    /// </summary>
    [Theory]
    [InlineData(1.638f, 0.27f, 1.638f, -0.5f, 0.3f, "y")]
    [InlineData(-1, 1, 1, 1.5f, 0.5f, "x")]
    [InlineData(0.2f, 2, 2, 1, 0.4f, "x")]
    [InlineData(1, -0.3f, -0.3f, 0.5f, 0.3f, "yz")]
    [InlineData(2, 2, 2, 1, 0.4f, "")]
    [InlineData(1, 1, 1, -0.5f, 0.3f, "")]
    public void A_punch_never_takes_an_axis_through_zero_and_leaves_the_others_on_its_curve(
        float x, float y, float z, float amount, float duration, string stopped)
    {
        var rest = new Vector3(x, y, z);
        SceneObject? button = null;
        var engine = TestEngine.Start(scene => button = scene.CreateObject("button"));
        button!.Transform.LocalScale = rest;
        engine.Steps(1);

        button.PunchScale(new Vector3(amount), duration);
        var reachedStop = new HashSet<char>();
        // Follows the punch frame by frame up to its duration, recomputing the time from the frame
        // number so that no error adds up in the test.
        for (var frame = 1; frame * TestEngine.Frame < duration; frame++)
        {
            engine.Steps(1);
            // The scale the curve alone would give, before any stop is applied.
            var free = rest + PunchCurve.Offset(new Vector3(amount), duration, (float)(frame * TestEngine.Frame));
            foreach (var (axis, resting, swung, shown) in new[]
                     {
                         ('x', rest.X, free.X, button.Transform.LocalScale.X),
                         ('y', rest.Y, free.Y, button.Transform.LocalScale.Y),
                         ('z', rest.Z, free.Z, button.Transform.LocalScale.Z),
                     })
            {
                var stop = resting * ScalePunch.SmallestShare;
                // The quotient is at least 1 only if the swung scale is on the resting side of
                // zero and no smaller than the stop. With y resting at 0.27 and an amount of -0.5,
                // the swing heads for about -0.23, the quotient turns negative and the stop must
                // show. Dividing, instead of comparing directly, makes the same test work for
                // negative resting scales.
                if (swung / stop >= 1)
                {
                    Assert.Equal(swung, shown, 5);
                }
                else
                {
                    Assert.Equal(stop, shown, 5);
                    reachedStop.Add(axis);
                }
            }
        }

        // Carries the punch past its end before the resting scale is checked.
        engine.Steps(2);
        // Sorted, so that "yz" matches whichever axis stopped first.
        Assert.Equal(stopped, string.Concat(reachedStop.Order()));
        Assert.Equal(rest, button.Transform.LocalScale);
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

        // Starts at a third of a second into the first punch, with the scale off its rest. Taking
        // the current scale as the new rest would leave the object at the wrong size for good.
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
        // Together with the frame before it this makes 0.125 s, half of the fade, so an alpha of 1
        // must have come down to 0.5.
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
