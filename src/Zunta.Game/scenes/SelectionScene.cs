using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Selection;

namespace Zunta.Game.Scenes;

/// <summary>
/// The letter selection (build index 2): a grid of big letter buttons, ten to a row (the letters
/// in three rows, the digits in the fourth), the back and info buttons in the upper corners, and
/// along the bottom the three letter-size choices, the repetition count between its minus and
/// plus buttons, and the green play button on a panel that rises while something is selected.
/// A selected letter turns green, gets a golden frame and a star. After play a camera shows a
/// "starting" picture over everything until the tracing game opens.
/// </summary>
public static class SelectionScene
{
    public const string Name = "selection";

    public const int BuildIndex = SceneIndex.LetterSelection;

    public const string PlayButtonName = "PlayButton";

    public static readonly IReadOnlyList<string> AllValues =
    [
        .. Enumerable.Range('A', 26).Select(letter => ((char)letter).ToString()),
        "Å", "Ä", "Ö", "1", "2", "3", "4", "5", "6", "7", "8", "9", "0",
    ];

    /// <summary>Ten columns: the 29 letters fill three rows but for the empty cell before "1", which starts the fourth.</summary>
    public const int Columns = 10;

    public static readonly Vector3 CellOffset = new(1.3f, 1.3f, 0);

    public static readonly Vector3 GridCorner = new(-5.85f, 3.0f, 0);

    /// <summary>The layer of the "starting" picture, which only the end camera draws.</summary>
    public const int StartingPictureLayer = 19;

    /// <summary>Side of a letter button's face in its own units; the selection's button scale makes it 1.15 world units.</summary>
    private const float FaceSide = 0.7f;

    private const float BottomRow = -3.3f;

    /// <summary>How high a capital stands on a letter button, in world units.</summary>
    private const float ButtonLetterHeight = 0.68f;

    /// <summary>A 2016 glyph capital's height in letter units: 7.6 of stroke and the pen's width.</summary>
    private const float GlyphCapitalHeight = 8.5f;

    /// <summary>A label's line for each unit of capital height: the 2004 capitals stand 7.3 of its 13.33 letter units.</summary>
    private const float LabelLinePerCapital = LabelShapes.StrokeUnitsPerLine / 7.3f;

    private static readonly Color32 FaceTop = new(255, 255, 255, 255);
    private static readonly Color32 FaceBottom = new(232, 236, 242, 255);
    private static readonly Color32 Gold = new(255, 205, 60, 255);
    private static readonly Color32 DeepGold = new(245, 160, 30, 255);
    private static readonly Color32 PlayGreen = new(110, 215, 120, 255);
    private static readonly Color32 ShadowTop = new(0, 0, 0, 40);
    private static readonly Color32 ShadowBottom = new(0, 0, 0, 60);

    public static void Register(SceneTable scenes) => scenes.Add(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = ScreenParts.AddCamera(scene);
        camera.CullingMask = ~(1 << StartingPictureLayer);
        ScreenParts.AddPace(scene);

        var menuObject = scene.CreateObject("BlockValikko");
        menuObject.AddComponent<AudioSource>().Clip = GameSounds.Click;
        var menu = menuObject.AddComponent<BlockValikko>();
        menu.blockPrefab = LetterButtonTemplate();
        menu.allValues = [.. AllValues];
        menu.width = Columns;
        menu.offset = CellOffset;
        var corner = scene.CreateObject("MenuLeftUpCorner");
        corner.Transform.Position = GridCorner;
        menu.menuLeftUpCorner = corner.Transform;
        menu.kolmedeeCamera = camera.Object;

        var back = AddCornerButton(scene, BlockValikko.BackButtonName, new Vector2(-7.2f, 4.35f), new Color32(255, 170, 120, 255), new Color32(235, 120, 80, 255));
        ScreenParts.AddShape(back, "Arrow", BackArrow(), new Vector3(0, 0, -0.02f));
        var info = AddCornerButton(scene, BlockValikko.InfoButtonName, new Vector2(7.2f, 4.35f), new Color32(120, 170, 235, 255), new Color32(70, 120, 200, 255));
        ScreenParts.AddLabel(info, "Caption", "i", new Vector3(0, 0, -0.02f), 1.0f, ScreenParts.White);

        AddPlate(scene, "Letter sizes", new Vector2(-4.6f, BottomRow), new Vector2(6.0f, 2.1f));
        menu.kirjainkokoValintaFocukset =
        [
            AddLetterSizeOption(scene, "NuoliBox2", -6.5f, "A"),
            AddLetterSizeOption(scene, "NuoliBox3", -4.6f, "A", "a"),
            AddLetterSizeOption(scene, "NuoliBox1", -2.7f, "a"),
        ];

        AddPlate(scene, "Repetitions", new Vector2(1.25f, BottomRow), new Vector2(4.6f, 2.1f));
        AddRepetitionButton(scene, "LKM2", -0.25f, plus: false);
        AddRepetitionButton(scene, "LKM1", 2.75f, plus: true);
        // A label's digits stand low in its line: the count is lifted to sit in the middle.
        menu.lkmInfo = ScreenParts.AddLabel(scene, "LkmInfo", "", new Vector3(1.25f, BottomRow + 0.12f, -0.02f), 1.6f, ScreenParts.Ink);

        var panel = scene.CreateObject("Nuoli");
        panel.Transform.Position = new Vector3(0, BlockValikko.PanelHiddenHeight, 0);
        menu.nuoliButton = panel;
        menu.playButton = AddPlayButton(panel, new Vector3(5.7f, BottomRow - BlockValikko.PanelShownHeight, 0));

        menu.endCamera = AddStartingPicture(scene);
    }

