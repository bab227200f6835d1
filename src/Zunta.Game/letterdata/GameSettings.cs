using Zunta.Engine;

namespace Zunta.Game.LetterData;

/// <summary>
/// The state that travels from scene to scene: the letter tables of both letter models (read from
/// <see cref="LetterTables"/>), the stroke texts the game plays, the glyph meshes (loaded on first
/// use) and the current practice run (the queue of characters, the character and stroke being
/// traced, the repetition count).
/// </summary>
public sealed class GameSettings
{
    // The run's state is ambient like the engine's log: it belongs to the running game (or to a
    // test) and flows with the execution context, so parallel tests each have their own.
    private static readonly AsyncLocal<GameSettings?> shared = new();
    private static readonly AsyncLocal<LetterModel?> chosenModel = new();

    /// <summary>The shared instance, made by the first scene that needs it and never replaced.</summary>
    public static GameSettings? activeSettings
    {
        get => shared.Value;
        set => shared.Value = value;
    }

    /// <summary>The letter model the child chose, or the command line; the 2016 model until then.</summary>
    public static LetterModel letterModel
    {
        get => chosenModel.Value ?? LetterModel.Ops2016;
        set => chosenModel.Value = value;
    }

    /// <summary>Whether the chosen letter model is the 2016 one.</summary>
    public static bool ops2016 => letterModel == LetterModel.Ops2016;

    /// <summary>The active character once the practice queue is used up.</summary>
    public const string END = "END";

    private const string isotFolder = "SVGLetters/isot/";
    private const string pienetFolder = "SVGLetters/pienet/";

    public PracticeType practiceType = PracticeType.CAPSONLY;

    private List<string> selectedCharacters = ["Q"];

    /// <summary>Where the active character stands in the queue, which may hold an entry more than once; the queue's length at its end.</summary>
    public int QueuePosition { get; private set; }

    private List<Mesh>? capitalMeshes;
    private List<Mesh>? smallLetterMeshes;

    /// <summary>The glyph mesh name of each of the 68 characters.</summary>
    public IReadOnlyDictionary<string, string> characterToSVGFileName => LetterTables.Of(LetterModel.Ops2016).GlyphNames;

    /// <summary>The ASCII letters, capitals first.</summary>
    public readonly IReadOnlyList<string> normals =
        [.. Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Select(letter => ((char)letter).ToString())];

