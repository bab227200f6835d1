using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.LetterData;

namespace Zunta.Game.Screens;

/// <summary>
/// The settings screen for parents: a touch on a switch turns it over and stores the choice at
/// once; the three strictness choices are one switch of three. "Back", or a press of Escape, returns
/// to the info screen.
/// </summary>
public sealed class ParentsMenu : PickingMenu
{
    public const string SoundEffectsName = "Aaniefektit";
    public const string DrawingSoundName = "Piirtoaani";
    public const string SpeechName = "Puhe";
    public const string DemonstrationsName = "Naytot";
    public const string BackName = "Back";

    /// <summary>The names of the strictness choices, gentle, normal and strict.</summary>
    public static readonly IReadOnlyList<string> StrictnessNames = ["Lempea", "Tavallinen", "Tarkka"];

    /// <summary>The camera through which presses are picked; set in the scene.</summary>
    public Camera? inputCamera;

    /// <summary>The looks of the switches by name, strictness choices included; set in the scene.</summary>
    public Dictionary<string, SwitchLook> switches = [];

    private readonly (string Name, Action Action)[] table;

    private ParentChoices choices = ParentChoices.Defaults;

    public ParentsMenu() => table =
    [
        (SoundEffectsName, () => Choose(choices with { SoundEffects = !choices.SoundEffects })),
        (DrawingSoundName, () => Choose(choices with { DrawingSound = !choices.DrawingSound })),
        (SpeechName, () => Choose(choices with { Speech = !choices.Speech })),
        (DemonstrationsName, () => Choose(choices with { Demonstrations = !choices.Demonstrations })),
        (StrictnessNames[0], () => Choose(choices with { Strictness = Strictness.Gentle })),
        (StrictnessNames[1], () => Choose(choices with { Strictness = Strictness.Normal })),
        (StrictnessNames[2], () => Choose(choices with { Strictness = Strictness.Strict })),
        (BackName, () => LoadScene(SceneIndex.InfoScreen)),
    ];

    protected override void Start()
    {
        choices = ParentChoices.Read(Preferences);
        Show();
    }

    protected override void Update()
    {
        Pick(inputCamera, table);
        if (Input.KeyWentDown(Key.Escape))
        {
            LoadScene(SceneIndex.InfoScreen);
        }
    }

    private void Choose(ParentChoices chosen)
    {
        choices = chosen;
        choices.Write(Preferences);
        Show();
    }

    private void Show()
    {
        (string Name, bool On)[] states =
        [
            (SoundEffectsName, choices.SoundEffects), (DrawingSoundName, choices.DrawingSound),
            (SpeechName, choices.Speech), (DemonstrationsName, choices.Demonstrations),
            .. StrictnessNames.Select((name, i) => (name, (int)choices.Strictness == i)),
        ];
        foreach (var (name, on) in states)
        {
            if (switches.TryGetValue(name, out var look))
            {
                look.Show(on);
            }
        }
    }
}
