using System.Numerics;
using Zunta.Desktop.Window;
using Zunta.Engine;
using Color = Zunta.Engine.Color;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// Ink that has settled is drawn from the window's line layer: the picture must be the one drawn
/// piece by piece, every frame, while the ink, the view, the window or the scene changes and after
/// it has settled again. Two drawers draw the same scene in a hidden window of this process, one
/// folding settled ink into its layer and redrawing only what changed, the other drawing everything
/// every frame; their pictures are compared pixel by pixel.
/// </summary>
[Collection(nameof(InProcessRuns))]
public sealed class LineLayerTests
{
    /// <summary>How far apart, in any channel of any pixel, the two pictures may be: the layer keeps its colours in bytes.</summary>
    private const int Tolerance = 2;

    private const int Width = 640;
    private const int Height = 400;

    /// <summary>What happens to the scene in each frame of a case, by the frame's number.</summary>
    private static readonly Dictionary<string, (int Frames, Action<InkScene, int> Change)> Changes = new()
    {
        ["nothing changes"] = (1, (_, _) => { }),
        ["the last line grows lap by lap"] = (40, (ink, _) => InkScene.Grow(ink.Lines[^1], 4)),
        ["the last line runs on out of the ink's part of the window, down to the left"] =
            (60, (ink, _) => InkScene.Stretch(ink.Lines[^1], new Vector3(-0.04f, -0.015f, 0), 4)),
        ["the last line runs on straight, then is taken back a few points at a time"] = (60, (ink, frame) =>
        {
            if (frame < 20)
            {
                InkScene.Stretch(ink.Lines[^1], new Vector3(0.04f, 0.02f, 0), 4);
            }
            else
            {
                ink.Lines[^1].PositionCount -= 3;
            }
        }),
        ["new ink settles far off, down to the left"] = (1, (ink, _) => ink.AddLine(new Vector2(-5.6f, -2.9f), new Color(0.2f, 0.3f, 0.86f, 1), 300)),
        ["new ink settles far off, up to the right"] = (1, (ink, _) => ink.AddLine(new Vector2(5.6f, 2.9f), new Color(0.86f, 0.2f, 0.3f, 0.6f), 300)),
        ["the view zooms in and moves"] = (30, (ink, _) =>
        {
            ink.Camera.OrthographicSize *= 0.98f;
            ink.Camera.Transform.Position += new Vector3(0.01f, 0.005f, 0);
        }),
        ["the view moves all ink out of the window"] = (1, (ink, _) => ink.Camera.Transform.Position += new Vector3(20, 0, 0)),
        ["the eraser takes all ink"] = (1, (ink, _) =>
        {
            foreach (var line in ink.Lines)
            {
                line.Object.SetActive(false);
            }
        }),
        ["the first line fades out under the others and goes"] = (30, (ink, frame) =>
        {
            var first = ink.Lines[0];
            first.Material.Color = first.Material.Color with { A = 1 - frame / 29f };
            first.Object.SetActive(frame < 29);
        }),
        ["a new character's ink replaces the old"] = (1, (ink, _) =>
        {
            foreach (var line in ink.Lines.ToList())
            {
                line.Object.SetActive(false);
            }
            ink.AddLine(new Vector2(0.4f, -0.3f), new Color(0.2f, 0.3f, 0.86f, 1), 700);
        }),
        ["the window gets another size"] = (1, (ink, _) => ink.Engine.Screen.Resize(560, 420)),
    };

    public static TheoryData<string> Cases => [.. Changes.Keys];

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void The_picture_with_settled_ink_from_the_layer_is_the_picture_drawn_piece_by_piece(string change)
    {
        using var window = new HiddenWindow();
        var ink = new InkScene(Width, Height);
        using var layered = new DrawnScreen(foldSettledLines: true, partial: true);
        using var pieceByPiece = new DrawnScreen(foldSettledLines: false, partial: false);
        var (frames, step) = Changes[change];

        Settle(ink, layered, pieceByPiece, "before the change");
        Assert.True(layered.FoldedPieces >= 3 * LineLayer.LeastPieces, $"only {layered.FoldedPieces} pieces from the layer");
        var area = layered.LayerArea;
        Assert.True(area.Width * area.Height <= Width * Height / 3, $"the layer's picture covers {area} of a window {Width} by {Height}");
        for (var frame = 0; frame < frames; frame++)
        {
            step(ink, frame);
            Frame(ink, layered, pieceByPiece, $"frame {frame} of the change");
        }
        Settle(ink, layered, pieceByPiece, "settled after the change");
        var inkLeft = ink.Lines.Count(line => line.IsVisible) > 0;
        Assert.True(!inkLeft || layered.FoldedPieces >= LineLayer.LeastPieces, $"only {layered.FoldedPieces} pieces from the layer after the change");
    }

    /// <summary>Frames pass until the ink has settled; the last is drawn whole, so that all of the layer shows.</summary>
    private static void Settle(InkScene ink, DrawnScreen layered, DrawnScreen pieceByPiece, string when)
    {
        for (var frame = 0; frame <= LineLayer.SettleFrames; frame++)
        {
            Frame(ink, layered, pieceByPiece, when, whole: frame == LineLayer.SettleFrames);
        }
    }

    private static void Frame(InkScene ink, DrawnScreen layered, DrawnScreen pieceByPiece, string when, bool whole = false)
    {
        layered.Frame(ink.Scene, ink.Engine.Screen, whole);
        pieceByPiece.Frame(ink.Scene, ink.Engine.Screen);
        var (expected, actual) = (pieceByPiece.Pixels(), layered.Pixels());
        var worst = expected.Zip(actual, (e, a) => Math.Max(Math.Abs(e.R - a.R), Math.Max(Math.Abs(e.G - a.G), Math.Abs(e.B - a.B)))).ToList();
        var off = worst.Count(difference => difference > Tolerance);
        Assert.True(off == 0, $"{when}: {off} pixels differ by more than {Tolerance}, at most by {worst.Max()}, the first at {worst.FindIndex(d => d > Tolerance) % ink.Engine.Screen.Width}, {worst.FindIndex(d => d > Tolerance) / ink.Engine.Screen.Width}");
    }
}
