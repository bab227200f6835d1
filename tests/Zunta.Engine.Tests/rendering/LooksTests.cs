/*
 * Checks that Looks.Version grows when something a host draws changes, and stands still when
 * nothing does. The table of changes drives a theory: each case is looked up by its name, gets a
 * fresh scene from Build, and compares the version read just before and just after its action. The
 * second test runs idle frames and writes back values that are already set, and expects the same
 * version. Both tests read the version only after Build, because building the scene moves it too.
 */
using System.Numerics;

namespace Zunta.Engine.Tests;

/// <summary>
/// The version counts changes made anywhere in the process, so these tests run alone: a change
/// made by a test beside them would show here.
/// </summary>
[CollectionDefinition(nameof(LooksTests), DisableParallelization = true)]
[Collection(nameof(LooksTests))]
public sealed class LooksTests
{
    /// <summary>
    /// Shared by the mesh in Build and by the geometry change, which passes the same corners with
    /// other triangles, so there only the indices differ.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];

    /// <summary>A scene with one of each thing a host draws, and an object without any.</summary>
    private sealed class Things
    {
        /// <summary>
        /// These fields are null until Build has run; its scene callback fills all but the engine,
        /// which is set when the start returns.
        /// </summary>
        public GameEngine Engine = null!;
        public SceneObject Holder = null!;
        public MeshRenderer Renderer = null!;
        public Mesh Mesh = null!;
        public TextLabel Label = null!;
        public LineRenderer Line = null!;
        public ParticleEmitter Sparks = null!;
        public Camera Camera = null!;
        public SceneObject Other = null!;

        /// <summary>
        /// Reads through the renderer on each use, so after a change of material it gives the new
        /// one.
        /// </summary>
        public Material Material => Renderer.SharedMaterial!;
    }

    /// <summary>
    /// Makes a new engine and scene for each case, so no change carries over in the scene. The
    /// values set here are the ones the changes must differ from and the rest test must repeat.
    /// </summary>
    private static Things Build()
    {
        var things = new Things();
        things.Engine = TestEngine.Start(scene =>
        {
            things.Camera = scene.CreateMainCamera(new Vector3(0, 0, -10));
            things.Holder = scene.CreateObject("holder");
            // A turned parent makes the child's world pose differ from its local one, so writing
            // that world pose back goes through a real conversion.
            things.Holder.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
            things.Mesh = new Mesh("square", Square, [0, 1, 2]);
            things.Holder.AddComponent<MeshHolder>().Mesh = things.Mesh;
            things.Renderer = things.Holder.AddComponent<MeshRenderer>();
            things.Renderer.SharedMaterial = new Material();
            things.Label = scene.CreateObject("label").AddComponent<TextLabel>();
            things.Label.Text = "A";
            things.Line = scene.CreateObject("line").AddComponent<LineRenderer>();
            // Two points are the base for the line cases: index 1 is the last point, a count of 3
            // adds one, and a count of 1 drops one.
            things.Line.SetPositions([Vector3.Zero, Vector3.One]);
            things.Sparks = scene.CreateObject("sparks").AddComponent<ParticleEmitter>();
            // An emitter that played by itself would have moving particles, and the frames at rest
            // would not be at rest.
            things.Sparks.PlayOnStart = false;
            // Long enough that a particle emitted in a Before step is still alive when the change
            // is made.
            things.Sparks.Lifetime = 10;
            things.Other = scene.CreateObject("other");
            things.Other.Transform.SetParent(things.Holder.Transform);
        });
        // Lets the start of the components and the first frames pass, so that their effects are
        // not counted as the change under test.
        things.Engine.Steps(2);
        return things;
    }

    /// <summary>
    /// What is both the case's name and its lookup key, so it must be unique. Before prepares the
    /// scene ahead of the first reading of the version, which keeps its own effect out of the
    /// comparison: emitting a particle moves the version, and only the later step or clearing is to
    /// be measured.
    /// </summary>
    private sealed record Change(string What, Action<Things> Make, Action<Things>? Before = null);

