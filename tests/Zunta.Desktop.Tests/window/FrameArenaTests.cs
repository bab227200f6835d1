using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// Frames of slices taken from one arena, each slice filled with its own number once all of the
/// frame's are taken: every slice still holds its number, however the room had to grow.
/// </summary>
public sealed class FrameArenaTests
{
    /// <summary>The sizes of the slices taken in each frame.</summary>
    private static readonly Dictionary<string, int[][]> Frames = new()
    {
        ["one slice a frame, the same size"] = [[5], [5], [5]],
        ["slices that fit in the first frame's room"] = [[8, 2], [4, 4, 2]],
        ["the room grows in the middle of a frame"] = [[3], [3, 3, 3]],
        ["a slice larger than twice the room"] = [[2], [1, 9, 1]],
        ["frames that need more each time"] = [[1, 1], [2, 2, 2], [4, 4, 4, 4]],
        ["empty slices among others"] = [[0, 3, 0], [3, 0, 3]],
    };

    public static TheoryData<string> Cases => [.. Frames.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_slice_of_a_frame_keeps_what_was_written_into_it(string frames)
    {
        var arena = new FrameArena<int>();
        foreach (var sizes in Frames[frames])
        {
            arena.Reset();
            var slices = sizes.Select((size, number) => (Slice: arena.Take(size), Number: number + 1)).ToList();
            foreach (var (slice, number) in slices)
            {
                slice.Span.Fill(number);
            }
            Assert.Equal(sizes, slices.Select(taken => taken.Slice.Length));
            Assert.All(slices, taken => Assert.All(taken.Slice.ToArray(), value => Assert.Equal(taken.Number, value)));
        }
    }
}
