using Zunta.Desktop.Window;
using Zunta.Engine;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// When the game gives back its unused room: the C heap's free room once a scene has run for a
/// while and then every few seconds, held pointer or not; the managed room once a scene, never in
/// a frame where a finger or the mouse button is down, where the collection would hold up the ink.
/// </summary>
public sealed class MemoryGiveBackTests
{
    /// <summary>Frames as (seconds since the start, scene, pointer held), and after which of them the C heap is trimmed and the collection runs.</summary>
    public static TheoryData<string, (double Seconds, int Scene, bool Held)[], int[], int[]> Runs => new()
    {
        { "a screen at rest", [(0, 0, false), (1, 0, false), (2.5, 0, false), (4, 0, false), (7.4, 0, false), (7.6, 0, false), (13, 0, false)], [2, 5, 6], [2] },
        { "a child drawing from the start", [(0, 0, false), (1, 0, true), (2.5, 0, true), (4, 0, true), (4.5, 0, false), (5, 0, false)], [2], [4] },
        { "a finger that never lifts", [(0, 0, false), (1, 0, true), (2, 0, true), (6.9, 0, true), (7, 0, true), (12, 0, true), (40, 0, true)], [2, 4, 5, 6], [] },
        { "another scene before the first settled", [(0, 0, false), (1.5, 1, false), (3, 1, false), (3.6, 1, false), (8.4, 1, false), (8.6, 1, false)], [3, 5], [3] },
        { "each scene once settled, then on its own clock", [(0, 0, false), (2.5, 0, false), (3, 1, false), (5.5, 1, false), (7.6, 1, false), (10.4, 1, false), (10.6, 1, false)], [1, 3, 6], [1, 3] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Room_is_given_back_once_a_scene_settled_the_collection_only_while_nothing_is_drawn(
        string run, (double Seconds, int Scene, bool Held)[] frames, int[] trimmedAfter, int[] collectedAfter)
    {
        var engine = new GameEngine(new SceneTable().Add(0, "first", _ => { }).Add(1, "second", _ => { }));
        engine.Start(0);
        var scenes = new[] { engine.Scene, Loaded(engine, 1) };
        var (trimmed, collected) = (new List<int>(), new List<int>());
        var frame = 0;
        var giveBack = new MemoryGiveBack(collect: () => collected.Add(frame), trim: () => trimmed.Add(frame));

        for (; frame < frames.Length; frame++)
        {
            var (seconds, scene, held) = frames[frame];
            giveBack.After(scenes[scene], held, TimeSpan.FromSeconds(seconds));
        }

        Assert.True(trimmedAfter.SequenceEqual(trimmed), $"{run}: C heap trimmed after frames [{string.Join(", ", trimmed)}]");
        Assert.True(collectedAfter.SequenceEqual(collected), $"{run}: collected after frames [{string.Join(", ", collected)}]");
    }

    private static Scene Loaded(GameEngine engine, int buildIndex)
    {
        engine.Start(buildIndex);
        return engine.Scene;
    }
}