    /// <summary>
    /// One letter button: "Valinta" stands in its own x-z plane (the selection turns it to face the
    /// camera and scales it), holding the label "Character" and the glyph "SVGCharacter", turned back
    /// to face the camera; "Korostus" is the golden frame and star of a selected letter.
    /// </summary>
    private static Template LetterButtonTemplate()
    {
        // Every button has the same shapes: they are made once and shared by all the buttons.
        var side = FaceSide * BlockValikko.ButtonScale.X;
        var shadow = RoundedSquare("Shadow", side, ShadowTop, ShadowBottom);
        var frame = RoundedSquare("Frame", side + 0.22f, Gold, DeepGold);
        var star = FlatShapes.Star(5, 0.24f, 0.11f, DeepGold);
        var face = FlatShapes.LaidFlat(RoundedSquare("Face", FaceSide, FaceTop, FaceBottom));
        return new("LetterButton", root => BuildLetterButton(root, side, shadow, frame, star, face));
    }

    private static void BuildLetterButton(SceneObject root, float side, Mesh shadow, Mesh frame, Mesh star, Mesh face)
    {
        ScreenParts.AddShape(root, "Shadow", shadow, new Vector3(0.06f, -0.09f, 0.05f));

        var highlight = ScreenParts.AddShape(root, "Korostus", frame, new Vector3(0, 0, 0.04f));
        ScreenParts.AddShape(highlight, "Star", star, new Vector3(side / 2, side / 2, -0.1f));

        var valinta = root.CreateChild("Valinta");
        valinta.Transform.LocalScale = BlockValikko.ButtonScale;
        valinta.Transform.LocalEulerAngles = BlockValikko.ButtonRotation;
        valinta.AddComponent<MeshHolder>().Mesh = face;
        valinta.AddComponent<MeshRenderer>();
        valinta.AddComponent<BoxCollider>().Size = new Vector3(FaceSide, 0.2f, FaceSide);

        var facingCamera = Euler.ToRotation(new Vector3(90, 0, 0));
        var labelObject = valinta.CreateChild("Character");
        labelObject.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        labelObject.Transform.LocalRotation = facingCamera;
        var label = labelObject.AddComponent<TextLabel>();
        label.Size = ButtonLetterHeight * LabelLinePerCapital / BlockValikko.ButtonScale.X;
        label.Color = ScreenParts.Ink;

        var glyph = valinta.CreateChild("SVGCharacter");
        glyph.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        glyph.Transform.LocalRotation = facingCamera;
        glyph.Transform.LocalScale = new Vector3(ButtonLetterHeight / GlyphCapitalHeight / BlockValikko.ButtonScale.X);
        glyph.AddComponent<MeshHolder>();
        glyph.AddComponent<MeshRenderer>().Material.Color = ScreenParts.Ink;
    }

