/*
 * Checks the tables behind the letters: the characters covered, the curve names each letter model
 * gives them, the mesh of each glyph, and sample strokes from the built-in curve texts.
 * GameSettings hands out the tables that LetterTables.Of holds for each model, and the static
 * GameSettings.letterModel picks the model for a run. Glyph meshes are put into the inherited
 * meshes store under a folder for big letters, isot, and one for small letters, pienet. A failed
 * mesh lookup returns null and logs an error, while a failed curve lookup throws.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.LetterData;

namespace Zunta.Game.Tests.LetterData;

public sealed class LetterTablesTests : SettingsTest
{
    /// <summary>
    /// The order counts, because the keys of both curve name tables are compared with it in
    /// sequence: Å, Ä and Ö follow Z, and the digits run from 1 to 9 and then 0.
    /// </summary>
    private const string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZÅÄÖabcdefghijklmnopqrstuvwxyzåäö1234567890";

    [Fact]
    public void Both_models_and_the_glyph_table_cover_the_same_68_characters()
    {
        var settings = new GameSettings();

        // The glyph table has the same characters in another order, with digits from 0 and åäö
        // before ÅÄÖ at the end: 26 + 26 + 10 + 6 = 68.
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789åäöÅÄÖ".Select(c => c.ToString()),
                     settings.characterToSVGFileName.Keys);
        Assert.Equal(characters.Select(c => c.ToString()), settings.curvenames2016.Keys);
        Assert.Equal(characters.Select(c => c.ToString()), settings.curvenames2004.Keys);
        Assert.Equal(109, settings.curvenames2016.Values.Sum(names => names.Count));
        Assert.Equal(105, settings.curvenames2004.Values.Sum(names => names.Count));
        // A curve name starts with its own character, as 71 and 72 do for 7. The ordinal
        // comparison keeps a and A apart and leaves culture rules out.
        Assert.All(settings.curvenames2016.Concat(settings.curvenames2004),
                   entry => Assert.All(entry.Value, name => Assert.StartsWith(entry.Key, name, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Stroke names are separated by spaces, in drawing order. The models differ both ways: 7 has
    /// two strokes in 2016 and one in 2004, while y has one in 2016 and two in 2004.
    /// </summary>
    [Theory]
    [InlineData("A", "A1 A2", "A1 A2")]
    [InlineData("Ä", "Ä1 Ä2 Ä3 Ä4", "Ä1 Ä2 Ä3 Ä4")]
    [InlineData("G", "G1 G2", "G1")]
    [InlineData("Z", "Z1 Z2", "Z1")]
    [InlineData("q", "q1 q2", "q1")]
    [InlineData("y", "y1", "y1 y2")]
    [InlineData("z", "z1 z2", "z1")]
    [InlineData("7", "71 72", "7")]
    [InlineData("4", "41 42", "41 42")]
    [InlineData("0", "0", "0")]
    [InlineData("å", "å1 å2", "å1 å2")]
    public void Each_model_traces_its_own_strokes(string character, string strokes2016, string strokes2004)
    {
        foreach (var (model, strokes) in new[] { (LetterModel.Ops2016, strokes2016), (LetterModel.Ops2004, strokes2004) })
        {
            // The choice is static and shared by all settings objects. It has to be in place
            // before the selection is set, since curvenames is empty until then.
            GameSettings.letterModel = model;
            var settings = new GameSettings();
            settings.SetSelectedCharacters([character], PracticeType.CAPSONLY);

            var names = strokes.Split(' ');
            for (var i = 0; i < names.Length; i++)
            {
                settings.activeCurveIndex = i;
                Assert.Equal(names[i], settings.GetActiveCurveName());
            }
            // One past the last stroke. The message names the character and not the index, so it
            // reads the same as for a character without curves.
            settings.activeCurveIndex = names.Length;
            Assert.Equal("no key: " + character, Assert.Throws<KeyNotFoundException>(settings.GetActiveCurveName).Message);
        }
    }

    [Fact]
    public void Before_any_run_no_character_has_curves()
    {
        var settings = new GameSettings();

        // A new object has A as its active character but a queue that holds only Q, and its curve
        // names are still empty, so even A fails.
        Assert.Equal(("A", 0, "Q, "), (settings.activeCharacter, settings.curvenames.Count, settings.DoSelectedCharactersString()));
        Assert.Equal("no key: A", Assert.Throws<KeyNotFoundException>(settings.GetActiveCurveName).Message);
    }

    /// <summary>
    /// Å, Ä and Ö get two-letter ASCII names. The big and small forms differ only in case, AE-mesh
    /// and ae-mesh, so the names must be compared with case.
    /// </summary>
    [Theory]
    [InlineData("A", "A-mesh")]
    [InlineData("z", "z-mesh")]
    [InlineData("0", "0-mesh")]
    [InlineData("7", "7-mesh")]
    [InlineData("å", "ao-mesh")]
    [InlineData("ä", "ae-mesh")]
    [InlineData("ö", "oe-mesh")]
    [InlineData("Å", "AO-mesh")]
    [InlineData("Ä", "AE-mesh")]
    [InlineData("Ö", "OE-mesh")]
    public void Names_the_glyph_mesh_of_every_character(string character, string mesh)
    {
        var table = new GameSettings().characterToSVGFileName;

        Assert.Equal(mesh, table[character]);
    }

    /// <summary>
    /// Each row is the character, whether a big letter is asked for, the mesh found and the error
    /// logged. The flag alone picks the folder: a is sought among the big letters and fails,
    /// although pienet holds a-mesh. B fails because its mesh lies in a subfolder. The error for
    /// big letters also names the first mesh of that folder.
    /// </summary>
    public static TheoryData<string, bool, string?, string?> Meshes => new()
    {
        { "Ä", true, "AE-mesh", null },
        { "A", true, "A-mesh", null },
        { "7", true, "7-mesh", null },
        { "ä", false, "ae-mesh", null },
        { "a", true, null, "No found big: a has[0] A-mesh" },
        { "B", true, null, "No found big: B has[0] A-mesh" },
        { "Ö", false, null, "No found small: Ö" },
        { "?", true, null, "No found big: ? has[0] A-mesh" },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Finds_glyph_meshes_by_name_in_the_folder_of_the_letter_size(string character, bool big, string? mesh, string? error)
    {
        foreach (var path in new[] { "isot/A-mesh", "isot/AE-mesh", "isot/7-mesh", "isot/extra/B-mesh", "pienet/ae-mesh", "pienet/a-mesh" })
        {
            meshes.Add("SVGLetters/" + path, new Mesh(path[(path.LastIndexOf('/') + 1)..]));
        }
        var settings = new GameSettings();

        Assert.Equal(mesh, settings.GetMesh(character, big)?.Name);
        Assert.Equal(error is null ? [] : [error], Lines(LogLevel.Error));
        // The meshes keep the order in which they were added, without the one in the subfolder.
        Assert.Equal(["A-mesh", "AE-mesh", "7-mesh"], settings.isotMeshes.Select(m => m.Name));
    }

    [Fact]
    public void Settings_made_before_the_glyph_meshes_exist_find_them_on_first_use()
    {
        // The settings come before the meshes on purpose: a folder read once in the constructor
        // would stay empty.
        var settings = new GameSettings();
        meshes.Add("SVGLetters/isot/A-mesh", new Mesh("A-mesh"));
        meshes.Add("SVGLetters/pienet/a-mesh", new Mesh("a-mesh"));

        Assert.Equal(("A-mesh", "a-mesh"), (settings.GetMesh("A", true)?.Name, settings.GetMesh("a", false)?.Name));
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(LetterModel.Ops2016)]
    [InlineData(LetterModel.Ops2004)]
    public void Every_settings_object_reads_the_one_copy_of_each_models_tables(LetterModel model)
    {
        var (first, second) = (new GameSettings(), new GameSettings());
        var tables = LetterTables.Of(model);

        Assert.Same(tables, LetterTables.Of(model));
        foreach (var settings in new[] { first, second })
        {
            // Same checks for one shared object and not for equal contents, so a change made
            // through one settings object would show in the others.
            Assert.Same(tables.CurveNames, model == LetterModel.Ops2016 ? settings.curvenames2016 : settings.curvenames2004);
            Assert.Same(tables.BuiltInText, model == LetterModel.Ops2016 ? settings.data2016 : settings.data2004);
            Assert.Same(tables.GlyphNames, settings.characterToSVGFileName);
        }
    }

    [Fact]
    public void Without_glyph_meshes_every_lookup_logs_and_gives_none()
    {
        var settings = new GameSettings();

        Assert.Null(settings.GetMesh("A", true));
        Assert.Null(settings.GetMesh("a", false));
        // With an empty folder the big letters' message says none where the first mesh's name
        // would stand.
        Assert.Equal(["No found big: A has[0] none", "No found small: a"], Lines(LogLevel.Error));
    }

    [Fact]
    public void The_built_in_texts_hold_the_strokes_of_their_model()
    {
        var settings = new GameSettings();
        var tools = new CurveTools();

        Assert.Equal(
            [new(-2.797037f, -3.757037f, 0), new(-1.351112f, -0.7466666f, 0), new(0.8533325f, 3.567408f, 0),
             new(2.085926f, -0.8177778f, 0), new(2.773334f, -3.733333f, 0)],
            tools.GetCurve(settings.data2016, "A1").curvePoints);
        Assert.Equal(
            [new(-1.327407f, -0.7703706f, 0), new(0.3081478f, -0.8177778f, 0), new(2.038518f, -0.7940742f, 0)],
            tools.GetCurve(settings.data2016, "A2").curvePoints);
        Assert.Equal(new Vector3(-2.644732f, -4.012539f, 0), tools.GetCurve(settings.data2004, "A1").curvePoints[0]);
        Assert.Equal(5, tools.GetCurve(settings.data2004, "A1").curvePoints.Count);
        // A closing line feed would leave an empty last line when the text is split.
        Assert.False(settings.data2016.EndsWith('\n'));
        Assert.False(settings.data2004.EndsWith('\n'));
    }
}