    /// <summary>The digits; they have no letter size.</summary>
    public readonly IReadOnlyList<string> numbers = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];

    /// <summary>The glyph meshes of the capitals and digits, from the mesh resources of their first use.</summary>
    public List<Mesh> isotMeshes => capitalMeshes ??= [.. MeshResources.LoadAll(isotFolder)];

    /// <summary>The glyph meshes of the small letters, from the mesh resources of their first use.</summary>
    public List<Mesh> pienetMeshes => smallLetterMeshes ??= [.. MeshResources.LoadAll(pienetFolder)];

    public string activeCharacter = "A";

    /// <summary>The stroke being traced, an index into the active character's curve names.</summary>
    public int activeCurveIndex;

    public int practiceTimes = 2;

    /// <summary>Which repetition of the active character is being traced, counted from 1.</summary>
    public int howManyTimesPracticed;

    /// <summary>The curve names of the run's letter model; empty until a run starts.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> curvenames = new Dictionary<string, IReadOnlyList<string>>();

    public IReadOnlyDictionary<string, IReadOnlyList<string>> curvenames2016 => LetterTables.Of(LetterModel.Ops2016).CurveNames;

    public IReadOnlyDictionary<string, IReadOnlyList<string>> curvenames2004 => LetterTables.Of(LetterModel.Ops2004).CurveNames;

    /// <summary>The stroke curves of the 2016 letter model that the game plays: the built-in ones unless a curve file replaced them.</summary>
    public string data2016 = LetterTables.Of(LetterModel.Ops2016).BuiltInText;

    /// <summary>The stroke curves of the 2004 letter model that the game plays: the built-in ones unless a curve file replaced them.</summary>
    public string data2004 = LetterTables.Of(LetterModel.Ops2004).BuiltInText;

    /// <summary>
    /// Starts a run: removes duplicates from the given list (in place, keeping first occurrences),
    /// takes the curve names of the active letter model, and builds the practice queue for the letter
    /// sizes of <paramref name="type"/> in the order of the list. Entries without curves are left out.
    /// </summary>
    public void SetSelectedCharacters(List<string> selectedCharacters, PracticeType type)
    {
        RemoveDuplicates(selectedCharacters);
        curvenames = LetterTables.Of(letterModel).CurveNames;
        practiceType = type;
        howManyTimesPracticed = 1;
        this.selectedCharacters = type == PracticeType.CAPSONLY ? selectedCharacters : WithLetterSizes(selectedCharacters, type);
        DropEntriesWithoutCurves();
        activeCurveIndex = 0;
        QueuePosition = 0;
        if (this.selectedCharacters.Count > 0)
        {
            activeCharacter = this.selectedCharacters[0];
        }
        else
        {
            Log.Warning("Nothing to practise: the practice queue is empty");
            activeCharacter = END;
        }
    }

    /// <summary>The practice queue: the characters of the run, in order.</summary>
    public IReadOnlyList<string> SelectedCharacters => selectedCharacters;

    /// <summary>The active character stands in the queue's last place and is on its last repetition: when it is done, the run is.</summary>
    public bool IsLastRepetition => howManyTimesPracticed >= practiceTimes && QueuePosition == selectedCharacters.Count - 1;

    /// <summary>
    /// Counts one finished repetition of the active character; after the last one the next entry of
    /// the queue becomes active, or <see cref="END"/> after the last entry.
    /// </summary>
    public void SetNextCharacter()
    {
        howManyTimesPracticed++;
        if (howManyTimesPracticed <= practiceTimes)
        {
            return;
        }
        howManyTimesPracticed = 1;
        QueuePosition = Math.Min(QueuePosition + 1, selectedCharacters.Count);
        activeCharacter = QueuePosition < selectedCharacters.Count ? selectedCharacters[QueuePosition] : END;
    }

    /// <summary>
    /// The name of the curve to trace now. Throws <see cref="KeyNotFoundException"/>
    /// ("no key: " and the character) when the active character has no curve at that stroke index.
    /// </summary>
    public string GetActiveCurveName() =>
        curvenames.TryGetValue(activeCharacter, out var names) && activeCurveIndex >= 0 && activeCurveIndex < names.Count
            ? names[activeCurveIndex]
            : throw new KeyNotFoundException("no key: " + activeCharacter);

    public void SetPracticeTimes(int practiceTimes) => this.practiceTimes = practiceTimes;

    /// <summary>The glyph mesh of a character from the capitals list or the small-letter list, or none.</summary>
    public Mesh? GetMesh(string character, bool big)
    {
        var meshes = big ? isotMeshes : pienetMeshes;
        var name = characterToSVGFileName.GetValueOrDefault(character);
        var mesh = meshes.FirstOrDefault(candidate => candidate.Name == name);
        if (mesh is null)
        {
            Log.Error(big
                ? "No found big: " + character + " has[0] " + (meshes.Count > 0 ? meshes[0].Name : "none")
                : "No found small: " + character);
        }
        return mesh;
    }

    /// <summary>The practice queue as one line, each entry followed by ", ".</summary>
    public string DoSelectedCharactersString() => string.Concat(selectedCharacters.Select(entry => entry + ", "));

    private static void RemoveDuplicates(List<string> characters)
    {
        for (var i = 0; i < characters.Count - 1; i++)
        {
            for (var later = characters.Count - 1; later > i; later--)
            {
                if (characters[later] == characters[i])
                {
                    characters.RemoveAt(later);
                }
            }
        }
    }

    private List<string> WithLetterSizes(List<string> characters, PracticeType type)
    {
        var queue = new List<string>();
        foreach (var character in characters)
        {
            if (numbers.Contains(character))
            {
                queue.Add(character);
                continue;
            }
            if (type == PracticeType.BOTHSMALLANDCAPS)
            {
                queue.Add(character);
            }
            var small = character.ToLowerInvariant();
            if (curvenames.ContainsKey(small) && (character != small || type == PracticeType.SMALLONLY))
            {
                queue.Add(small);
            }
            else
            {
                Log.Info("No lower version of " + character);
            }
        }
        return queue;
    }

    private void DropEntriesWithoutCurves()
    {
        for (var i = 0; i < selectedCharacters.Count;)
        {
            if (curvenames.ContainsKey(selectedCharacters[i]))
            {
                i++;
                continue;
            }
            Log.Warning("Nocurve version of " + selectedCharacters[i]);
            selectedCharacters.RemoveAt(i);
        }
    }
}
