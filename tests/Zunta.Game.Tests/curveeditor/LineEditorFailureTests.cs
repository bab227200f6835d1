/*
 * Tests what the line editor leaves behind when a save or load fails, and which backups a
 * successful save keeps. Unlike the other editor tests these use real files, in a temporary folder
 * made for each test, and every test starts with a drawing of three points. The editor holds a
 * text in memory apart from the file: a load replaces it with the file's text, and a save puts the
 * drawing into it and then writes it out. Most tests compare all three, the text in memory, the
 * file and the drawing.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class LineEditorFailureTests : IDisposable
{
    private const string Header = CurveTools.firstLine;
    /// <summary>
    /// The file most tests start from; its curves differ from the drawing, so an unwanted write
    /// would show.
    /// </summary>
    private static readonly string onDisk = CurveTexts.Of(("A1", 3), ("B1", 3));

    private readonly string folder = Directory.CreateTempSubdirectory("zunta-editor-").FullName;
    private readonly EditorStage stage;

    /// <summary>
    /// Leaves the points (0,0), (1,1) and (2,0) and an empty text in memory. Only the path is set,
    /// so points.txt does not exist until a test or a save writes it.
    /// </summary>
    public LineEditorFailureTests()
    {
        stage = new EditorStage(new DiskTextFiles());
        stage.Frame();
        stage.Editor.filename = File("points.txt");
        stage.Editor.AddNewCurve();
    }

    public void Dispose()
    {
        stage.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the tests write that one out
    /// in full.
    /// </summary>
    private string File(string name) => Path.Combine(folder, name);

    /// <summary>
    /// Sorted, since the order in which a folder lists its files is not fixed. A backup or
    /// temporary file left over would show up here.
    /// </summary>
    private IReadOnlyList<string> Entries() => [.. Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    /// <summary>
    /// Each row gives the reason, the curve name, the text in memory, the exception and the text in
    /// memory afterwards. With an empty name the old section of that name is taken out before the
    /// name is refused, so the nameless section, the second header and the blank line are gone. A
    /// name line without a tab has no second field to read, which fails before the text is
    /// replaced.
    /// </summary>
    public static TheoryData<string, string, string, Type, string> Saves => new()
    {
        {
            "an empty name: the text is rewritten first, the nameless sections dropped",
            "",
            CurveTexts.Lines(Header, "CurveName\t", "CurvePoint0\t9\t9\t9", Header, "", "CurveName\tB1", "CurvePoint0\t1\t1\t1"),
            typeof(ArgumentException),
            CurveTexts.Lines(Header, "CurveName\tB1", "CurvePoint0\t1\t1\t1")
        },
        {
            "a name line without a name in memory: the text stays",
            "A1",
            CurveTexts.Lines(Header, "CurveName", "CurvePoint0\t9\t9\t9"),
            typeof(IndexOutOfRangeException),
            CurveTexts.Lines(Header, "CurveName", "CurvePoint0\t9\t9\t9")
        },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_failed_save_leaves_the_file_and_the_points_as_they_were(string why, string name, string inMemory, Type failure, string textAfter)
    {
        System.IO.File.WriteAllText(File("points.txt"), onDisk);
        stage.Editor.fileText = inMemory;
        stage.Editor.curvename = name;
        var points = stage.PointPositions;

        var thrown = Assert.ThrowsAny<Exception>(stage.Editor.SaveToFile);

        // ThrowsAny also accepts derived exceptions; this pins the exact type.
        Assert.IsType(failure, thrown);
        Assert.True(textAfter == stage.Editor.fileText, why);
        Assert.Equal(onDisk, System.IO.File.ReadAllText(File("points.txt")));
        Assert.Equal(["points.txt"], Entries());
        Assert.Equal(points, stage.PointPositions);
    }

    [Fact]
    public void Saving_with_an_empty_name_reports_it_in_the_words_of_the_editor()
    {
        stage.Editor.curvename = "";

        // The exact match also rules out a parameter name, which .NET would append to the message.
        Assert.Equal("Empty name on your curve", Assert.Throws<ArgumentException>(stage.Editor.SaveToFile).Message);
    }

    [Fact]
    public void A_save_to_a_folder_that_is_not_there_keeps_the_new_text_in_memory()
    {
        stage.Editor.filename = File(Path.Combine("missing", "points.txt"));
        stage.Editor.curvename = "A1";

        Assert.Throws<DirectoryNotFoundException>(stage.Editor.SaveToFile);

        // The text in memory is replaced before the file is written, so a failed write does not
        // lose the stored curve and the save can be repeated under another path.
        Assert.Equal(["A1"], CurveTexts.Names(stage.Editor.fileText));
        Assert.Empty(Entries());
    }

    /// <summary>
    /// A null file means that none is written. An empty message matches any exception text, so the
    /// two malformed rows only ask that the load fails.
    /// </summary>
    public static TheoryData<string, string?, string, string> Loads => new()
    {
        { "a missing file", null, "A1", "Could not find file" },
        { "a name the file lacks", onDisk, "Z1", "Curve: Z1 not found" },
        { "a malformed point line", CurveTexts.Lines(Header, "CurveName\tZ1", "CurvePoint0\t1\tx\t0"), "Z1", "" },
        { "a short point line", CurveTexts.Lines(Header, "CurveName\tZ1", "CurvePoint0\t1\t2"), "Z1", "" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_failed_load_leaves_the_drawing_and_takes_whatever_file_it_read_into_memory(string why, string? file, string name, string message)
    {
        if (file is not null)
        {
            System.IO.File.WriteAllText(File("points.txt"), file);
        }
        stage.Editor.fileText = "held";
        stage.Editor.curvename = name;
        var points = stage.PointPositions;

        var thrown = Assert.ThrowsAny<Exception>(stage.Editor.LoadFromFile);

        Assert.Contains(message, thrown.Message);
        // The text goes into memory as soon as the file is read, before the curve is looked up, so
        // "held" survives only where there was no file to read.
        Assert.True((file ?? "held") == stage.Editor.fileText, why);
        Assert.Equal(points, stage.PointPositions);
        // The frame redraws from the points; one segment shows that the three of them are still in
        // use.
        stage.Frame();
        Assert.Single(stage.Lines);
    }

    [Fact]
    public void Loading_a_name_the_file_lacks_and_saving_adds_the_drawing_to_the_files_curves()
    {
        System.IO.File.WriteAllText(File("points.txt"), onDisk);
        stage.Editor.curvename = "Z1";
        // The load fails, but the file's text is in memory by then, and that is why the save below
        // keeps A1 and B1 and adds Z1 after them.
        Assert.ThrowsAny<KeyNotFoundException>(stage.Editor.LoadFromFile);

        stage.Editor.SaveToFile();

        Assert.Equal(["A1", "B1", "Z1"], CurveTexts.Names(System.IO.File.ReadAllText(File("points.txt"))));
        Assert.Equal(["points.txt"], Entries());
    }

    [Fact]
    public void A_save_that_drops_curves_of_the_file_keeps_the_old_file_as_a_numbered_backup_and_says_how_many()
    {
        System.IO.File.WriteAllText(File("points.txt"), CurveTexts.Of(("A1", 3), ("B1", 3), ("C1", 5)));
        // No load comes first, so the text in memory is empty and the save writes A1 alone.
        stage.Editor.curvename = "A1";

        var result = stage.Editor.SaveToFile();

        Assert.Equal(["points.txt", "points.txt.bak-1"], Entries());
        Assert.Equal(CurveTexts.Of(("A1", 3), ("B1", 3), ("C1", 5)), System.IO.File.ReadAllText(File("points.txt.bak-1")));
        Assert.Equal(["A1"], CurveTexts.Names(System.IO.File.ReadAllText(File("points.txt"))));
        var warning = Assert.Single(stage.Log.Messages(LogLevel.Warning));
        Assert.Contains("drops 2 curves (B1, C1)", warning);
        Assert.Contains("points.txt.bak-1", warning);
        Assert.EndsWith("the previous file is kept as " + File("points.txt.bak-1"), result);
    }

    /// <summary>
    /// Backup n holds the file as it was before save n, which is files[n - 1]. Twelve saves number
    /// their backups 1 to 12, and keeping ten leaves 3 to 12.
    /// </summary>
    [Fact]
    public void Every_save_that_changes_a_curve_of_the_file_keeps_the_file_before_it_byte_for_byte_and_only_the_latest_ten_stay()
    {
        // A file as another writer left it: two header lines, a blank line, numbers written in another way.
        var original = CurveTexts.Lines(Header, Header, "CurveName\tA1", "CurvePoint0\t0.50\t1\t0", "CurvePoint1\t1\t1\t0", "CurvePoint2\t2\t0\t0", "", "CurveName\tB1",
            "CurvePoint0\t0\t0\t0", "CurvePoint1\t1\t1\t0", "CurvePoint2\t2\t0\t0");
        System.IO.File.WriteAllBytes(File("points.txt"), System.Text.Encoding.UTF8.GetBytes(original));
        stage.Editor.curvename = "A1";
        stage.Editor.LoadFromFile();
        var files = new List<string> { original };

        for (var save = 1; save <= 12; save++)
        {
            // In the first round the point already lies at (1, 1), yet that save counts as a
            // change too, because 0.50 in the file is written back as 0.5.
            stage.Points[1].Transform.Position = new Vector3(1, save, 0);
            stage.Editor.SaveToFile();
            files.Add(System.IO.File.ReadAllText(File("points.txt")));
        }

        // Ordinal order puts bak-10 before bak-3, so the expected names are sorted the same way as
        // the entries.
        Assert.Equal(["points.txt", .. Enumerable.Range(3, 10).Select(n => $"points.txt.bak-{n}").Order(StringComparer.Ordinal)], Entries());
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(files[2]), System.IO.File.ReadAllBytes(File("points.txt.bak-3")));
        Assert.Equal(files[11], System.IO.File.ReadAllText(File("points.txt.bak-12")));
        Assert.All(stage.Log.Messages(LogLevel.Warning), warning => Assert.Contains("changes 1 curve (A1) that the file held", warning));

        // Nothing moved since the last save, so the number of warnings stays at 12.
        stage.Editor.SaveToFile();
        Assert.Equal(12, stage.Log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void The_first_backup_is_the_file_byte_for_byte()
    {
        var original = CurveTexts.Lines(Header, "CurveName\tA1", "CurvePoint0\t0.50\t1\t0", "CurvePoint1\t1\t1\t0", "CurvePoint2\t2\t0\t0", "");
        System.IO.File.WriteAllText(File("points.txt"), original);
        stage.Editor.curvename = "A1";
        stage.Editor.LoadFromFile();

        // No point was moved; writing 0.50 as 0.5 is enough to make A1 a changed curve and bring a
        // backup.
        stage.Editor.SaveToFile();

        Assert.Equal(original, System.IO.File.ReadAllText(File("points.txt.bak-1")));
        Assert.Contains("changes 1 curve (A1)", Assert.Single(stage.Log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void A_file_that_is_not_UTF8_is_refused_by_load_and_by_save_and_stays_as_it_is()
    {
        // In Latin-1 each of these letters is a single byte, which in UTF-8 would have to be
        // followed by a continuation byte and not by the digit 1. A lenient reader would turn all
        // three into the same replacement character, so the names could no longer be told apart.
        var latin1 = System.Text.Encoding.Latin1.GetBytes(CurveTexts.Of(("Å1", 3), ("Ä1", 3), ("Ö1", 3)));
        System.IO.File.WriteAllBytes(File("points.txt"), latin1);
        stage.Editor.fileText = "held";
        stage.Editor.curvename = "Ä1";

        Assert.Equal($"{File("points.txt")} is not UTF-8 text", Assert.Throws<InvalidDataException>(stage.Editor.LoadFromFile).Message);
        Assert.Equal("held", stage.Editor.fileText);
        // The save has to refuse as well, or it would overwrite a file whose curves it cannot
        // compare with the new ones.
        Assert.Throws<InvalidDataException>(stage.Editor.SaveToFile);

        Assert.Equal(latin1, System.IO.File.ReadAllBytes(File("points.txt")));
        Assert.Equal(["points.txt"], Entries());
    }

    [Fact]
    public void A_save_that_only_replaces_or_adds_curves_keeps_no_backup()
    {
        System.IO.File.WriteAllText(File("points.txt"), onDisk);
        stage.Editor.curvename = "B1";
        // The load brings A1 and B1 into memory, so the saves drop nothing, and B1 is written back
        // just as it was read.
        stage.Editor.LoadFromFile();
        stage.Editor.SaveToFile();
        stage.Editor.curvename = "C1";
        stage.Editor.SaveToFile();

        Assert.Equal(["points.txt"], Entries());
        Assert.Equal(["A1", "B1", "C1"], CurveTexts.Names(System.IO.File.ReadAllText(File("points.txt"))));
        Assert.Empty(stage.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_save_writes_UTF8_without_a_byte_order_mark_and_leaves_no_temporary_file()
    {
        stage.Editor.curvename = "Ö1";
        stage.Points[2].Transform.Position = new Vector3(2, 0.5f, 0);

        stage.Editor.SaveToFile();

        var bytes = System.IO.File.ReadAllBytes(File("points.txt"));
        // A UTF-8 byte order mark begins with the byte 0xEF.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.EndsWith("CurveName\tÖ1\nCurvePoint0\t0\t0\t0\nCurvePoint1\t1\t1\t0\nCurvePoint2\t2\t0.5\t0", System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Equal(["points.txt"], Entries());
    }
}
