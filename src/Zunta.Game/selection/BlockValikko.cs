using System.Globalization;
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;

namespace Zunta.Game.Selection;

/// <summary>
/// The letter selection. On start it lays out one button per character of <see cref="allValues"/>
/// in a grid of <see cref="width"/> columns (with one empty cell before "1"), showing the glyph mesh
/// in the 2016 model and the text label in the 2004 model, and restores the selection, the letter
/// sizes and the repetition count from the preference store. Each frame it marks the chosen letter
/// size, turns a touch on layer 18 into an action (toggle a letter, choose the letter sizes, change
/// the count, play, back, info), slides the <see cref="nuoliButton"/> panel up while something is
/// selected and down while nothing is, and goes back to the start screen on a press of Escape.
/// </summary>
public sealed class BlockValikko : Component
{
    public const string SelectionKey = "valinnat2";
    public const string PracticeTimesKey = "toistokerrat";
    public const string LetterSizeKey = "kirjainkokoValinta";

    /// <summary>The layer of every control this screen picks; the touch ray sees nothing else.</summary>
    public const int ButtonLayer = 18;
    public const int ButtonLayerMask = 1 << ButtonLayer;

    public const string ButtonNamePrefix = "ValikkoButton";
    public const string LetterSizePrefix = "NuoliBox";
    public const string RepetitionPrefix = "LKM";
    public const string BackButtonName = "BackButton";
    public const string InfoButtonName = "InfoButton";

    /// <summary>
    /// The world heights between which the <see cref="nuoliButton"/> panel slides in the layout's own
    /// window shape; where a narrow window makes the view taller, the panel rests lower (<see cref="HiddenHeight"/>).
    /// </summary>
    public const float PanelShownHeight = -0.642801f;
    public const float PanelHiddenHeight = -10.72678f;
    public const float PanelSpeed = 20;

    public const float PlayDelay = 0.1f;

    public static readonly Vector3 ButtonScale = new(1.638f, 0.27f, 1.638f);
    public static readonly Vector3 ButtonRotation = new(270, 0, 0);

    private static readonly Vector3 PunchAmount = new(-0.5f, -0.5f, -0.5f);
    private const float PunchSeconds = 0.3f;

    public Template? blockPrefab;
    public List<string> allValues = [];
    private readonly List<string> selectedOnes = [];
    public SceneObject? playButton;
    public Transform? menuLeftUpCorner;
    public SceneObject? nuoliButton;
    public Vector3 offset;
    public int width = 5;
    public int gridPos;
    private int practiceTimes = 2;
    public SceneObject? endCamera;
    public SceneObject? kolmedeeCamera;
    private readonly int maxTimes = 5;
    public TextLabel? lkmInfo;
    public byte kirjainkokoValinta;
    public List<Transform> kirjainkokoValintaFocukset = [];
    private readonly List<Transform> buttons = [];
    private PracticeType gameType = PracticeType.SMALLONLY;

    /// <summary>Selects the button: a punch, the green colour, its highlight, and the new selection stored.</summary>
    public void AddHitOnCharButton(SceneObject hit, string hitti)
    {
        hit.PunchScale(PunchAmount, PunchSeconds);
        hit.Transform.LocalScale = ButtonScale;
        Highlight(hit)?.SetActive(true);
        selectedOnes.Add(hitti);
        SetColor(hit, Color.Green);
        SaveSelection();
    }

    /// <summary>Deselects the button: a punch, the white colour, no highlight, and the new selection stored.</summary>
    public void RemoveHitOnCharButton(SceneObject hit, string hitti)
    {
        hit.Transform.LocalScale = ButtonScale;
        hit.PunchScale(PunchAmount, PunchSeconds);
        Highlight(hit)?.SetActive(false);
        hit.Transform.Rotation = Euler.ToRotation(ButtonRotation);
        selectedOnes.Remove(hitti);
        SetColor(hit, Color.White);
        SaveSelection();
    }

