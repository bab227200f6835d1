using System.Numerics;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// Two frames of things read into the damage, on a screen of 800 x 600 pixels: the second frame
/// tells whether it differs from the first, and whether only by slow movements, which a window may
/// draw at half the rate. Each thing is a square in the middle of the screen, 60 pixels across
/// unless it is given another half width.
/// </summary>
public sealed class DamageTests
{
    private static readonly Vector2 Screen = new(800, 600);

    /// <summary>
    /// A thing of a frame: an owner's name, the hash of its look, how far right it stands, how far
    /// each of its sides stands out beyond its own size and how far it is turned (degrees), in pixels,
    /// and half its own width.
    /// </summary>
    internal sealed record Thing(string Owner, ulong Look, float Right = 0, float Grow = 0, float Turn = 0, float Half = 30);

    private static readonly Dictionary<string, (Thing[] First, Thing[] Second, bool Changed, bool OnlySlowMoves)> Cases = new()
    {
        ["nothing changes"] = ([new("star", 1)], [new("star", 1)], false, false),
        ["a thing moves a pixel, unseen"] = ([new("star", 1)], [new("star", 1, Right: 1)], false, false),
        ["a thing moves three pixels"] = ([new("star", 1)], [new("star", 1, Right: 3)], true, true),
        ["a thing moves five pixels"] = ([new("star", 1)], [new("star", 1, Right: 5)], true, false),
        ["a thing turns, its corners by a pixel and a half, unseen"] = ([new("star", 1)], [new("star", 1, Turn: 2)], false, false),
        ["a thing swells by a pixel each way"] = ([new("ring", 1)], [new("ring", 1, Grow: 1)], true, true),
        ["a thing shrinks by a pixel each way"] = ([new("ring", 1, Grow: 1)], [new("ring", 1)], true, true),
        ["a thing swells by a twentieth of a pixel, unseen"] = ([new("ring", 1)], [new("ring", 1, Grow: 0.05f)], false, false),
        ["a thing swells by a sixth of a pixel each way"] = ([new("ring", 1)], [new("ring", 1, Grow: 0.17f)], true, true),
        ["a thing 500 pixels across swells by a third of a pixel each way, unseen"] = ([new("button", 1, Half: 250)], [new("button", 1, Grow: 0.33f, Half: 250)], false, false),
        ["a thing 500 pixels across shrinks by a third of a pixel each way, unseen"] = ([new("button", 1, Grow: 0.33f, Half: 250)], [new("button", 1, Half: 250)], false, false),
        ["a thing 500 pixels across swells by a pixel each way"] = ([new("button", 1, Half: 250)], [new("button", 1, Grow: 1, Half: 250)], true, true),
        ["a thing swells by five pixels each way"] = ([new("ring", 1)], [new("ring", 1, Grow: 5)], true, false),
        ["one thing moves three pixels, another five"] = ([new("star", 1), new("bubble", 2)], [new("star", 1, Right: 3), new("bubble", 2, Right: 5)], true, false),
        ["one thing moves slowly, another changes its look"] = ([new("star", 1), new("ink", 2)], [new("star", 1, Right: 3), new("ink", 3)], true, false),
        ["one thing moves slowly, another comes"] = ([new("star", 1)], [new("star", 1, Right: 3), new("ink", 2)], true, false),
        ["one thing moves slowly, another goes"] = ([new("star", 1), new("ink", 2)], [new("star", 1, Right: 3)], true, false),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_frame_that_only_moves_things_slowly_is_told_apart(string name)
    {
        var (first, second, changed, onlySlowMoves) = Cases[name];
        var damage = new Damage();
        Read(damage, first);
        damage.Drawn();

        var rects = Read(damage, second);

        Assert.Equal(changed, rects.Count > 0);
        Assert.Equal(onlySlowMoves, damage.OnlyMovesUnder(SlowMovePacing.SlowShift));
    }

    /// <summary>Reads a frame of things into the damage: the rectangles where it differs from the frame last drawn.</summary>
    internal static IReadOnlyList<PixelRect> Read(Damage damage, Thing[] things)
    {
        damage.Begin(Screen);
        foreach (var thing in things)
        {
            var half = thing.Half;
            var size = (half + thing.Grow) / half;
            var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(thing.Turn * MathF.PI / 180)
                * Matrix4x4.CreateTranslation(thing.Right, 0, 0) * Matrix4x4.CreateScale(2 / Screen.X, 2 / Screen.Y, 1);
            var reach = (int)MathF.Ceiling((half + thing.Grow) * MathF.Sqrt(2));
            var (x, y) = (400 + (int)thing.Right, 300);
            var rect = new PixelRect(x - reach, y - reach, x + reach, y + reach);
            damage.Add(thing.Owner, 0, new DamageEntry(thing.Look, place, new Vector3(-half, -half, 0), new Vector3(half, half, 0), rect));
        }
        return damage.End();
    }
}
