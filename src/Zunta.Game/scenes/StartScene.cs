using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Screens;

namespace Zunta.Game.Scenes;

/// <summary>
/// The start screen (build index 1): the game's name, two big start buttons, one for each letter
/// model, each showing a few letters as that model draws them, and a round "Info" button; pale
/// bubbles drift behind, a star turns by the title and the start buttons pulse now and then.
/// Escape held here shows that the game is about to close, and closes it after a second.
/// </summary>
public static class StartScene
{
    public const string Name = "start";

    /// <summary>The letters each start button shows, as its letter model draws them: a capital both models share, then three that the models draw differently.</summary>
    public static readonly IReadOnlyList<string> SampleLetters = ["A", "y", "z", "7"];

    /// <summary>World units per letter unit of the samples: a capital stands about 1.5 units high.</summary>
    private const float SampleScale = 0.17f;

    /// <summary>Where on the button the samples stand, so that capitals and descenders fit the letter panel alike.</summary>
    private const float SampleBaseLine = 0.15f;

    private static readonly Vector2 StartButtonSize = new(6.6f, 4.8f);

    public static void Register(SceneTable scenes) => scenes.Add(SceneIndex.StartScreen, Name, Build);

    public static void Build(Scene scene)
    {
        ScreenParts.AddCamera(scene);
        ScreenParts.AddPace(scene);

        ScreenParts.AddBubble(scene, "Bubble 1", new Vector2(-6.4f, 3.6f), 1.3f, new Color32(170, 215, 245, 150), 0.5f);
        ScreenParts.AddBubble(scene, "Bubble 2", new Vector2(6.6f, -3.2f), 1.6f, new Color32(250, 200, 170, 150), 0.6f);
        ScreenParts.AddBubble(scene, "Bubble 3", new Vector2(-6.9f, -3.9f), 0.9f, new Color32(190, 230, 180, 150), 0.4f);
        ScreenParts.AddBubble(scene, "Bubble 4", new Vector2(4.2f, 4.3f), 0.7f, new Color32(240, 220, 150, 150), 0.3f);

        ScreenParts.AddLabel(scene, "Title", "Zunta", new Vector3(0, 3.75f, 0), 1.6f, ScreenParts.Ink);
        ScreenParts.AddLabel(scene, "Subtitle", "Valitse kirjainmalli", new Vector3(0, 2.45f, 0), 0.5f, ScreenParts.Ink with { A = 0.7f });
        var star = scene.CreateObject("Star");
        star.Transform.Position = new Vector3(-2.9f, 3.9f, 0);
        star.AddComponent<MeshHolder>().Mesh = FlatShapes.Star(5, 0.55f, 0.24f, new Color32(252, 200, 60, 255));
        star.AddComponent<MeshRenderer>();
        star.AddComponent<RotateCameraSlowly>().rotateSpeed = 40;

        var model2016 = AddStartButton(scene, "Aloita2016", new Vector2(-3.7f, -0.6f), "2016",
            new Color32(110, 200, 140, 255), new Color32(60, 155, 105, 255), waitTime: 5);
        AddSamples(model2016, Glyphs2016());
        var model2004 = AddStartButton(scene, "Aloita2004", new Vector2(3.7f, -0.6f), "2004",
            new Color32(255, 185, 95, 255), new Color32(235, 130, 60, 255), waitTime: 6);
        AddSamples(model2004, Glyphs2004());

        var info = ScreenParts.AddButton(scene, "Info", new Vector2(6.9f, 4.1f), new Vector2(1.3f, 1.3f),
            new Color32(120, 170, 235, 255), new Color32(70, 120, 200, 255));
        ScreenParts.AddLabel(info, "Caption", "i", new Vector3(0, 0, -0.02f), 1.0f, ScreenParts.White);

        var menu = scene.CreateObject("StartMenu");
        menu.AddComponent<StartMenu>();
        AddQuitSign(scene, menu.AddComponent<HoldToQuit>());
    }