    /// <summary>
    /// Each action must set something other than what Build left, or the version rightly stays and
    /// the case fails. The label, for example, goes from "A" to "B", and the mesh from triangle 0,
    /// 1, 2 to 0, 2, 3.
    /// </summary>
    private static readonly Change[] Changes =
    [
        new("an object moves", t => t.Holder.Transform.LocalPosition = new Vector3(1, 0, 0)),
        new("a child moves in the world", t => t.Other.Transform.Position = new Vector3(0, 2, 0)),
        new("an object turns", t => t.Holder.Transform.LocalEulerAngles = new Vector3(0, 0, 45)),
        new("a child turns in the world", t => t.Other.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0)),
        new("an object grows", t => t.Holder.Transform.LocalScale = new Vector3(2, 2, 2)),
        new("an object goes inactive", t => t.Holder.SetActive(false)),
        new("an object moves to another layer", t => t.Holder.Layer = 5),
        new("an object leaves its parent", t => t.Other.SetParent(null)),
        new("an object is made", t => t.Engine.Scene.CreateObject("new")),
        new("an object gets a component", t => t.Other.AddComponent<TextLabel>()),
        new("an object is destroyed", t => t.Engine.Scene.DestroyImmediate(t.Other)),
        new("a renderer is switched off", t => t.Renderer.Enabled = false),
        new("a renderer takes another material", t => t.Renderer.SharedMaterial = new Material()),
        new("a material's colour", t => t.Material.Color = new Color(1, 0, 0, 1)),
        new("a material burns", t => t.Material.SetFloat(Material.BurnAmount, 0.5f)),
        new("a mesh's geometry", t => t.Mesh.SetGeometry(Square, [0, 2, 3])),
        new("a holder's mesh", t => t.Holder.GetComponent<MeshHolder>()!.Mesh = new Mesh("other")),
        new("a label's text", t => t.Label.Text = "B"),
        new("a label's colour", t => t.Label.Color = new Color(0, 0, 1, 1)),
        new("a label's size", t => t.Label.Size = 2),
        new("a label's anchor", t => t.Label.Anchor = TextAnchor.UpperLeft),
        new("a line's point", t => t.Line.SetPosition(1, new Vector3(2, 2, 0))),
        new("a line's points", t => t.Line.SetPositions([Vector3.Zero, Vector3.UnitX])),
        new("a line's length", t => t.Line.PositionCount = 3),
        new("a line's end dropped", t => t.Line.PositionCount = 1),
        new("fewer points set on a line", t => t.Line.SetPositions([Vector3.One])),
        new("a line's start width", t => t.Line.StartWidth = 0.5f),
        new("a line's end width", t => t.Line.EndWidth = 0.5f),
        new("a line's space", t => t.Line.UseWorldSpace = false),
        new("particles are emitted", t => t.Sparks.Emit(1)),
        new("live particles move on", t => t.Engine.Steps(1), Before: t => t.Sparks.Emit(1)),
        new("live particles are cleared", t => t.Sparks.Clear(), Before: t => t.Sparks.Emit(1)),
        new("a camera's view size", t => t.Camera.OrthographicSize = 3),
        new("a camera's projection", t => t.Camera.Orthographic = false),
        new("a camera's field of view", t => t.Camera.FieldOfView = 40),
        new("a camera's near plane", t => t.Camera.NearClip = 1),
        new("a camera's far plane", t => t.Camera.FarClip = 50),
        new("a camera's depth", t => t.Camera.Depth = 2),
        new("a camera's layers", t => t.Camera.CullingMask = 1),
        new("a camera's clear colour", t => t.Camera.ClearColor = null),
        new("the screen's size", t => t.Engine.Screen.Resize(800, 600)),
        new("the label font", _ => LabelFont.Source = new NoGlyphs()),
    ];

    /// <summary>
    /// Hands out names, not the records, since a public member cannot expose the private Change
    /// type; the test finds the record again by its name.
    /// </summary>
    public static TheoryData<string> EveryChange => [.. Changes.Select(change => change.What)];

    /// <summary>
    /// Runs one table entry against its own scene and requires a strictly greater version, not just
    /// a different one.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryChange))]
    public void Every_change_to_what_a_host_draws_moves_the_version_on(string what)
    {
        // Single throws if two entries share a name, so a duplicate fails instead of hiding one of
        // them.
        var change = Changes.Single(change => change.What == what);
        // The font source is static and outlives the scene, so the entry that replaces it must be
        // undone by hand.
        var font = LabelFont.Source;
        var things = Build();
        change.Before?.Invoke(things);
        var before = Looks.Version;

        change.Make(things);

        // Read before the font is put back, because setting the font source can itself move the
        // version.
        var after = Looks.Version;
        // Comes before the assertion, so that a failed one does not leave the other font to later
        // tests.
        LabelFont.Source = font;
        Assert.True(after > before, "the version stayed");
    }

    /// <summary>
    /// The counterpart of the theory: a version that moved on every frame or every setter call
    /// would pass there and fail here.
    /// </summary>
    [Fact]
    public void Frames_at_rest_and_values_set_to_what_they_are_move_it_not()
    {
        var things = Build();
        var before = Looks.Version;

        things.Engine.Steps(5);
        // In the two tuple assignments that follow, all values on the right are read before the
        // first is set, so each property gets the value it had at the start.
        var transform = things.Holder.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        (things.Other.Transform.Position, things.Other.Transform.Rotation) = (things.Other.Transform.Position, things.Other.Transform.Rotation);
        things.Holder.SetActive(true);
        things.Holder.Layer = things.Holder.Layer;
        things.Renderer.Enabled = true;
        things.Renderer.SharedMaterial = things.Material;
        things.Material.Color = things.Material.Color;
        things.Label.Text = "A";
        // A new array with equal points: the line has to compare the contents, not the reference,
        // for the version to stay.
        things.Line.SetPositions([Vector3.Zero, Vector3.One]);
        things.Line.SetPosition(0, Vector3.Zero);
        // Equal to the present count, so no point is added or dropped.
        things.Line.PositionCount = 2;
        things.Camera.OrthographicSize = things.Camera.OrthographicSize;
        things.Engine.Screen.Resize(things.Engine.Screen.Width, things.Engine.Screen.Height);

        Assert.Equal(before, Looks.Version);
    }

    /// <summary>
    /// A font source that differs from the one in place; it answers null for every character, as
    /// the case needs only the switch and no drawn text.
    /// </summary>
    private sealed class NoGlyphs : ILabelFont
    {
        public LabelGlyph? Glyph(char character) => null;
    }
}
