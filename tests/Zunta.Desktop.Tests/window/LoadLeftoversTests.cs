using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// When a scene's loading is given back: once, after the scene has run for a while, and never in a
/// frame where a finger or the mouse button is down, where the collection would hold up the ink.
/// </summary>
public sealed class LoadLeftoversTests
{
    /// <summary>Frames as (seconds since the start, scene, pointer held), and after which of them the room is given back.</summary>
    public static TheoryData<string, (double Seconds, int Scene, bool Held)[], int[]> Runs => new()
    {
        { "a screen at rest", [(0, 0, false), (1, 0, false), (2.5, 0, false), (4, 0, false), (9, 0, false)], [2] },
        { "a child drawing from the start", [(0, 0, false), (1, 0, true), (2.5, 0, true), (4, 0, true), (4.5, 0, false), (5, 0, false)], [4] },
        { "another scene before the first settled", [(0, 0, false), (1.5, 1, false), (3, 1, false), (3.6, 1, false)], [3] },
        { "each scene once", [(0, 0, false), (2.5, 0, false), (3, 1, false), (5.5, 1, false), (8, 1, false)], [1, 3] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scene_gives_back_its_loading_once_it_settled_and_while_nothing_is_drawn(string run, (double Seconds, int Scene, bool Held)[] frames, int[] givenAfter)
    {
        var engine = new GameEngine(new SceneTable().Add(0, "first", _ => { }).Add(1, "second", _ => { }));
        engine.Start(0);
        var scenes = new[] { engine.Scene, Loaded(engine, 1) };
        var given = new List<int>();
        var frame = 0;
        var leftovers = new LoadLeftovers(() => given.Add(frame));

        for (; frame < frames.Length; frame++)
        {
            var (seconds, scene, held) = frames[frame];
            leftovers.After(scenes[scene], held, TimeSpan.FromSeconds(seconds));
        }

        Assert.True(givenAfter.SequenceEqual(given), $"{run}: given back after frames [{string.Join(", ", given)}]");
    }

    private static Scene Loaded(GameEngine engine, int buildIndex)
    {
        engine.Start(buildIndex);
        return engine.Scene;
    }
}
