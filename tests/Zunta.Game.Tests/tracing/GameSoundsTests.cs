/*
 * Measures the game's sound clips directly from their samples, without opening a stage. Clips are
 * passed to the theories by name and looked up again through Clip. One-shots are checked for quiet
 * ends, and the drawing loop for a smooth seam, because it repeats.
 */
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;

namespace Zunta.Game.Tests.Tracing;

public class GameSoundsTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(GameSounds.Click), 0.03f, 0.1f },
        { nameof(GameSounds.Reward), 1f, 2f },
        { nameof(GameSounds.Drawing), 0.9f, 1.1f },
    };

    /// <summary>
    /// Any name without its own arm yields the drawing loop, so a clip added to the data needs an
    /// arm here as well.
    /// </summary>
    private static AudioClip Clip(string name) => name switch
    {
        nameof(GameSounds.Click) => GameSounds.Click,
        nameof(GameSounds.Reward) => GameSounds.Reward,
        _ => GameSounds.Drawing,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_never_clips_and_lasts_as_long_as_its_use(string name, float shortest, float longest)
    {
        var clip = Clip(name);

        Assert.InRange(clip.Length, shortest, longest);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 0.95f);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample)));
    }

    [Theory]
    [InlineData(nameof(GameSounds.Click))]
    [InlineData(nameof(GameSounds.Reward))]
    public void The_one_shots_start_and_end_quietly_so_they_do_not_pop(string name)
    {
        var samples = Clip(name).Samples;

        Assert.InRange(MathF.Abs(samples[0]), 0, 0.01f);
        Assert.InRange(MathF.Abs(samples[^1]), 0, 0.01f);
    }

    [Fact]
    public void The_drawing_loop_runs_on_from_its_end_into_its_start_without_a_jump()
    {
        var samples = GameSounds.Drawing.Samples;
        var steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        // Takes the step at 99 percent of the sorted list, for example index 148 of 150, so a few
        // extreme steps do not set the limit.
        var usual = steps[(int)(steps.Length * 0.99)];

        // The jump from the last sample back to the first may be no larger than that usual step.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= usual, $"seam {MathF.Abs(samples[0] - samples[^1])}, 99th percentile step {usual}");
    }
}
