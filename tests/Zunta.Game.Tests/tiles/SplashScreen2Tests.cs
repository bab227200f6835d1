/*
 * Tests the splash screen's timing: how letters and tiles scale along its curve, and when it
 * reports that it has finished. Open builds a running engine, wires up a splash with three tiles
 * and three letters, and starts it. The tests then step game time in half seconds and read the
 * scales through the Rig, which also counts the callbacks.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Tiles;

namespace Zunta.Game.Tests.Tiles;

public class SplashScreen2Tests
{
    /// <summary>
    /// A letter's Y and Z scale stay at this value, while its X scale is this value times the
    /// curve.
    /// </summary>
    private const float LetterScale = 0.1428497f;

    /// <summary>Half-second frames keep every game time exact: the splash opens at 0.5 s.</summary>
    private const double Step = 0.5;

    private sealed class Rig : IDisposable
    {
        public required TileStage Stage { get; init; }
        public required SplashScreen2 Splash { get; init; }
        public int Calls { get; set; }

        /// <summary>
        /// Builds a new array on each read, so a stored result is a snapshot that later frames
        /// can't change.
        /// </summary>
        public float[] TileScales => [.. Stage.Visualator.tiles.Select(t => t.scaleX)];

        public Vector3[] LetterScales => [.. Splash.letters.Select(l => l.LocalScale)];

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// A splash of three tiles delayed by 0, 25 and 5 steps and three letters, whose curve gives
    /// back its input between -2 and 2, so every scale shows the delayed, normalised time.
    /// </summary>
    private static Rig Open()
    {
        var stage = TileStage.Create(firstFrame: Step);
        var scene = stage.Engine.Scene;
        var splash = scene.CreateObject("Splash").AddComponent<SplashScreen2>();
        splash.visualator = stage.Visualator;
        splash.visuals = stage.Rising(3);
        splash.letters = [.. Enumerable.Range(0, 3).Select(i => scene.CreateObject("Letter " + i).Transform)];
        // A step is 0.08 s, so the tiles start 0, 2 and 0.4 seconds late.
        splash.timingsOfTiles = [0, 25, 5];
        splash.rotationCurve = FloatCurve.Linear(-2, -2, 2, 2);
        // The rig must exist before Open is called, because the callback counts into it.
        var rig = new Rig { Stage = stage, Splash = splash };
        splash.Open(() => rig.Calls++);
        return rig;
    }

    /// <summary>
    /// The splash lasts 7 s, and a scale is (elapsed - delay) / 7, with letters starting 0.1 s
    /// apart. After 7 half seconds the second tile is at (3.5 - 2) / 7, about 0.21. At time 0 the
    /// delayed scales are negative, which is why the curve reaches below 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Letters_and_tiles_follow_the_curve_each_after_its_own_delay(int halfSeconds)
    {
        using var rig = Open();

        rig.Stage.Frames(halfSeconds, Step);

        var elapsed = halfSeconds * (float)Step;
        Assert.Equal([elapsed / 7, (elapsed - 0.1f) / 7, (elapsed - 0.2f) / 7], rig.LetterScales.Select(s => s.X / LetterScale), new FloatTolerance());
        Assert.All(rig.LetterScales, s => Assert.Equal((LetterScale, LetterScale), (s.Y, s.Z)));
        Assert.Equal([elapsed / 7, (elapsed - 2f) / 7, (elapsed - 0.4f) / 7], rig.TileScales, new FloatTolerance());
    }

    [Fact]
    public void Opening_shows_the_layout_at_once_on_an_active_object()
    {
        using var rig = Open();

        Assert.True(rig.Splash.Object.ActiveSelf);
        Assert.True(rig.Splash.running);
        Assert.Equal(rig.Splash.visuals!.tiles.SelectMany(r => r.corners), rig.Stage.Mesh.Vertices);
    }

    /// <summary>
    /// Fourteen steps make exactly 7 s, which is not yet more than the duration, so the splash
    /// still runs. The fifteenth ends it, and from then on the scales stay frozen.
    /// </summary>
    [Fact]
    public void The_callback_comes_once_in_the_first_step_more_than_the_duration_after_opening()
    {
        using var rig = Open();

        rig.Stage.Frames(14, Step);
        Assert.Equal((0, true), (rig.Calls, rig.Splash.running));

        rig.Stage.Frames(1, Step);
        Assert.Equal((1, false), (rig.Calls, rig.Splash.running));

        var (tiles, letters) = (rig.TileScales, rig.LetterScales);
        rig.Stage.Frames(10, Step);
        Assert.Equal(1, rig.Calls);
        Assert.Equal(tiles, rig.TileScales);
        Assert.Equal(letters, rig.LetterScales);
    }

    private sealed class FloatTolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is the simplest way to
        /// ensure that for a comparison with a tolerance.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