    private static SceneObject AddCornerButton(Scene scene, string name, Vector2 position, Color32 top, Color32 bottom)
    {
        var button = AddControl(scene.CreateObject(name), new Vector2(1.15f, 1.15f), top, bottom);
        button.Transform.Position = new Vector3(position, 0);
        return button;
    }

    /// <summary>
    /// A letter-size option showing its letters in the model's form; its face turns green and its
    /// golden frame, the focus marker returned, shows while it is the chosen one.
    /// </summary>
    private static Transform AddLetterSizeOption(Scene scene, string name, float x, params string[] letters)
    {
        var size = new Vector2(1.7f, 1.6f);
        var option = AddControl(scene.CreateObject(name), size, FaceTop, FaceBottom);
        option.Transform.Position = new Vector3(x, BottomRow, 0);
        for (var i = 0; i < letters.Length; i++)
        {
            var place = new Vector3((i - (letters.Length - 1) / 2f) * 0.68f, 0, -0.02f);
            AddLetter(option, letters[i], place, letters.Length == 1 ? 1.0f : 0.8f, alone: letters.Length == 1);
        }
        var marker = ScreenParts.AddShape(option, "Focus",
            ShapeMeshes.RoundedRectangle("Focus", size.X + 0.26f, size.Y + 0.26f, 0.42f, Gold, DeepGold), new Vector3(0, 0, 0.04f));
        return marker.Transform;
    }

    /// <summary>
    /// A character as the letter model shows it, a capital about <paramref name="capitalHeight"/>
    /// world units high: centred in its place when <paramref name="alone"/>, else on the base line
    /// of the capitals beside it.
    /// </summary>
    private static void AddLetter(SceneObject parent, string character, Vector3 position, float capitalHeight, bool alone)
    {
        var big = char.IsUpper(character[0]);
        if (GameSettings.ops2016)
        {
            var folder = big ? GlyphMeshes.CapitalsFolder : GlyphMeshes.SmallLettersFolder;
            var name = character + "-mesh";
            if (MeshResources.Load(folder + name) is not { Vertices.Length: > 0 } mesh)
            {
                Log.Warning($"Letter selection: no glyph mesh {folder}{name} for a letter-size option");
                return;
            }
            var (bottom, top) = (mesh.Vertices.Min(v => v.Y), mesh.Vertices.Max(v => v.Y));
            var scale = capitalHeight / GlyphCapitalHeight;
            var shift = alone ? -(bottom + top) / 2 : -GlyphCapitalHeight / 2 - bottom;
            var glyph = ScreenParts.AddShape(parent, "Letter " + character, mesh, position + new Vector3(0, shift * scale, 0));
            glyph.Transform.LocalScale = new Vector3(scale);
            glyph.GetComponent<MeshRenderer>()!.Material.Color = ScreenParts.Ink;
        }
        else
        {
            // The label letters share a base line low in their line; a small letter alone is lifted to the middle.
            var size = capitalHeight * LabelLinePerCapital;
            var lift = new Vector3(0, alone && !big ? 0.14f * size : 0, 0);
            ScreenParts.AddLabel(parent, "Letter " + character, character, position + lift, size, ScreenParts.Ink);
        }
    }

    private static void AddRepetitionButton(Scene scene, string name, float x, bool plus)
    {
        var button = AddControl(scene.CreateObject(name), new Vector2(1.35f, 1.35f), new Color32(150, 205, 255, 255), new Color32(90, 150, 230, 255));
        button.Transform.Position = new Vector3(x, BottomRow, 0);
        ScreenParts.AddShape(button, "Bar", ShapeMeshes.RoundedRectangle("Bar", 0.8f, 0.2f, 0.1f, FaceTop, FaceTop), new Vector3(0, 0, -0.02f));
        if (plus)
        {
            ScreenParts.AddShape(button, "Upright", ShapeMeshes.RoundedRectangle("Upright", 0.2f, 0.8f, 0.1f, FaceTop, FaceTop), new Vector3(0, 0, -0.02f));
        }
    }

    private static SceneObject AddPlayButton(SceneObject panel, Vector3 localPosition)
    {
        var button = AddControl(panel.CreateChild(PlayButtonName), new Vector2(3.0f, 2.1f), PlayGreen, new Color32(40, 160, 70, 255));
        button.Transform.LocalPosition = localPosition;
        ScreenParts.AddShape(button, "Triangle", PlaySign(0.75f, FaceTop), new Vector3(0.1f, 0, -0.02f));
        return button;
    }

