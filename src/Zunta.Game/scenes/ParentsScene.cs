using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;
using Zunta.Game.Screens;

namespace Zunta.Game.Scenes;

/// <summary>
/// The settings screen for parents and teachers (build index 6), opened from the info screen's
/// held settings button: on the left large switches for the sound effects, the drawing sound, the
/// spoken letter names and the demonstrations with help, and the three strictness choices; on the
/// right the practice record of the letter model in play, every character in the order of the
/// letter grid, coloured from "needs practice" to "confident"; "Back" at the bottom left.
/// </summary>
public static class ParentsScene
{
    public const string Name = "parents";

    /// <summary>The prefix of a record cell's letter label, followed by the character.</summary>
    public const string RecordLabelPrefix = "Record ";

    private const float SwitchLeft = -6.3f;
    private const float TableLeft = 0.75f;
    private const float TableTop = 2.35f;
    private const float CellStep = 0.72f;
    private const float RecordLetterSize = 0.5f;
    private const float RecordPairGap = 0.04f;

    /// <summary>The width a pair of record letters may take, their advances and gap together, inside a cell's face of 0.66.</summary>
    private const float PairRoom = 0.63f;
    private const float HostFontAdvance = 0.5f;

    private static readonly Color32 SwitchOn = new(90, 200, 120, 255);
    private static readonly Color32 SwitchOnDark = new(50, 160, 90, 255);
    private static readonly Color32 SwitchOff = new(205, 208, 215, 255);
    private static readonly Color32 SwitchOffDark = new(175, 180, 190, 255);
    private static readonly Color32 Knob = new(255, 255, 255, 255);
    private static readonly Color32 Cell = new(255, 255, 255, 255);
    private static readonly Color32 CellShade = new(236, 238, 243, 255);

    /// <summary>The colour of a character's letters in the record, for each level.</summary>
    public static readonly IReadOnlyDictionary<PracticeLevel, Color> LevelColours = new Dictionary<PracticeLevel, Color>
    {
        [PracticeLevel.NotYet] = new(0.68f, 0.70f, 0.75f, 1),
        [PracticeLevel.NeedsPractice] = new(0.88f, 0.26f, 0.20f, 1),
        [PracticeLevel.Learning] = new(0.93f, 0.60f, 0.08f, 1),
        [PracticeLevel.Confident] = new(0.18f, 0.66f, 0.30f, 1),
    };

    private static readonly (PracticeLevel Level, string Words)[] legend =
    [
        (PracticeLevel.NotYet, "ei vielä"), (PracticeLevel.NeedsPractice, "harjoittele"),
        (PracticeLevel.Learning, "oppii"), (PracticeLevel.Confident, "varma"),
    ];

