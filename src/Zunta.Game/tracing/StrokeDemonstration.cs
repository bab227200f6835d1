using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tracing;

/// <summary>
/// Shows the child how the current stroke goes: a pen tip, a small coloured dot with a soft trail,
/// travels the stroke from its start to its end at a child's pace, easing in and out, lighter ink
/// appearing behind it and each dot of the path swelling as the tip reaches it; a moment after it
/// arrives the tip and its ink are gone and the stroke waits for the child. Its button in the
/// in-game menu plays it again. It never touches the attempt: the child's ink, the marks of the
/// balls and the record stay as they are.
/// </summary>
public sealed class StrokeDemonstration : Component
{
    /// <summary>Units a second the tip travels on average; easing in and out, it is fastest, half as fast again, in the middle.</summary>
    public const float Pace = 2.2f;

    /// <summary>Seconds even a dot is shown for.</summary>
    public const float ShortestSeconds = 0.8f;

    /// <summary>Seconds the tip rests on the end before the demonstration is gone.</summary>
    public const float RestAtEnd = 0.5f;

    private const int SamplesPerSegment = 120;
    private const float InkSpacing = 0.08f;
    private const float TrailLength = 0.9f;
    private const float TipZ = -0.4f;

    /// <summary>The demonstration's ink lies just behind the letter plane: over the glyph, under the dots, which show swelling on it.</summary>
    private const float InkZ = 0.03f;
    private const float BallSwell = 0.8f;
    private const float BallSwellSeconds = 0.35f;

    /// <summary>Units along the stroke within which the next ball is looked for; balls are about a third of a unit apart.</summary>
    private const float BallSearchReach = 1.2f;

    public GameManager manager = null!;

    /// <summary>The pen tip, hidden while no demonstration plays; set in the scene.</summary>
    public SceneObject tip = null!;

    /// <summary>The tip's trail, from its tail to the tip.</summary>
    public LineRenderer trail = null!;

    /// <summary>The demonstration's ink, lighter than the child's.</summary>
    public LineRenderer ink = null!;

    /// <summary>The in-game menu's button that plays the demonstration; set in the scene.</summary>
    public Transform? button;

    private readonly List<Vector3> path = [];
    private readonly List<float> along = [];
    private readonly List<float> ballsAlong = [];
    private float elapsed;
    private float duration;
    private int nextBall;

    public bool IsPlaying => tip.ActiveSelf;

    /// <summary>Plays the demonstration of the stroke laid out now, from its start; nothing while no stroke waits.</summary>
    public void Play()
    {
        if (manager.activeCurve is not { } curve || manager.InRewardPause || manager.piirtopallot.Count == 0)
        {
            return;
        }
        LayPath(curve);
        elapsed = 0;
        duration = MathF.Max(ShortestSeconds, along[^1] / Pace);
        nextBall = 0;
        ink.PositionCount = 0;
        trail.PositionCount = 0;
        tip.SetActive(true);
        Follow(0);
    }

    /// <summary>Ends the demonstration at once: the tip, its trail and its ink are gone.</summary>
    public void Stop()
    {
        tip.SetActive(false);
        ink.PositionCount = 0;
        trail.PositionCount = 0;
    }

    protected override void Update()
    {
        if (Input.PointerDown && OnButton())
        {
            Play();
        }
        if (!IsPlaying)
        {
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= duration + RestAtEnd)
        {
            Stop();
            return;
        }
        var share = MathF.Min(elapsed / duration, 1);
        Follow(share * share * (3 - 2 * share) * along[^1]);
    }

    private bool OnButton() =>
        button is not null && MainCamera is { } camera
        && Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: GameManager.MenuLayerMask) is { } hit
        && hit.Transform == button;

    /// <summary>Puts the tip <paramref name="distance"/> along the stroke, grows the ink to it, draws the trail behind it and swells the balls it has reached.</summary>
    private void Follow(float distance)
    {
        var at = PointAt(distance);
        tip.Transform.Position = at with { Z = TipZ };
        var inkAt = at with { Z = InkZ };
        if (ink.PositionCount == 0 || Vector3.DistanceSquared(ink.GetPosition(ink.PositionCount - 1), inkAt) >= InkSpacing * InkSpacing)
        {
            ink.PositionCount++;
            ink.SetPosition(ink.PositionCount - 1, inkAt);
        }
        const int trailPoints = 8;
        trail.PositionCount = trailPoints;
        for (var i = 0; i < trailPoints; i++)
        {
            var back = TrailLength * (trailPoints - 1 - i) / (trailPoints - 1);
            trail.SetPosition(i, PointAt(MathF.Max(0, distance - back)) with { Z = TipZ + 0.05f });
        }
        while (nextBall < ballsAlong.Count && ballsAlong[nextBall] <= distance + 1e-4f)
        {
            var ball = manager.piirtopallot[nextBall++];
            if (ball.Exists)
            {
                ball.PunchScale(ball.Transform.LocalScale * BallSwell, BallSwellSeconds);
            }
        }
    }

    /// <summary>The stroke sampled densely, with the distance along it of each sample and of each ball.</summary>
    private void LayPath(ZuntaCurve curve)
    {
        path.Clear();
        along.Clear();
        var points = curve.curvePoints;
        path.Add(points[0] with { Z = 0 });
        along.Add(0);
        for (var segment = 0; segment < curve.GetAmountOfLines(); segment++)
        {
            var (p0, p1, p2) = (points[2 * segment], points[2 * segment + 1], points[2 * segment + 2]);
            for (var i = 1; i <= SamplesPerSegment; i++)
            {
                var point = manager.curveTool.EvaluateBeziere(p0, p1, p2, i / (float)SamplesPerSegment) with { Z = 0 };
                along.Add(along[^1] + Vector3.Distance(path[^1], point));
                path.Add(point);
            }
        }
        ballsAlong.Clear();
        var from = 0;
        foreach (var ball in manager.piirtopallot)
        {
            var position = ball.Transform.Position with { Z = 0 };
            var nearest = from;
            // The next ball lies a little further on: looking no further keeps a stroke that
            // comes back past its start, as a ring does, from taking a ball for a later part.
            for (var i = from; i < path.Count && along[i] <= along[from] + BallSearchReach; i++)
            {
                if (Vector3.DistanceSquared(path[i], position) < Vector3.DistanceSquared(path[nearest], position))
                {
                    nearest = i;
                }
            }
            ballsAlong.Add(along[nearest]);
            from = nearest;
        }
    }

    private Vector3 PointAt(float distance)
    {
        var index = along.BinarySearch(distance);
        if (index >= 0)
        {
            return path[index];
        }
        var next = Math.Min(~index, path.Count - 1);
        var previous = Math.Max(next - 1, 0);
        var span = along[next] - along[previous];
        return span <= 0 ? path[next] : Vector3.Lerp(path[previous], path[next], (distance - along[previous]) / span);
    }
}
