using System.Text;

namespace Zunta.Game.Tracing;

/// <summary>
/// A scripted finger for the tracing scene, for scenario tests and long unattended runs: it waits
/// for a laid-out stroke and traces it as replay text.
/// </summary>
public static class TracingFinger
{
    /// <summary>A stroke is laid out and not yet being taken away.</summary>
    public static bool StrokeReady(GameManager manager) =>
        manager.startButton is { Exists: true, IsDestroyPending: false } && manager.piirtopallot.Count > 0;

    /// <summary>The finger goes down on the start marker, passes every ball in order and lifts on the end marker.</summary>
    public static string Trace(GameManager manager)
    {
        var script = new StringBuilder();
        var points = manager.piirtopallot.Select(ball => ball.Transform.Position)
            .Prepend(manager.startButton!.Transform.Position)
            .Append(manager.endButton!.Transform.Position)
            .ToList();
        for (var i = 0; i < points.Count; i++)
        {
            script.AppendLine(FormattableString.Invariant($"{(i == 0 ? "press-world" : "move-world")} {points[i].X} {points[i].Y}"));
        }
        script.Append("release");
        return script.ToString();
    }
}