    public static void Register(SceneTable scenes) => scenes.Add(SceneIndex.ParentsSettings, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = ScreenParts.AddCamera(scene);
        ScreenParts.AddPace(scene);
        ScreenParts.AddLabel(scene, "Title", "Asetukset aikuisille", new Vector3(-7.0f, 4.2f, 0), 0.8f, ScreenParts.Ink, TextAnchor.MiddleLeft);

        var menu = scene.CreateObject("ParentsMenu").AddComponent<ParentsMenu>();
        menu.inputCamera = camera;
        (string Name, string Words)[] switches =
        [
            (ParentsMenu.SoundEffectsName, "Äänitehosteet"), (ParentsMenu.DrawingSoundName, "Piirtämisen ääni"),
            (ParentsMenu.SpeechName, "Kirjainten nimet ääneen"), (ParentsMenu.DemonstrationsName, "Näytä veto ja auta"),
        ];
        for (var i = 0; i < switches.Length; i++)
        {
            var y = 2.9f - i * 1.25f;
            menu.switches[switches[i].Name] = AddSwitch(scene, switches[i].Name, new Vector2(SwitchLeft, y));
            ScreenParts.AddLabel(scene, switches[i].Name + " label", switches[i].Words, new Vector3(SwitchLeft + 1.15f, y, 0), 0.5f,
                ScreenParts.Ink, TextAnchor.MiddleLeft);
        }
        ScreenParts.AddLabel(scene, "Strictness label", "Tarkkuus", new Vector3(-7.0f, -2.05f, 0), 0.5f, ScreenParts.Ink, TextAnchor.MiddleLeft);
        string[] strictnessWords = ["lempeä", "tavallinen", "tarkka"];
        for (var i = 0; i < strictnessWords.Length; i++)
        {
            var name = ParentsMenu.StrictnessNames[i];
            menu.switches[name] = AddChoice(scene, name, strictnessWords[i], new Vector2(-5.95f + i * 2.15f, -2.95f));
        }

        var back = ScreenParts.AddButton(scene, ParentsMenu.BackName, new Vector2(-5.4f, -4.3f), new Vector2(3.2f, 1.0f),
            new Color32(110, 200, 140, 255), new Color32(60, 155, 105, 255));
        ScreenParts.AddShape(back, "Arrow", FlatShapes.Polygon([new(-0.28f, 0), new(0.16f, 0.32f), new(0.16f, -0.32f)], Knob),
            new Vector3(-1.05f, 0, -0.02f));
        ScreenParts.AddLabel(back, "Caption", "Takaisin", new Vector3(0.25f, 0, -0.02f), 0.5f, ScreenParts.White);

        AddRecord(scene, new PracticeRecord(scene.Engine.Platform.Records, scene.Engine.Platform.Clock));
    }

