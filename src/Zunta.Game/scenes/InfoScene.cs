using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets;
using Zunta.Game.Assets.Effects;
using Zunta.Game.Flow;
using Zunta.Game.Screens;

namespace Zunta.Game.Scenes;

/// <summary>
/// The info screen (build index 3): a few lines about the game, four links to pages outside it,
/// "Back", the privacy control, the game's version small in the top right corner, and the maker's
/// logo, whose presses count for the hidden debug switch. The logo is an object of its own beside
/// the "Paloksologo" link, so counting presses never open the browser.
/// </summary>
public static class InfoScene
{
    public const string Name = "info";

    /// <summary>The name of the maker's logo that counts presses; no entry of the screen's table has it.</summary>
    public const string CountingLogo = "PaloksoMerkki";

    public const string PrivacyControl = "Tietosuoja";

    /// <summary>The settings button for parents, opened by holding it; no entry of the screen's table has it.</summary>
    public const string SettingsButton = "Aikuisille";

    private const int RingPieces = 24;

    public const string About =
        "Zunta on kirjoittamisen harjoittelupeli\n" +
        "pienille koululaisille. Lapsi valitsee kirjaimet\n" +
        "ja piirtää ne sormella veto kerrallaan.\n" +
        "Pelissä on kaksi kirjainmallia: vuoden 2016\n" +
        "ja vuoden 2004 malli. Valinnat jäävät tähän\n" +
        "laitteeseen, eikä peli lähetä tietoja minnekään.";

    private static readonly Color VersionInk = new(0.45f, 0.48f, 0.56f, 1);
    private static readonly Vector2 LinkSize = new(6.4f, 1.15f);
    private static readonly Color32 LinkTop = new(120, 170, 235, 255);
    private static readonly Color32 LinkBottom = new(70, 120, 200, 255);

    public static void Register(SceneTable scenes) => scenes.Add(SceneIndex.InfoScreen, Name, Build);

    public static void Build(Scene scene)
    {
        var camera = ScreenParts.AddCamera(scene);
        ScreenParts.AddPace(scene);

        ScreenParts.AddBubble(scene, "Bubble 1", new Vector2(-7.0f, 4.3f), 1.0f, new Color32(170, 215, 245, 150), 0.4f);
        ScreenParts.AddBubble(scene, "Bubble 2", new Vector2(7.2f, -1.2f), 1.2f, new Color32(250, 200, 170, 150), 0.5f);

        ScreenParts.AddLabel(scene, "Title", "Tietoa Zuntasta", new Vector3(-7.0f, 4.0f, 0), 1.0f, ScreenParts.Ink, TextAnchor.MiddleLeft);
        ScreenParts.AddLabel(scene, "About", About, new Vector3(-7.0f, 3.0f, 0), 0.45f, ScreenParts.Ink, TextAnchor.UpperLeft);
        ScreenParts.AddLabel(scene, "Version", $"Versio {GameVersion.Text}", new Vector3(7.75f, 4.75f, 0), 0.3f, VersionInk, TextAnchor.UpperRight);

        AddLink(scene, "Zuntaweb", "Zuntan kotisivu", new Vector2(-3.4f, -0.9f));
        AddLink(scene, "Paloksologo", "Palokson sivut", new Vector2(3.4f, -0.9f));
        AddLink(scene, "Linkki_oph", "Opetushallitus", new Vector2(-3.4f, -2.35f));
        AddLink(scene, "Linkki_oppimisymparistot", "Oppimisympäristöt", new Vector2(3.4f, -2.35f));

        var back = ScreenParts.AddButton(scene, "Back", new Vector2(-5.4f, -4.0f), new Vector2(4.0f, 1.3f),
            new Color32(110, 200, 140, 255), new Color32(60, 155, 105, 255));
        ScreenParts.AddShape(back, "Arrow", FlatShapes.Polygon([new(-0.33f, 0), new(0.2f, 0.38f), new(0.2f, -0.38f)], new Color32(255, 255, 255, 255)),
            new Vector3(-1.35f, 0, -0.02f));
        ScreenParts.AddLabel(back, "Caption", "Takaisin", new Vector3(0.3f, 0, -0.02f), 0.55f, ScreenParts.White);

        var privacy = ScreenParts.AddButton(scene, PrivacyControl, new Vector2(5.9f, -4.0f), new Vector2(3.2f, 1.0f),
            new Color32(215, 220, 230, 255), new Color32(185, 192, 205, 255));
        ScreenParts.AddLabel(privacy, "Caption", "Tietosuoja", new Vector3(0, 0, -0.02f), 0.42f, ScreenParts.Ink);
        privacy.AddComponent<PressControl>().Bind(privacy.AddComponent<PrivacyButton>().OpenPrivacyPolicy);

        var logo = scene.CreateObject(CountingLogo);
        logo.Layer = PickingMenu.ButtonLayer;
        logo.Transform.Position = new Vector3(5.6f, 2.6f, 0);
        logo.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        logo.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.2f);
        ScreenParts.AddLogo(logo);
        logo.AddComponent<PressControl>().Bind(logo.AddComponent<PlokInfoButton>().AddCounter);

        AddSettingsButton(scene, camera);

        scene.CreateObject("InfoscreenMenu").AddComponent<InfoscreenMenu>().inputCamera = camera;
    }

    /// <summary>
    /// The grown-ups' settings button: a press does nothing, a finger held on it fills the ring at
    /// its left piece by piece, and a full ring opens the settings screen.
    /// </summary>
    private static void AddSettingsButton(Scene scene, Camera camera)
    {
        var button = ScreenParts.AddButton(scene, SettingsButton, new Vector2(1.1f, -4.0f), new Vector2(4.0f, 1.0f),
            new Color32(215, 220, 230, 255), new Color32(185, 192, 205, 255));
        ScreenParts.AddLabel(button, "Caption", "Aikuisille: pidä", new Vector3(0.35f, 0, -0.02f), 0.42f, ScreenParts.Ink);
        var ringCentre = new Vector3(-1.45f, 0, -0.02f);
        ScreenParts.AddShape(button, "Ring track", FlatShapes.Ring(0.22f, 0.34f, new Color32(160, 168, 185, 255)), ringCentre);
        var gate = button.AddComponent<HoldGate>();
        gate.inputCamera = camera;
        gate.scene = SceneIndex.ParentsSettings;
        var fill = new Color32(240, 140, 40, 255);
        for (var i = 0; i < RingPieces; i++)
        {
            // Clockwise from the top, as a clock's hand fills it.
            var (from, to) = (MathF.PI / 2 - i * MathF.Tau / RingPieces, MathF.PI / 2 - (i + 1) * MathF.Tau / RingPieces);
            Vector2 At(float angle, float radius) => radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var piece = FlatShapes.Polygon([At(to, 0.2f), At(to, 0.36f), At(from, 0.36f), At(from, 0.2f)], fill);
            gate.ring.Add(ScreenParts.AddShape(button, "Ring " + (i + 1), piece, ringCentre + new Vector3(0, 0, -0.01f)).GetComponent<Renderer>()!);
        }
    }

    private static void AddLink(Scene scene, string name, string caption, Vector2 position)
    {
        var link = ScreenParts.AddButton(scene, name, position, LinkSize, LinkTop, LinkBottom);
        ScreenParts.AddLabel(link, "Caption", caption, new Vector3(0, 0, -0.02f), 0.55f, ScreenParts.White);
    }
}