    /// <summary>The sign that the game is about to close, under the start buttons: a dark band with its words and a bar that fills.</summary>
    private static void AddQuitSign(Scene scene, HoldToQuit quit)
    {
        const float width = 6.4f;
        const float barWidth = width - 0.6f;
        var sign = scene.CreateObject("QuitSign");
        sign.Transform.Position = new Vector3(0, -4.2f, -0.5f);
        ScreenParts.AddShape(sign, "Band", ShapeMeshes.RoundedRectangle("QuitBand", width, 1.3f, 0.3f, new Color32(60, 66, 90, 235), new Color32(40, 44, 64, 235)), Vector3.Zero);
        ScreenParts.AddLabel(sign, "Words", "Peli sulkeutuu...", new Vector3(0, 0.2f, -0.01f), 0.5f, ScreenParts.White);
        var bar = sign.CreateChild("Bar");
        bar.Transform.LocalPosition = new Vector3(-barWidth / 2, -0.35f, -0.01f);
        ScreenParts.AddShape(bar, "Fill", ShapeMeshes.RoundedRectangle("QuitFill", barWidth, 0.2f, 0.1f, new Color32(250, 200, 90, 255), new Color32(240, 160, 60, 255)),
            new Vector3(barWidth / 2, 0, 0));
        quit.sign = sign;
        quit.bar = bar.Transform;
    }

    private static SceneObject AddStartButton(Scene scene, string name, Vector2 position, string caption, Color32 top, Color32 bottom, float waitTime)
    {
        var button = ScreenParts.AddButton(scene, name, position, StartButtonSize, top, bottom);
        ScreenParts.AddShape(button, "Letter panel",
            ShapeMeshes.RoundedRectangle("Letter panel", StartButtonSize.X - 0.8f, 2.9f, 0.45f, new Color32(255, 255, 255, 255), new Color32(245, 245, 240, 255)),
            new Vector3(0, 0.55f, -0.01f));
        ScreenParts.AddLabel(button, "Caption", caption, new Vector3(0, -1.6f, -0.01f), 0.9f, ScreenParts.White);
        var lively = button.AddComponent<Livelybutton>();
        lively.scalemultiplier = 0.08f;
        lively.waitTime = waitTime;
        return button;
    }

    /// <summary>
    /// The samples side by side on the button's letter panel, each centred in its place across and
    /// all standing on one base line, as on lined paper, so a "y" hangs below it.
    /// </summary>
    private static void AddSamples(SceneObject button, IEnumerable<(string Character, Mesh? Mesh, float Scale, float BaseLine)> glyphs)
    {
        var placed = glyphs.ToList();
        const float spacing = 1.35f;
        for (var i = 0; i < placed.Count; i++)
        {
            var (character, mesh, scale, baseLine) = placed[i];
            if (mesh is null || mesh.Vertices.Length == 0)
            {
                Log.Warning($"Start screen: no letter shape for the sample {character}");
                continue;
            }
            var across = (mesh.Vertices.Min(v => v.X) + mesh.Vertices.Max(v => v.X)) / 2 * scale;
            var slot = new Vector3((i - (placed.Count - 1) / 2f) * spacing - across, SampleBaseLine - baseLine * scale, -0.02f);
            var sample = ScreenParts.AddShape(button, "Sample " + character, mesh, slot);
            sample.Transform.LocalScale = new Vector3(scale, scale, 1);
            sample.GetComponent<MeshRenderer>()!.Material.Color = ScreenParts.Ink;
        }
    }

    /// <summary>
    /// The 2016 samples: the glyph meshes the letter selection and the tracing game show; a glyph
    /// reaches half a pen's width below its lowest stroke, from which its base line follows.
    /// </summary>
    private static IEnumerable<(string, Mesh?, float, float)> Glyphs2016()
    {
        var glyphNames = LetterTables.Of(LetterModel.Ops2016).GlyphNames;
        return SampleLetters.Select(character =>
        {
            var folder = char.IsLower(character[0]) ? GlyphMeshes.SmallLettersFolder : GlyphMeshes.CapitalsFolder;
            var mesh = MeshResources.Load(folder + glyphNames[character]);
            var bottom = mesh is { Vertices.Length: > 0 } ? mesh.Vertices.Min(v => v.Y) + GlyphOutline.PenWidth / 2 : 0;
            return (character, mesh, SampleScale, LetterBand.For(LetterModel.Ops2016, character, bottom).Base);
        });
    }

    /// <summary>The 2004 samples: the letter shapes of the text labels that show that model, their base line at 0.</summary>
    private static IEnumerable<(string, Mesh?, float, float)> Glyphs2004()
    {
        var shapes = new LabelShapes();
        return SampleLetters.Select(character => (character, shapes.Glyph(character[0])?.Mesh, SampleScale * LabelShapes.StrokeUnitsPerLine, 0f));
    }
}
