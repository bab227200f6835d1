using System.Numerics;
using Zunta.Engine;
using Color = Zunta.Engine.Color;

namespace Zunta.Desktop.Tests.Window;

/// <summary>
/// A scene laid out as the tracing screen's: the orthographic main camera 5 units up from the
/// centre, a glyph behind, a ball in the ink's plane (drawn before the ink at that distance), laps
/// of ink over them, opaque and translucent, and a marker in front; each ink line long enough for
/// several of the window's line pieces.
/// </summary>
public sealed class InkScene
{
    private readonly List<LineRenderer> lines = [];

    public InkScene(int width, int height)
    {
        Engine = new GameEngine(new SceneTable());
        Engine.Screen.Resize(width, height);
        Camera = Scene.CreateMainCamera(new Vector3(0, 0, -10));
        Camera.ClearColor = new Color(0.99f, 0.97f, 0.91f, 1);
        AddSquare("Glyph", new Vector3(0, 0, 0.05f), 3, new Color(0.74f, 0.84f, 0.97f, 1));
        AddSquare("Ball", new Vector3(0.9f, 0.3f, 0), 0.35f, new Color(1, 0.57f, 0.14f, 1));
        AddSquare("Marker", new Vector3(-0.8f, -0.9f, -0.3f), 0.4f, new Color(0.12f, 0.51f, 0.24f, 1));
        for (var i = 0; i < 3; i++)
        {
            AddLine(new Vector2(-0.6f + 0.6f * i, 0.1f * i), i == 1 ? new Color(0.86f, 0.2f, 0.3f, 0.6f) : new Color(0.2f, 0.3f, 0.86f, 1), 500);
        }
    }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.Scene;

    public Camera Camera { get; }

    /// <summary>The ink lines in the order they were drawn.</summary>
    public IReadOnlyList<LineRenderer> Lines => lines;

    /// <summary>A new ink line of laps around the centre, after all the others.</summary>
    public LineRenderer AddLine(Vector2 centre, Color colour, int points)
    {
        var line = Scene.CreateObject("Ink").AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.5f;
        line.Material = new Material { Color = colour };
        line.SetPositions([.. Enumerable.Range(0, points).Select(i => Lap(centre, i))]);
        lines.Add(line);
        return line;
    }

    /// <summary>The line drawn further by some points along its laps.</summary>
    public static void Grow(LineRenderer line, int points)
    {
        var centre = line.GetPosition(0) - Lap(Vector2.Zero, 0);
        var count = line.PositionCount;
        line.PositionCount = count + points;
        for (var i = count; i < count + points; i++)
        {
            line.SetPosition(i, Lap(new Vector2(centre.X, centre.Y), i));
        }
    }

    /// <summary>The line drawn on straight from its end by some points, each a step further.</summary>
    public static void Stretch(LineRenderer line, Vector3 step, int points)
    {
        var count = line.PositionCount;
        var end = line.GetPosition(count - 1);
        line.PositionCount = count + points;
        for (var i = 1; i <= points; i++)
        {
            line.SetPosition(count - 1 + i, end + step * i);
        }
    }

    /// <summary>The point of a lap about every 0.2 units, as the finger leaves ink, the laps drifting so they lie over each other unevenly.</summary>
    private static Vector3 Lap(Vector2 centre, int i)
    {
        var angle = i * 0.19f;
        var radius = 1.1f + 0.25f * MathF.Sin(i * 0.013f);
        return new Vector3(centre.X + radius * MathF.Cos(angle), centre.Y + radius * MathF.Sin(angle), 0);
    }

    private void AddSquare(string name, Vector3 centre, float half, Color colour)
    {
        var square = Scene.CreateObject(name);
        square.Transform.Position = centre;
        square.AddComponent<MeshHolder>().Mesh = new Mesh(name, [new(-half, -half, 0), new(half, -half, 0), new(half, half, 0), new(-half, half, 0)], [0, 1, 2, 0, 2, 3]);
        square.AddComponent<MeshRenderer>().Material.Color = colour;
    }
}
