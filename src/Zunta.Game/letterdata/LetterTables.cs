namespace Zunta.Game.LetterData;

/// <summary>
/// What a letter model fixes and the game only reads: the curve names of each character in tracing
/// order, the glyph mesh name of each character and the built-in stroke curves. Each model's tables
/// are made once, on first use, and shared by every reader.
/// </summary>
public sealed class LetterTables
{
    // The strokes of each character in tracing order, keyed by the character each name starts with.
    private static readonly string[][] strokes2016 =
    [
        ["A1", "A2"], ["B1", "B2"], ["C1"], ["D1", "D2"], ["E1", "E2", "E3"], ["F1", "F2", "F3"],
        ["G1", "G2"], ["H1", "H2", "H3"], ["I1"], ["J1"], ["K1", "K2"], ["L1"], ["M1"], ["N1"], ["O1"],
        ["P1", "P2"], ["Q1", "Q2"], ["R1", "R2"], ["S1"], ["T1", "T2"], ["U1"], ["V1"], ["W1"],
        ["X1", "X2"], ["Y1", "Y2"], ["Z1", "Z2"], ["Å1", "Å2", "Å3"], ["Ä1", "Ä2", "Ä3", "Ä4"], ["Ö1", "Ö2", "Ö3"],
        ["a1"], ["b1"], ["c1"], ["d1"], ["e1"], ["f1", "f2"], ["g1"], ["h1"], ["i1", "i2"], ["j1", "j2"],
        ["k1", "k2"], ["l1"], ["m1"], ["n1"], ["o1"], ["p1"], ["q1", "q2"], ["r1"], ["s1"], ["t1", "t2"],
        ["u1"], ["v1"], ["w1"], ["x1", "x2"], ["y1"], ["z1", "z2"], ["å1", "å2"], ["ä1", "ä2", "ä3"], ["ö1", "ö2", "ö3"],
        ["1"], ["2"], ["3"], ["41", "42"], ["51", "52"], ["6"], ["71", "72"], ["8"], ["9"], ["0"],
    ];

    // The only characters whose strokes differ in the 2004 letter model.
    private static readonly Dictionary<string, string[]> strokes2004Differences = new()
    {
        ["G"] = ["G1"], ["Z"] = ["Z1"], ["q"] = ["q1"], ["y"] = ["y1", "y2"], ["z"] = ["z1"], ["7"] = ["7"],
    };

    // Both models name the glyph of a character alike.
    private static readonly IReadOnlyDictionary<string, string> glyphNames =
        Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Concat(Enumerable.Range('0', 10))
            .Select(character => ((char)character).ToString())
            .Select(character => (character, character + "-mesh"))
            .Concat([("å", "ao-mesh"), ("ä", "ae-mesh"), ("ö", "oe-mesh"), ("Å", "AO-mesh"), ("Ä", "AE-mesh"), ("Ö", "OE-mesh")])
            .ToDictionary();

    private static readonly Lazy<LetterTables> ops2016 = new(() => new LetterTables(names => names, "data2016.txt"));

    private static readonly Lazy<LetterTables> ops2004 = new(() =>
        new LetterTables(names => strokes2004Differences.GetValueOrDefault(names[0][..1], names), "data2004.txt"));

    private LetterTables(Func<string[], string[]> strokesOf, string dataFile)
    {
        CurveNames = strokes2016.ToDictionary(names => names[0][..1], names => (IReadOnlyList<string>)strokesOf(names));
        BuiltInText = ReadData(dataFile);
    }

    /// <summary>The curve names of each of the 68 characters, in tracing order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> CurveNames { get; }

    /// <summary>The glyph mesh name of each of the 68 characters.</summary>
    public IReadOnlyDictionary<string, string> GlyphNames => glyphNames;

    /// <summary>The built-in stroke curves, in the curve text format.</summary>
    public string BuiltInText { get; }

    public static LetterTables Of(LetterModel model) => model == LetterModel.Ops2004 ? ops2004.Value : ops2016.Value;

    private static string ReadData(string fileName)
    {
        using var stream = typeof(LetterTables).Assembly.GetManifestResourceStream(typeof(LetterTables).Namespace + "." + fileName)
            ?? throw new InvalidOperationException("Missing built-in stroke data " + fileName);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