    /// <summary>A rounded control on the selection's layer with its renderer on itself (so its colour can be set) and a shadow.</summary>
    private static SceneObject AddControl(SceneObject control, Vector2 size, Color32 top, Color32 bottom)
    {
        control.Layer = BlockValikko.ButtonLayer;
        var radius = Math.Min(size.X, size.Y) * 0.25f;
        control.AddComponent<MeshHolder>().Mesh = ShapeMeshes.RoundedRectangle(control.Name, size.X, size.Y, radius, top, bottom);
        control.AddComponent<MeshRenderer>();
        control.AddComponent<BoxCollider>().Size = new Vector3(size, 0.2f);
        ScreenParts.AddShape(control, "Shadow", ShapeMeshes.RoundedRectangle("Shadow", size.X, size.Y, radius, ShadowTop, ShadowBottom),
            new Vector3(0.06f, -0.09f, 0.05f));
        return control;
    }

    /// <summary>A pale plate behind a group of controls that belong together.</summary>
    private static void AddPlate(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var plate = ScreenParts.AddShape(scene.CreateObject(name), "Plate",
            ShapeMeshes.RoundedRectangle(name, size.X, size.Y, 0.5f, new Color32(235, 228, 210, 255), new Color32(225, 217, 196, 255)), Vector3.Zero);
        plate.Parent!.Transform.Position = new Vector3(centre, 0.5f);
    }

    /// <summary>The end camera and the picture it shows over everything once play is pressed: a big play sign among stars.</summary>
    private static SceneObject AddStartingPicture(Scene scene)
    {
        var cameraObject = scene.CreateObject("EndCamera");
        cameraObject.Transform.Position = new Vector3(0, 100, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = ScreenParts.ViewHalfHeight;
        camera.CullingMask = 1 << StartingPictureLayer;
        camera.Depth = 1;
        camera.ClearColor = new Color(0.80f, 0.93f, 0.80f, 1);

        var picture = scene.CreateObject("Starting picture");
        picture.Transform.Position = new Vector3(0, 100, 0);
        ScreenParts.AddShape(picture, "Disc", FlatShapes.Disc(2.6f, FaceTop, FaceBottom), Vector3.Zero);
        ScreenParts.AddShape(picture, "Play", PlaySign(1.5f, PlayGreen), new Vector3(0.25f, 0, -0.05f));
        var stars = new[] { new Vector2(-4.5f, 2.5f), new Vector2(4.6f, 2.8f), new Vector2(-4.0f, -2.9f), new Vector2(4.2f, -2.6f) };
        foreach (var (place, i) in stars.Select((place, i) => (place, i)))
        {
            ScreenParts.AddShape(picture, "Star " + i, FlatShapes.Star(5, 0.7f, 0.3f, Gold), new Vector3(place, 0));
        }
        foreach (var part in picture.SelfAndDescendants())
        {
            part.Layer = StartingPictureLayer;
        }
        return cameraObject;
    }

    private static Mesh RoundedSquare(string name, float side, Color32 top, Color32 bottom) =>
        ShapeMeshes.RoundedRectangle(name, side, side, side * 0.22f, top, bottom);

    /// <summary>A triangle pointing right, as wide as <paramref name="radius"/> reaches from its centre.</summary>
    private static Mesh PlaySign(float radius, Color32 colour) =>
        FlatShapes.Polygon([new(radius, 0), new(-radius / 2, radius * 0.866f), new(-radius / 2, -radius * 0.866f)], colour);

    /// <summary>An arrow pointing left: a triangle head and a bar.</summary>
    private static Mesh BackArrow()
    {
        var white = new Color32(255, 255, 255, 255);
        return FlatShapes.Combine("Back arrow",
            FlatShapes.Polygon([new(-0.45f, 0), new(-0.05f, 0.38f), new(-0.05f, -0.38f)], white),
            FlatShapes.Polygon([new(-0.1f, 0.12f), new(0.42f, 0.12f), new(0.42f, -0.12f), new(-0.1f, -0.12f)], white));
    }
}