    /// <summary>A switch: a pill that is green with its knob on the right when on, grey with the knob on the left when off.</summary>
    private static SwitchLook AddSwitch(Scene scene, string name, Vector2 position)
    {
        var button = scene.CreateObject(name);
        button.Layer = PickingMenu.ButtonLayer;
        button.Transform.Position = new Vector3(position, 0);
        button.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.1f, 0.2f);
        var look = button.AddComponent<SwitchLook>();
        look.on = Face(button, "On", SwitchOn, SwitchOnDark, 0.38f);
        look.off = Face(button, "Off", SwitchOff, SwitchOffDark, -0.38f);
        return look;
    }

    private static SceneObject Face(SceneObject button, string name, Color32 top, Color32 bottom, float knobAt)
    {
        var face = button.CreateChild(name);
        ScreenParts.AddShape(face, "Pill", ShapeMeshes.RoundedRectangle(name, 1.7f, 0.9f, 0.45f, top, bottom), Vector3.Zero);
        ScreenParts.AddShape(face, "Knob", FlatShapes.Disc(0.36f, Knob, Knob), new Vector3(knobAt, 0, -0.02f));
        return face;
    }

    /// <summary>One of the three strictness choices: green and framed when chosen, grey otherwise.</summary>
    private static SwitchLook AddChoice(Scene scene, string name, string words, Vector2 position)
    {
        var size = new Vector2(2.0f, 0.95f);
        var button = scene.CreateObject(name);
        button.Layer = PickingMenu.ButtonLayer;
        button.Transform.Position = new Vector3(position, 0);
        button.AddComponent<BoxCollider>().Size = new Vector3(size, 0.2f);
        var look = button.AddComponent<SwitchLook>();
        look.on = button.CreateChild("On");
        ScreenParts.AddShape(look.on, "Frame", ShapeMeshes.RoundedRectangle("Frame", size.X + 0.16f, size.Y + 0.16f, 0.3f,
            new Color32(255, 205, 60, 255), new Color32(245, 160, 30, 255)), new Vector3(0, 0, 0.01f));
        ScreenParts.AddShape(look.on, "Face", ShapeMeshes.RoundedRectangle("Face", size.X, size.Y, 0.25f, SwitchOn, SwitchOnDark), Vector3.Zero);
        look.off = button.CreateChild("Off");
        ScreenParts.AddShape(look.off, "Face", ShapeMeshes.RoundedRectangle("Face", size.X, size.Y, 0.25f, SwitchOff, SwitchOffDark), Vector3.Zero);
        ScreenParts.AddLabel(button, "Caption", words, new Vector3(0, 0, -0.03f), 0.45f, ScreenParts.Ink);
        return look;
    }

    /// <summary>
    /// The record of the letter model in play: a cell for each entry of the letter grid, ten to a
    /// row with the digits in the fourth, each showing the capital and its small letter (or the
    /// digit) in the colour of its level; a legend beneath.
    /// </summary>
    private static void AddRecord(Scene scene, PracticeRecord record)
    {
        var model = GameSettings.letterModel;
        ScreenParts.AddLabel(scene, "Record title", "Harjoittelu, kirjainmalli " + (int)model, new Vector3(TableLeft - 0.3f, 3.05f, 0), 0.5f,
            ScreenParts.Ink, TextAnchor.MiddleLeft);
        var letters = SelectionScene.AllValues.Count(value => !char.IsDigit(value[0]));
        for (var i = 0; i < SelectionScene.AllValues.Count; i++)
        {
            var character = SelectionScene.AllValues[i];
            var cellIndex = i < letters ? i : i + 1;
            var centre = new Vector3(TableLeft + cellIndex % SelectionScene.Columns * CellStep, TableTop - cellIndex / SelectionScene.Columns * CellStep, 0);
            var cell = scene.CreateObject("Cell " + character);
            cell.Transform.Position = centre;
            ScreenParts.AddShape(cell, "Face", ShapeMeshes.RoundedRectangle("Cell", 0.66f, 0.66f, 0.12f, Cell, CellShade), new Vector3(0, 0, 0.02f));
            var small = character.ToLowerInvariant();
            if (small == character)
            {
                AddRecordLetter(cell, record, model, character, 0, RecordLetterSize);
            }
            else
            {
                var (capitalX, smallX, size) = PairLayout(character[0], small[0]);
                AddRecordLetter(cell, record, model, character, capitalX, size);
                AddRecordLetter(cell, record, model, small, smallX, size);
            }
        }
        var at = new Vector3(TableLeft - 0.15f, TableTop - 4 * CellStep - 0.25f, 0);
        for (var i = 0; i < legend.Length; i++)
        {
            var swatch = ScreenParts.AddShape(scene.CreateObject("Legend " + legend[i].Level), "Swatch", FlatShapes.Disc(0.15f, Knob, Knob), at);
            swatch.GetComponent<MeshRenderer>()!.Material.Color = LevelColours[legend[i].Level];
            ScreenParts.AddLabel(scene, "Legend words " + legend[i].Level, legend[i].Words, at + new Vector3(0.25f, 0, 0), 0.36f,
                ScreenParts.Ink, TextAnchor.MiddleLeft);
            at.X += 0.75f + legend[i].Words.Length * 0.16f;
        }
    }

    /// <summary>
    /// Where a cell's capital and small letter stand, and how large: side by side as a line of text
    /// sets them, a little apart, the pair centred in the cell and made smaller where it would not
    /// fit, so that a wide pair such as "Ww" keeps its letters apart and inside the cell.
    /// </summary>
    private static (float Capital, float Small, float Size) PairLayout(char capital, char small)
    {
        var (capitalWidth, smallWidth) = (RecordAdvance(capital), RecordAdvance(small));
        var scale = MathF.Min(1, PairRoom / (capitalWidth + RecordPairGap + smallWidth));
        var (big, little, gap) = (capitalWidth * scale, smallWidth * scale, RecordPairGap * scale);
        var left = -(big + gap + little) / 2;
        return (left + big / 2, left + big + gap + little / 2, RecordLetterSize * scale);
    }

    /// <summary>A record letter's advance in the letter shapes; the host's own font, where the game has set none, takes about as much.</summary>
    private static float RecordAdvance(char character) => (LabelFont.Glyph(character)?.Advance ?? HostFontAdvance) * RecordLetterSize;

    private static void AddRecordLetter(SceneObject cell, PracticeRecord record, LetterModel model, string character, float x, float size) =>
        ScreenParts.AddLabel(cell, RecordLabelPrefix + character, character, new Vector3(x, 0.02f, -0.02f), size,
            LevelColours[record.Of(model, character).Level]);
}