    /// <summary>Appends the parts of a stored selection between its commas, in order, skipping empty parts.</summary>
    public static void AddSelectedOnes(List<string> selectedOnes, string valinnat) =>
        selectedOnes.AddRange(valinnat.Split(',', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The stored form of a selection: each entry followed by a comma.</summary>
    public static string DoSaveString(List<string> s) => string.Concat(s.Select(entry => entry + ","));

    /// <summary>The entries run together, for display.</summary>
    public static string DoString(List<string> s) => string.Concat(s);

    /// <summary>The first button whose "Character" label shows exactly <paramref name="s"/>, or none.</summary>
    public Transform? GetButtonByChar(string s) => buttons.FirstOrDefault(button => CharacterOf(button.Object) == s);

    protected override void Start()
    {
        var settings = GameSettings.activeSettings ??= new GameSettings();
        kirjainkokoValinta = (byte)StoredInRange(LetterSizeKey, 0, 0, 2);
        practiceTimes = StoredInRange(PracticeTimesKey, 2, 1, maxTimes);
        ShowPracticeTimes();
        endCamera?.SetActive(false);

        var valinnat = Preferences.GetString(SelectionKey, "");
        if (!valinnat.Contains(','))
        {
            valinnat = "";
            Preferences.SetString(SelectionKey, valinnat);
        }
        // A button starts selected when its character is one of the stored entries, each entry
        // counts once, and an entry that no button shows is dropped, so that the looks of the
        // buttons and the selection always agree.
        var stored = new List<string>();
        AddSelectedOnes(stored, valinnat);
        stored.RemoveAll(entry => !allValues.Contains(entry));

        foreach (var value in allValues)
        {
            MakeButton(settings, value, stored.Contains(value));
        }

        selectedOnes.Clear();
        selectedOnes.AddRange(stored.Distinct());
        SaveSelection();
        if (nuoliButton is not null)
        {
            nuoliButton.Transform.Position = nuoliButton.Transform.Position with { Y = HiddenHeight() };
        }
    }

    protected override void Update()
    {
        ShowLetterSizeFocus();
        if (Input.PointerDown && kolmedeeCamera?.GetComponent<Camera>() is { } camera
            && Raycast(camera.ScreenPointToRay(Input.PointerPosition), layerMask: ButtonLayerMask) is { } hit)
        {
            Touch(hit.Object);
        }
        SlidePanel();
        if (Input.KeyWentDown(Key.Escape))
        {
            LoadScene(SceneIndex.StartScreen);
        }
    }

    protected override void OnDebugGui()
    {
        if (!DebugOverlay.IsOn(Preferences))
        {
            return;
        }
        var text = DebugOverlay.Header
                   + "OPS2016: " + GameSettings.ops2016 + "\n"
                   + "Valitut kirjaimet: " + DoString(selectedOnes) + "\n"
                   + "Valitut kirjaimet prefs: " + Preferences.GetString(SelectionKey, "") + "\n";
        // Above the letter grid, between the back and the info buttons.
        if (kolmedeeCamera?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        var size = DebugOverlay.Size(DebugGui, text);
        var gridTop = DebugOverlay.TopOf(camera, Screen, buttons);
        DebugOverlay.Draw(DebugGui, DebugOverlay.Centred(Screen, size, Screen.Width / 2f, gridTop - DebugOverlay.Margin - size.Y), text);
    }

    /// <summary>Opens the tracing game; play schedules it by name.</summary>
    private void LoadGame() => LoadScene(SceneIndex.TracingGame);

    private void MakeButton(GameSettings settings, string value, bool selected)
    {
        if (value == "1")
        {
            gridPos++;
        }
        var instance = Instantiate(blockPrefab!);
        instance.SetParent(Object);
        instance.Transform.Position = CellPosition(gridPos);

        var valinta = instance.FindChild("Valinta")!;
        var character = valinta.FindChild("Character")!;
        character.GetComponent<TextLabel>()!.Text = value;
        var glyph = valinta.FindChild("SVGCharacter")!;
        glyph.GetComponent<MeshHolder>()!.Mesh = settings.GetMesh(value, true);
        (GameSettings.ops2016 ? character : glyph).SetActive(false);

        valinta.Transform.Rotation = Euler.ToRotation(ButtonRotation);
        valinta.Layer = ButtonLayer;
        valinta.Name = ButtonNamePrefix + " " + value;
        gridPos++;
        buttons.Add(valinta.Transform);

        if (selected)
        {
            AddHitOnCharButton(valinta, value);
        }
        else
        {
            instance.FindChild("Korostus")?.SetActive(false);
        }
    }

    /// <summary>Cell <paramref name="cell"/> counted along rows from the upper left corner: columns to the right, rows downwards.</summary>
    private Vector3 CellPosition(int cell)
    {
        var (row, column) = Math.DivRem(cell, width);
        var corner = menuLeftUpCorner?.Position ?? Vector3.Zero;
        return corner + new Vector3(offset.X * column, -offset.Y * row, 0);
    }

    private void Touch(SceneObject hit)
    {
        GetComponent<AudioSource>()?.Play();
        var name = hit.Name;
        if (name.StartsWith(ButtonNamePrefix, StringComparison.Ordinal))
        {
            var character = CharacterOf(hit);
            if (selectedOnes.Contains(character))
            {
                RemoveHitOnCharButton(hit, character);
            }
            else
            {
                AddHitOnCharButton(hit, character);
            }
        }
        else if (hit == nuoliButton || name.StartsWith(LetterSizePrefix, StringComparison.Ordinal))
        {
            hit.PunchScale(PunchAmount, PunchSeconds);
            (gameType, kirjainkokoValinta) = name.EndsWith('1') ? (PracticeType.SMALLONLY, (byte)2)
                : name.EndsWith('2') ? (PracticeType.CAPSONLY, (byte)0)
                : (PracticeType.BOTHSMALLANDCAPS, (byte)1);
            Preferences.SetInt(LetterSizeKey, kirjainkokoValinta);
        }
        else if (hit == playButton)
        {
            StartPlay();
        }

        if (name.StartsWith(RepetitionPrefix, StringComparison.Ordinal))
        {
            hit.PunchScale(PunchAmount, PunchSeconds);
            if (name.EndsWith('2'))
            {
                practiceTimes = Math.Max(practiceTimes - 1, 1);
            }
            else if (name.EndsWith('1'))
            {
                practiceTimes = Math.Min(practiceTimes + 1, maxTimes);
            }
            Preferences.SetInt(PracticeTimesKey, practiceTimes);
            ShowPracticeTimes();
        }

        if (name == BackButtonName)
        {
            LoadScene(SceneIndex.StartScreen);
        }
        else if (name == InfoButtonName)
        {
            LoadScene(SceneIndex.InfoScreen);
        }
    }

    /// <summary>
    /// Hands the selection to the settings and opens the tracing game 0.1 s later. The settings get
    /// a copy, so that a touch in those 0.1 s cannot change the queue of the run being started; with
    /// nothing selected (the panel may still be sinking), or a selection that gives no character to
    /// trace, there is no run to start.
    /// </summary>
    private void StartPlay()
    {
        if (selectedOnes.Count == 0)
        {
            Log.Info("Nothing selected: play waits for a letter");
            return;
        }
        var settings = GameSettings.activeSettings!;
        settings.practiceTimes = practiceTimes;
        gameType = kirjainkokoValinta switch
        {
            0 => PracticeType.CAPSONLY,
            1 => PracticeType.BOTHSMALLANDCAPS,
            _ => PracticeType.SMALLONLY,
        };
        settings.SetSelectedCharacters([.. selectedOnes], gameType);
        if (settings.activeCharacter == GameSettings.END)
        {
            return;
        }
        endCamera?.SetActive(true);
        Invoke(nameof(LoadGame), PlayDelay);
    }

    private void ShowLetterSizeFocus()
    {
        for (var i = 0; i < kirjainkokoValintaFocukset.Count; i++)
        {
            var marker = kirjainkokoValintaFocukset[i];
            var chosen = i == kirjainkokoValinta;
            if (marker.Object.GetComponent<Renderer>() is { } renderer)
            {
                renderer.Enabled = chosen;
            }
            if (marker.Parent is { } option)
            {
                SetColor(option.Object, chosen ? Color.Green : Color.White);
            }
        }
    }

    private void SlidePanel()
    {
        if (nuoliButton is null)
        {
            return;
        }
        var height = nuoliButton.Transform.Position.Y;
        var step = new Vector3(0, PanelSpeed * Time.DeltaTime, 0);
        if (selectedOnes.Count > 0 && height < PanelShownHeight)
        {
            nuoliButton.Transform.TranslateWorld(step);
        }
        else if (selectedOnes.Count == 0 && height > HiddenHeight())
        {
            nuoliButton.Transform.TranslateWorld(-step);
        }
    }

    /// <summary>
    /// Where the panel rests while nothing is selected: as far under the view's lower edge as in the
    /// layout's own shape, so the play button stays out of sight however tall the view.
    /// </summary>
    private float HiddenHeight() =>
        kolmedeeCamera?.GetComponent<Camera>() is { } camera && kolmedeeCamera.GetComponent<FitLayoutInView>() is { } fit
            ? PanelHiddenHeight - (fit.FittedHalfHeight(camera) - fit.LayoutHalfHeight)
            : PanelHiddenHeight;

    private void ShowPracticeTimes()
    {
        if (lkmInfo is not null)
        {
            lkmInfo.Text = practiceTimes.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A stored number, brought into its range with a warning when it lies outside.</summary>
    private int StoredInRange(string key, int defaultValue, int min, int max)
    {
        var stored = Preferences.GetInt(key, defaultValue);
        var value = Math.Clamp(stored, min, max);
        if (value != stored)
        {
            Log.Warning($"Stored \"{key}\" {stored} is outside {min} to {max}; using {value}");
        }
        return value;
    }

    private void SaveSelection() => Preferences.SetString(SelectionKey, DoSaveString(selectedOnes));

    private static SceneObject? Highlight(SceneObject button) => button.Parent?.FindChild("Korostus");

    private static string CharacterOf(SceneObject button) =>
        button.FindChild("Character")?.GetComponent<TextLabel>()?.Text ?? "";

    private static void SetColor(SceneObject target, Color color)
    {
        if (target.GetComponent<Renderer>() is { } renderer)
        {
            renderer.Material.Color = color;
        }
    }
}
