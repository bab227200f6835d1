/*
 * Drives the curve editor's panel and point dragging through scripted input, then checks the
 * recorded GUI elements, the scene, the files and the log. The test class owns one EditorStage per
 * test, with GlyphFolders standing behind it as the mesh source, so a test can see which glyph
 * paths were asked for. Play runs script lines in order, and many tests end a script with a frame
 * so that the panel is drawn again with the new state before it is read. One test builds a second
 * stage around TypingIntoTextArea, which alters what the text area returns.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class CurveEditorUITests : IDisposable
{
    private readonly GlyphFolders glyphs = new();
    private readonly EditorStage stage;

    public CurveEditorUITests()
    {
        // Built here because a field initializer cannot refer to another instance field such as
        // glyphs.
        stage = new EditorStage(meshes: glyphs);
    }

    public void Dispose() => stage.Dispose();

    private MeshHolder Outline => stage.Engine.Scene.Find("SVGcharacter")!.GetComponent<MeshHolder>()!;

    private string ViewText => stage.Engine.Scene.Find("ViewText")!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void The_panel_lays_out_its_labels_fields_and_buttons_in_order_from_the_top_left()
    {
        stage.Play("frames 1");

        // Order matters as well as content. The empty label after the buttons is the line for save
        // and load results, which has nothing to tell yet.
        Assert.Equal(
            [
                (GuiElementKind.Label, "Curve management"),
                (GuiElementKind.Label, "View text:"),
                (GuiElementKind.TextField, "A"),
                (GuiElementKind.Label, "Curve name"),
                (GuiElementKind.TextField, ""),
                (GuiElementKind.Label, "File name"),
                (GuiElementKind.TextField, ""),
                (GuiElementKind.Button, "SAVE"),
                (GuiElementKind.Button, "LOAD"),
                (GuiElementKind.Button, "Append Line"),
                (GuiElementKind.Button, "Remove Line"),
                (GuiElementKind.Label, ""),
                (GuiElementKind.ScrollView, ""),
                (GuiElementKind.TextArea, ""),
            ],
            stage.Gui.Elements.Select(element => (element.Kind, element.Text)));
        // Elements placed by the layout calls carry no rectangle of their own.
        Assert.All(stage.Gui.Elements, element => Assert.Null(element.Rect));
    }

    [Fact]
    public void The_name_fields_start_empty_with_a_faint_hint_so_what_is_typed_is_all_they_hold()
    {
        stage.Play("frames 1");
        var fields = stage.Gui.Elements.Where(element => element.Kind == GuiElementKind.TextField).ToList();
        // Text and hint are compared separately: a hint that leaked into the text would become
        // part of the curve or file name.
        Assert.Equal([("A", ""), ("", CurveEditorUI.CurveNameHint), ("", LineEditor.DefaultFileName)], fields.Select(field => (field.Text, field.Hint)));

        stage.Play("gui-field File name | mine.txt\nframes 1");

        Assert.Equal("mine.txt", stage.Editor.filename);
        Assert.Equal("mine.txt", stage.Gui.Elements.Where(element => element.Kind == GuiElementKind.TextField).Last().Text);
    }

    [Fact]
    public void With_the_file_name_left_empty_the_curve_is_saved_to_and_loaded_from_the_default_file()
    {
        // The File name field is left alone, so its text stays empty and the editor has to fall
        // back on the default.
        stage.Play("frames 1\ngui-button Append Line\ngui-field Curve name | B1\ngui-button SAVE\nframes 1");

        Assert.Equal(["B1"], CurveTexts.Names(stage.Files.ReadAllText(LineEditor.DefaultFileName)));
        // The segment is removed before LOAD so that the three points counted next rest on the
        // file, not on what was already drawn.
        stage.Play("gui-button Remove Line\nframes 1\ngui-button LOAD\nframes 1");
        Assert.Equal(3, stage.Points.Count);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void The_fields_write_back_and_the_buttons_drive_the_editor_like_a_hand()
    {
        ((InMemoryTextFiles)stage.Files).WriteAllText("mine.txt", CurveTexts.Of(("A1", 5), ("A2", 3)));

        stage.Play("frames 1\ngui-field View text: | ä\ngui-field Curve name | A1\ngui-field File name | mine.txt\ngui-button LOAD\nframes 1");

        Assert.Equal("ä", ViewText);
        Assert.Equal("A1", stage.Editor.curvename);
        Assert.Equal("mine.txt", stage.Editor.filename);
        // Five points make two segments, because neighbouring segments share an end point: 2 * 2 +
        // 1 = 5.
        Assert.Equal(CurveTexts.Curve("A1", 5).curvePoints, stage.PointPositions);
        Assert.Equal(2, stage.Lines.Count);

        // Removing a line takes the five points to three and appending one brings them back to
        // five. Saving under the new name A3 must add a curve and keep A1 and A2.
        stage.Play("gui-button Remove Line\nframes 1\ngui-button Append Line\ngui-field Curve name | A3\ngui-button SAVE\nframes 1");

        Assert.Equal(5, stage.Points.Count);
        Assert.Equal(["A1", "A2", "A3"], CurveTexts.Names(stage.Files.ReadAllText("mine.txt")));
        // The text area is the last element of the panel, and it has to show the same text as the
        // editor holds after the save.
        Assert.Equal(stage.Editor.fileText, stage.Gui.Elements.Last().Text);
        Assert.Empty(stage.Errors);
    }

    /// <summary>
    /// A digit has no letter size, so for 7 both folders are asked, small letters first, and the
    /// mesh from the capitals folder is the one that remains. Text that is not exactly one
    /// character asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("a", new[] { "SVGLetters/pienet/a-mesh" }, "SVGLetters/pienet/a-mesh")]
    [InlineData("A", new[] { "SVGLetters/isot/A-mesh" }, "SVGLetters/isot/A-mesh")]
    [InlineData("7", new[] { "SVGLetters/pienet/7-mesh", "SVGLetters/isot/7-mesh" }, "SVGLetters/isot/7-mesh")]
    [InlineData("ä", new[] { "SVGLetters/pienet/ae-mesh" }, "SVGLetters/pienet/ae-mesh")]
    [InlineData("Ö", new[] { "SVGLetters/isot/OE-mesh" }, "SVGLetters/isot/OE-mesh")]
    [InlineData("AB", new string[0], null)]
    [InlineData("", new string[0], null)]
    public void The_outline_comes_from_the_folder_of_the_view_texts_letter_size_in_every_pass(string viewText, string[] loads, string? shown)
    {
        stage.Play($"frames 1\ngui-field View text: | {viewText}");
        // Forgets the loads and the mesh of earlier passes, so that the assertions see only what
        // the single frame below does.
        glyphs.Loaded.Clear();
        // With the mesh emptied by hand, a null after the frame means for AB and the empty text
        // that the pass put nothing there.
        Outline.Mesh = null;

        stage.Play("frames 1");

        Assert.Equal(loads, glyphs.Loaded);
        Assert.Equal(shown, Outline.Mesh?.Name);
    }

    [Fact]
    public void A_glyph_missing_from_the_resources_empties_the_outline()
    {
        stage.Play("frames 1");
        Assert.Equal("SVGLetters/isot/A-mesh", Outline.Mesh?.Name);
        // The outline is loaded anew in every pass, so a glyph that goes missing between two
        // frames shows up in the next one.
        glyphs.Missing = true;

        stage.Play("frames 1");

        Assert.Null(Outline.Mesh);
    }

    [Fact]
    public void Without_shared_settings_the_view_text_still_edits_the_label_and_no_outline_loads()
    {
        // Cleared after the constructor has built the stage and before the first frame, so no pass
        // of this test sees any settings.
        GameSettings.activeSettings = null;

        stage.Play("frames 1\ngui-field View text: | b\nframes 1");

        Assert.Equal("b", ViewText);
        Assert.Empty(glyphs.Loaded);
        Assert.Null(Outline.Mesh);
    }

    [Fact]
    public void What_is_typed_into_the_text_view_is_not_kept()
    {
        var gui = new TypingIntoTextArea("typed by hand");
        using var typing = new EditorStage(gui: gui);
        // Two frames at the end: had the typed text been kept after the first, the second would
        // hand it to the text area again and the last assertion would fail.
        typing.Play("frames 1\ngui-button Append Line\ngui-field Curve name | A1\ngui-button SAVE\nframes 2");

        // The file and the editor must agree, and the names read from that text show that it is
        // still curve data and not the typed words.
        Assert.Equal(typing.Editor.fileText, typing.Files.ReadAllText("points.txt"));
        Assert.Equal(["A1"], CurveTexts.Names(typing.Editor.fileText));
        Assert.Equal(typing.Editor.fileText, gui.ShownInTextArea);
    }

    [Theory]
    [InlineData("gui-field Curve name | \ngui-button SAVE", "Saving curve \"\" to mine.txt failed", "Empty name on your curve", "ArgumentException")]
    [InlineData("gui-field File name | gone.txt\ngui-button LOAD", "Loading curve \"\" from gone.txt failed", "Could not find file 'gone.txt'.", "FileNotFoundException")]
    [InlineData("gui-field Curve name | Z1\ngui-button LOAD", "Loading curve \"Z1\" from mine.txt failed", "Curve: Z1 not found", "KeyNotFoundException")]
    public void A_failed_save_or_load_says_which_it_was_and_on_which_file_then_what_went_wrong_and_where(string replay, string operation, string message, string exception)
    {
        ((InMemoryTextFiles)stage.Files).WriteAllText("mine.txt", CurveTexts.Of(("A1", 3)));
        // The case's own lines come after the File name line, so a case can replace mine.txt, as
        // the one with gone.txt does.
        stage.Play("frames 1\ngui-field File name | mine.txt\n" + replay);

        var errors = stage.Errors.ToList();
        // A failure logs three errors in a fixed order: the operation with its curve and file, the
        // exception's message, then the exception type and the callback it came from. Only the
        // beginning of the third is compared.
        Assert.Equal([operation, message], errors[..2]);
        Assert.StartsWith($"{exception} in the debug GUI callback of CurveEditorUI on ", errors[2]);
        Assert.Equal(3, errors.Count);
    }

    [Theory]
    [InlineData("gui-field Curve name | \ngui-button SAVE", "Empty name on your curve")]
    [InlineData("gui-field Curve name | Z1\ngui-button LOAD", "Curve: Z1 not found")]
    [InlineData("gui-field File name | missing.txt\ngui-button LOAD", "Could not find file 'missing.txt'.")]
    [InlineData("gui-field Curve name | A2\ngui-button LOAD", "Loaded A2 from mine.txt, 3 points")]
    [InlineData("gui-field Curve name | B1\ngui-button SAVE", "Saved B1 to mine.txt")]
    [InlineData("gui-field Curve name | A1\ngui-button SAVE", "Saved A1 to mine.txt; the previous file is kept as mine.txt.bak-1")]
    public void The_panel_shows_the_result_line_of_the_last_save_or_load_under_the_buttons(string replay, string line)
    {
        ((InMemoryTextFiles)stage.Files).WriteAllText("mine.txt", CurveTexts.Of(("A1", 5), ("A2", 3)));
        // Loading A2 first puts a result line on the panel, so every case must replace an older
        // line, not merely fill an empty one. The cases for B1 and A1 differ in that A1 is already
        // in the file, and only then does the line name a backup.
        stage.Play("frames 1\ngui-field Curve name | A2\ngui-field File name | mine.txt\ngui-button LOAD\nframes 1");

        // Append Line follows the save or load to show that other buttons leave the result line
        // standing.
        stage.Play(replay + "\nframes 1\ngui-button Append Line\nframes 1");

        // The result line is the last label, since only the scroll view and the text area come
        // after it.
        var labels = stage.Gui.Elements.Where(element => element.Kind == GuiElementKind.Label).Select(element => element.Text);
        Assert.Equal(line, labels.Last());
    }

    [Fact]
    public void A_failing_button_ends_that_pass_only_and_its_message_goes_to_the_log()
    {
        // No frame follows the button, so the recorded elements are still those of the pass that
        // failed.
        stage.Play("frames 1\ngui-field Curve name | \ngui-button SAVE");

        Assert.Equal("Empty name on your curve", stage.Errors.ElementAt(1));
        // The exception left the callback at SAVE, so LOAD and everything after it were not laid
        // out in that pass.
        Assert.Equal((GuiElementKind.Button, "SAVE"), (stage.Gui.Elements[^1].Kind, stage.Gui.Elements[^1].Text));
        Assert.False(stage.Files is InMemoryTextFiles { Files.Count: > 0 });

        stage.Play("frames 1");

        // The next pass reaches the text area at the end of the panel again, so the failure did
        // not stop the editor.
        Assert.Equal(GuiElementKind.TextArea, stage.Gui.Elements[^1].Kind);
        Assert.Equal(CurveTools.firstLine, stage.Gui.Elements[^1].Text);
    }

    [Fact]
    public void A_drag_moves_the_point_under_the_pointer_in_the_letter_plane_and_the_segment_follows()
    {
        stage.Play("frames 1\ngui-button Append Line\nframes 1");
        var p2 = stage.Points[1];

        // An appended line on an empty editor has its points at (0, 0), (1, 1) and (2, 0), so this
        // press lands on the middle one.
        stage.Play("press-world 1 1\nmove-world -1.5 2.25\nframes 1");

        Assert.Equal(new Vector3(-1.5f, 2.25f, 0), p2.Transform.Position, new Close());
        // The segment is a quadratic Bézier curve with the middle point as control point. Position
        // 9 lies at t = 9/19, where the weights are 100/361, 180/361 and 81/361, which gives about
        // (-0.299, 1.122).
        var t = 9 / 19f;
        var expected = (1 - t) * (1 - t) * Vector3.Zero + 2 * (1 - t) * t * new Vector3(-1.5f, 2.25f, 0) + t * t * new Vector3(2, 0, 0);
        Assert.Equal(expected, stage.Lines[0].GetComponent<LineRenderer>()!.GetPosition(9), new Close());

        stage.Play("release\nmove-world 3 3\nframes 1");

        Assert.Equal(new Vector3(-1.5f, 2.25f, 0), p2.Transform.Position, new Close());
    }

    [Fact]
    public void A_press_and_release_in_one_frame_moves_nothing_and_leaves_no_drag()
    {
        stage.Play("frames 1\ngui-button Append Line\nframes 1");
        var p3 = stage.Points[2];
        // A height of 2 makes the slightest drag visible, because dragging puts a point at z 0.
        p3.Transform.Position = new Vector3(2, 0, 2);

        stage.Frame(new InputSnapshot { PointerWentDown = true, PointerWentUp = true, PointerPosition = stage.ScreenPoint(new Vector3(2, 0, 0)) });
        // The pointer is held without a new press. A drag left over from the frame before would
        // now carry the point towards (5, 5).
        stage.Frame(new InputSnapshot { PointerHeld = true, PointerPosition = stage.ScreenPoint(new Vector3(5, 5, 0)) });

        Assert.Equal(new Vector3(2, 0, 2), p3.Transform.Position);
    }

    [Fact]
    public void Any_drag_even_without_movement_puts_the_point_at_z_0()
    {
        stage.Play("frames 1\ngui-button Append Line\nframes 1");
        var p3 = stage.Points[2];
        p3.Transform.Position = new Vector3(2, 0, 2);

        stage.Play("press-world 2 0\nrelease");

        Assert.Equal(new Vector3(2, 0, 0), p3.Transform.Position, new Close());
    }

    [Fact]
    public void A_press_on_empty_space_picks_nothing_and_the_point_dragged_before_stays()
    {
        stage.Play("frames 1\ngui-button Append Line\nframes 1\npress-world 2 0\nmove-world 3 -1\nrelease");
        var before = stage.PointPositions;

        // The press hits nothing, and the held pointer then travels to the first point at (0, 0).
        // Neither that point nor the one dragged earlier may be picked up on the way.
        stage.Play("press-world -4 4\nmove-world 0 0\nframes 2\nrelease\nframes 1");

        Assert.Equal(before, stage.PointPositions);
        Assert.Equal(new Vector3(3, -1, 0), stage.Points[2].Transform.Position, new Close());
    }

    private sealed class Close(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Constant, because vectors that count as equal under the tolerance must not have
        /// different hash codes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>One glyph mesh at every path, named after its path, and every path asked for; or none at all.</summary>
    private sealed class GlyphFolders : IMeshResources
    {
        public List<string> Loaded { get; } = [];

        public bool Missing { get; set; }

        public Mesh? Load(string path)
        {
            // Recorded before Missing is looked at, so a load that finds nothing is listed too.
            Loaded.Add(path);
            // The path becomes the mesh's name, which lets a test tell from the outline which
            // folder it came from.
            return Missing ? null : new Mesh(path);
        }

        public IReadOnlyList<Mesh> LoadAll(string folder) => [];
    }

    /// <summary>A recording debug GUI whose multi-line text area comes back with a text typed over it.</summary>
    private sealed class TypingIntoTextArea(string typed) : IDebugGui, IScriptableGui
    {
        /// <summary>
        /// Does the recording and the scripted input; every member but LayoutTextArea and
        /// ShownInTextArea passes straight through to it.
        /// </summary>
        private readonly RecordingDebugGui inner = new();

        public string? ShownInTextArea { get; private set; }

        public Color LabelTextColor { get => inner.LabelTextColor; set => inner.LabelTextColor = value; }

        public float LabelScale { get => inner.LabelScale; set => inner.LabelScale = value; }

        public Vector2 TextSize(string text) => inner.TextSize(text);

        public void BeginPass() => inner.BeginPass();

        public void EndPass() => inner.EndPass();

        public void Label(Rect rect, string text) => inner.Label(rect, text);

        public void Panel(Rect rect, Color fill) => inner.Panel(rect, fill);

        public bool Button(Rect rect, string text) => inner.Button(rect, text);

        public void LayoutLabel(string text) => inner.LayoutLabel(text);

        public string LayoutTextField(string text, string hint = "") => inner.LayoutTextField(text, hint);

        public bool LayoutButton(string text) => inner.LayoutButton(text);

        public Vector2 BeginLayoutScrollView(Vector2 scrollPosition, float maxHeight) => inner.BeginLayoutScrollView(scrollPosition, maxHeight);

        public void EndLayoutScrollView() => inner.EndLayoutScrollView();

        public string LayoutTextArea(string text)
        {
            // Keeps what the editor passed in and returns the typed text in every pass. The inner
            // recorder is not called, so the text area is missing from its elements and
            // ShownInTextArea is the way to read it.
            ShownInTextArea = text;
            return typed;
        }

        public void Press(string buttonText) => inner.Press(buttonText);

        public void Type(string label, string text) => inner.Type(label, text);

        public string? Missed => inner.Missed;
    }
}
