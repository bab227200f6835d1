/*
 * Opens the info screen on a GameStage and presses its controls by object name. The stage collects
 * opened addresses in OpenedUrls, so a link can be checked without leaving the test. Other tests
 * read the scene index, the log lines or the place of an object on the screen. The Escape test
 * compares just the log lines written after the press.
 */
using Zunta.Engine;
using Zunta.Game.Flow;
using Zunta.Game.Scenes;
using Zunta.Game.Screens;

namespace Zunta.Game.Tests.Screens;

public class InfoScreenTests
{
    /// <summary>
    /// The first column is the name of the object in the scene that the tap command looks for, so
    /// renaming one there breaks its row.
    /// </summary>
    [Theory]
    [InlineData("Zuntaweb", OutsideLinks.GamePage)]
    [InlineData("Paloksologo", OutsideLinks.MakerSite)]
    [InlineData("Linkki_oppimisymparistot", OutsideLinks.LearningEnvironments)]
    [InlineData("Linkki_oph", OutsideLinks.EducationAgency)]
    [InlineData(InfoScene.PrivacyControl, OutsideLinks.PrivacyPolicy)]
    public void Each_link_opens_its_address_once_and_the_screen_stays(string link, string address)
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        stage.Play($"frames 1\ntap {link}\nframes 2");

        // Comparing the whole list catches a second opening as well as a wrong address; the two
        // frames after the tap give a repeat time to show.
        Assert.Equal([address], stage.OpenedUrls);
        Assert.Equal(SceneIndex.InfoScreen, stage.Scene);
    }

    [Fact]
    public void The_addresses_are_the_agencys_front_page_and_pages_of_the_reserved_example_domain()
    {
        Assert.Equal("https://www.oph.fi/", OutsideLinks.EducationAgency);
        // The game page and the privacy page must share the maker site's host; their paths are
        // checked apart from it below.
        Assert.Equal(new Uri(OutsideLinks.MakerSite).Host, new Uri(OutsideLinks.GamePage).Host);
        Assert.Equal(new Uri(OutsideLinks.MakerSite).Host, new Uri(OutsideLinks.PrivacyPolicy).Host);
        Assert.Equal("/zunta/", new Uri(OutsideLinks.GamePage).AbsolutePath);
        Assert.Equal("/zunta/rekisteri.html", new Uri(OutsideLinks.PrivacyPolicy).AbsolutePath);
        Assert.Equal("/", new Uri(OutsideLinks.MakerSite).AbsolutePath);
        Assert.Equal("/", new Uri(OutsideLinks.LearningEnvironments).AbsolutePath);
        // The leading dot demands a subdomain, so the bare reserved domain would not pass.
        Assert.All([OutsideLinks.MakerSite, OutsideLinks.LearningEnvironments],
            address => Assert.EndsWith(".example.org", new Uri(address).Host));
    }

    [Fact]
    public void Pressing_the_counting_logo_opens_no_page()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        stage.Play($"frames 1\ntap {InfoScene.CountingLogo}\ntap {InfoScene.CountingLogo}\nframes 1");

        Assert.Empty(stage.OpenedUrls);
        // Two presses stay short of the fifth that turns the flag on. Their log lines also prove
        // that the taps landed, without which an empty list of addresses would mean little.
        Assert.Equal(["No debug", "No debug"], stage.Log.Messages(LogLevel.Info).Where(m => m.EndsWith("debug")));
    }

    [Fact]
    public void The_games_version_stands_small_in_the_top_right_corner()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);
        stage.Frames(1);

        var version = stage.Engine.Scene.Find("Version")!;
        // Turns the label's world position into a screen point, with y counted downwards from the
        // top.
        var corner = stage.ScreenPoint(version.Transform.Position);

        // Demands three groups of digits parted by dots and nothing before or after them.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        Assert.Equal($"Versio {GameVersion.Text}", version.GetComponent<TextLabel>()!.Text);
        Assert.InRange(version.GetComponent<TextLabel>()!.Size, 0.2f, 0.4f);
        // The label's point must lie in the last twentieth of the width and the first twentieth of
        // the height: in a window of 1000 by 600, x above 950 and y below 30.
        Assert.True(corner.X > stage.Engine.Screen.Width * 0.95f && corner.Y < stage.Engine.Screen.Height * 0.05f, $"the version's corner is at {corner}");
    }

    [Fact]
    public void Back_opens_the_start_screen()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);

        stage.Play("frames 1\ntap Back");

        Assert.Equal(SceneIndex.StartScreen, stage.Scene);
    }

    [Fact]
    public void A_press_of_Escape_returns_to_the_start_screen_once_and_holding_on_there_does_not_quit()
    {
        using var stage = GameStage.Open(SceneIndex.InfoScreen);
        stage.Play("frames 2");
        // Remembers how long the log is, so that the scene loads made while opening the stage are
        // left out of the comparison.
        var linesBefore = stage.Log.Lines.Count;

        stage.Play("key-down Escape");
        Assert.Equal(SceneIndex.StartScreen, stage.Scene);

        // The key is still down for these two seconds on the start screen, where a fresh press of
        // Escape might be taken for a wish to quit.
        stage.Play("seconds 2");
        Assert.False(stage.Engine.QuitRequested);
        // One load in all: going on holding the key must not load the start screen a second time.
        Assert.Equal(["Loaded scene 1"], stage.Log.Lines.Skip(linesBefore).Select(line => line.Message).Where(message => message.StartsWith("Loaded scene")));
    }
}
