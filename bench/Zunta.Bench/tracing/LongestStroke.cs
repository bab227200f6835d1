/*
 * Prepares the tracing scene for benchmarks that need its heaviest stroke. Open measures each
 * stroke of both models, starts a practice run on the winner's character, brings the scene up and
 * then switches it to the winning stroke. It also thins that curve into a finger path, which
 * ScreenPoint turns into pointer positions. Open replaces static state (the mesh source and the
 * active settings), so a later call affects an instance opened earlier.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Bench.Tracing;

/// <summary>
/// The tracing scene on its longest stroke of both models' data, measured along the curve, laid
/// out and ready for a finger; and that stroke's path for the finger, a little apart point by point.
/// </summary>
public sealed class LongestStroke
{
    private LongestStroke(GameEngine engine, GameManager manager, IReadOnlyList<Vector3> path, string name)
    {
        Engine = engine;
        Manager = manager;
        Path = path;
        Name = name;
    }

    public GameEngine Engine { get; }

    public GameManager Manager { get; }

    public IReadOnlyList<Vector3> Path { get; }

    public string Name { get; }

    public static LongestStroke Open()
    {
        MeshResources.Source = Glyphs();
        var settings = GameSettings.activeSettings = new GameSettings();
        var tools = new CurveTools();
        // Each stroke is sampled in steps of 0.01 and ranked by the summed distances between
        // samples. The sort is stable, so of equally long strokes the first one read wins.
        var (letterModel, character, index, curve) = (
            from model in new[] { LetterModel.Ops2016, LetterModel.Ops2004 }
            let tables = LetterTables.Of(model)
            from entry in tables.CurveNames
            from stroke in Enumerable.Range(0, entry.Value.Count)
            let read = tools.GetCurve(tables.BuiltInText, entry.Value[stroke])
            orderby Length(Sample(tools, read, 0.01f)) descending
            select (model, entry.Key, stroke, read)).First();

        // The run must be set before the scene starts, since the scene is opened on the chosen
        // character.
        PracticeRun.Start([character], letterModel, PracticeType.CAPSONLY, 1);
        var scenes = new SceneTable().Add(0, "elsewhere", _ => { }).Add(2, "selection", _ => { });
        TracingScene.Register(scenes);
        var engine = new GameEngine(scenes);
        engine.Start(TracingScene.BuildIndex);
        engine.Step(InputSnapshot.None, 0.02);
        var manager = engine.Scene.ActiveComponents<GameManager>().Single();
        // The manager exists only once the scene is up, so the stroke is chosen afterwards:
        // LoadCurve lays it out again for the new index, and the next step lets the change take
        // effect.
        settings.activeCurveIndex = index;
        manager.LoadCurve();
        engine.Step(InputSnapshot.None, 0.02);
        var path = new List<Vector3>();
        foreach (var point in Sample(tools, curve, 0.001f))
        {
            // A sample is kept only when it is at least 0.12 from the last one kept, so the
            // curve's very end may be left out.
            if (path.Count == 0 || Vector3.Distance(point, path[^1]) >= 0.12f)
            {
                path.Add(point);
            }
        }
        return new LongestStroke(engine, manager, path, $"{curve.name} of the {(int)letterModel} model, {Length(path):0.0} units");
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        var screen = Engine.Scene.MainCamera!.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static InMemoryMeshResources Glyphs()
    {
        var resources = new InMemoryMeshResources();
        GlyphMeshes.Register(resources);
        return resources;
    }

    /// <summary>
    /// Segment s uses points 2s, 2s + 1 and 2s + 2, so neighbours share an end point, which is
    /// sampled twice and adds no length.
    /// </summary>
    private static List<Vector3> Sample(CurveTools tools, ZuntaCurve curve, float step)
    {
        var points = new List<Vector3>();
        for (var segment = 0; segment < curve.GetAmountOfLines(); segment++)
        {
            for (var t = 0f; t <= 1; t += step)
            {
                points.Add(tools.EvaluateBeziere(curve.curvePoints[2 * segment], curve.curvePoints[2 * segment + 1], curve.curvePoints[2 * segment + 2], t));
            }
        }
        return points;
    }

    /// <summary>
    /// Fewer than two points form no pair and give 0.
    /// </summary>
    private static float Length(IReadOnlyList<Vector3> points) => points.Zip(points.Skip(1), Vector3.Distance).Sum();
}
