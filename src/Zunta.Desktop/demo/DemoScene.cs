/*
 * Builds the demonstration scene in code; Register gives the scene table Build as the callback.
 * Build makes the cameras first, then the objects, in an order that lets later ones refer to
 * earlier ones: the emitter and status label go to the button's DemoButton, which in turn goes to
 * the panel. Two layers divide the work: OverlayLayer decides which camera shows the cube, and
 * ButtonLayer decides what the pointer pick can hit.
 */
using System.Numerics;
using Zunta.Engine;

namespace Zunta.Desktop.Demo;

/// <summary>
/// A scene that shows what the engine does: two cameras, vertex-coloured meshes, a line, labels
/// with "ÄÖÅ", particles, a punch tween, a delayed call, a pick under the pointer, a press control
/// and a debug-GUI panel.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";
    public const int ButtonLayer = 8;
    public const int OverlayLayer = 5;

    public static void Register(SceneTable scenes, int buildIndex) => scenes.Add(buildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateMainCamera(new Vector3(0, 0, -10));
        camera.OrthographicSize = 5;
        // Every layer but 5, so the cube is left to the overlay camera, whose mask below is
        // exactly the complement of this one.
        camera.CullingMask = ~(1 << OverlayLayer);
        camera.ClearColor = new Color(0.12f, 0.16f, 0.22f, 1);

        var overlay = scene.CreateObject("Overlay Camera");
        overlay.Transform.Position = new Vector3(0, 0, -6);
        var perspective = overlay.AddComponent<Camera>();
        perspective.Orthographic = false;
        perspective.FieldOfView = 60;
        perspective.Depth = 1;
        perspective.CullingMask = 1 << OverlayLayer;
        // With no clear colour, the main camera's picture is kept behind the cube.
        perspective.ClearColor = null;

        var cube = scene.CreateObject("Cube");
        cube.Layer = OverlayLayer;
        cube.Transform.Position = new Vector3(4.2f, 2, 0);
        cube.Transform.EulerAngles = new Vector3(30, 0, 0);
        cube.AddComponent<MeshHolder>().Mesh = DemoMeshes.Cube();
        cube.AddComponent<MeshRenderer>();
        cube.AddComponent<Spinner>().DegreesPerSecond = 45;

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(1.5f, 3.3f, 0);
        var titleLabel = title.AddComponent<TextLabel>();
        titleLabel.Text = "Zunta ÄÖÅ äöå";
        titleLabel.Size = 0.8f;
        // Blinker looks up the TextLabel on its own object each time it fires, so both components
        // must be on the title.
        title.AddComponent<Blinker>();

        var wave = scene.CreateObject("Wave");
        var line = wave.AddComponent<LineRenderer>();
        // 41 points 0.3 apart run from x = -6 to x = 6, and y swings 0.4 either side of -3.5.
        line.SetPositions(Enumerable.Range(0, 41).Select(i => new Vector3(-6 + i * 0.3f, -3.5f + 0.4f * MathF.Sin(i * 0.5f), 0)).ToArray());
        line.StartWidth = 0.05f;
        line.EndWidth = 0.2f;
        line.Material.Color = new Color(1, 0.8f, 0.2f, 1);

        var sparks = scene.CreateObject("Sparks");
        var emitter = sparks.AddComponent<ParticleEmitter>();
        // Sparks come from DemoButton's Emit call at a press, not from the scene's start.
        emitter.PlayOnStart = false;
        emitter.Lifetime = 0.8f;
        emitter.StartSpeed = 3;
        emitter.StartSize = 0.25f;
        emitter.StartColor = new Color(1, 0.9f, 0.3f, 1);
        emitter.EndColor = new Color(1, 0.2f, 0.1f, 0);
        emitter.SizeOverLife = FloatCurve.Linear(0, 1, 1, 0.2f);

        var status = scene.CreateObject("Status");
        status.Transform.Position = new Vector3(0, -2.4f, 0);
        var statusLabel = status.AddComponent<TextLabel>();
        statusLabel.Size = 0.4f;

        var button = scene.CreateObject("DemoButton");
        button.Layer = ButtonLayer;
        button.Transform.Position = new Vector3(0, 0.5f, 0);
        button.Transform.LocalScale = new Vector3(3, 1.2f, 1);
        button.AddComponent<MeshHolder>().Mesh = DemoMeshes.Quad(new Color32(60, 140, 230, 255), new Color32(30, 70, 160, 255));
        button.AddComponent<MeshRenderer>();
        // The size is in the button's local space: its scale of 3 by 1.2 stretches this unit
        // square to cover the quad.
        button.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.1f);
        var caption = button.CreateChild("Caption");
        // Slightly nearer the main camera than the quad, so that the caption is not level with the
        // button's face.
        caption.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        // Undoes the parent's scale, as 3 * 1/3 = 1 and 1.2 * 1/1.2 = 1; otherwise the text would
        // be stretched with the button.
        caption.Transform.LocalScale = new Vector3(1 / 3f, 1 / 1.2f, 1);
        var captionLabel = caption.AddComponent<TextLabel>();
        captionLabel.Text = "Paina!";
        captionLabel.Size = 0.5f;

        var counter = button.AddComponent<DemoButton>();
        counter.Sparks = emitter;
        counter.Status = statusLabel;
        button.AddComponent<PressControl>().Bind(counter.OnPressed);

        var target = scene.CreateObject("Diamond");
        target.Layer = ButtonLayer;
        target.Transform.Position = new Vector3(-4, 1, 0);
        target.Transform.EulerAngles = new Vector3(0, 0, 45);
        target.AddComponent<MeshHolder>().Mesh = DemoMeshes.Quad(new Color32(230, 90, 120, 255), new Color32(120, 30, 80, 255));
        target.AddComponent<MeshRenderer>();
        target.AddComponent<MeshCollider>();

        var picker = scene.CreateObject("Picker").AddComponent<PointerPicker>();
        picker.Readout = statusLabel;
        // Bit 8 alone, so the ray can find the button and the diamond, which both have this layer
        // and a collider. The picker writes the name it finds to the status label.
        picker.LayerMask = 1 << ButtonLayer;

        scene.CreateObject("Panel").AddComponent<DemoPanel>().Button = counter;
    }
}
