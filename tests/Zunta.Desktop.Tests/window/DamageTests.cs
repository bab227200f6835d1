using System.Numerics;
using Zunta.Desktop.Window;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// Two frames of things read into the damage, on a screen 800 pixels wide, where a step of 1/400
/// across clip space is one pixel: the second frame tells whether it differs from the first only
/// by slow movements, which a window may draw at half the rate.
/// </summary>
public sealed class DamageTests
{
    private static readonly Vector2 Screen = new(800, 600);

    /// <summary>The things of a frame: an owner's name, the hash of its look, and how far right it stands, in pixels.</summary>
    private static readonly Dictionary<string, ((string Owner, ulong Look, float Right)[] First, (string Owner, ulong Look, float Right)[] Second, bool Changed, bool OnlySlowMoves)> Cases = new()
    {
        ["nothing changes"] = ([("star", 1, 0)], [("star", 1, 0)], false, false),
        ["a thing moves a pixel, unseen"] = ([("star", 1, 0)], [("star", 1, 1)], false, false),
        ["a thing moves three pixels"] = ([("star", 1, 0)], [("star", 1, 3)], true, true),
        ["a thing moves five pixels"] = ([("star", 1, 0)], [("star", 1, 5)], true, false),
        ["one thing moves three pixels, another five"] = ([("star", 1, 0), ("bubble", 2, 0)], [("star", 1, 3), ("bubble", 2, 5)], true, false),
        ["one thing moves slowly, another changes its look"] = ([("star", 1, 0), ("ink", 2, 0)], [("star", 1, 3), ("ink", 3, 0)], true, false),
        ["one thing moves slowly, another comes"] = ([("star", 1, 0)], [("star", 1, 3), ("ink", 2, 0)], true, false),
        ["one thing moves slowly, another goes"] = ([("star", 1, 0), ("ink", 2, 0)], [("star", 1, 3)], true, false),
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
    internal static IReadOnlyList<PixelRect> Read(Damage damage, (string Owner, ulong Look, float Right)[] things)
    {
        damage.Begin(Screen);
        foreach (var (owner, look, right) in things)
        {
            var place = Matrix4x4.CreateTranslation(right / (Screen.X / 2), 0, 0);
            var rect = new PixelRect(390 + (int)right, 290, 410 + (int)right, 310);
            damage.Add(owner, 0, new DamageEntry(look, place, new Vector3(-0.01f), new Vector3(0.01f), rect));
        }
        return damage.End();
    }
}
