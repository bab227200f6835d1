/*
 * Opens the demo scene in a headless host, drives it with replay text or the committed replay
 * file, and then checks the state of the scene's components and the messages in the log. StartDemo
 * does the setting up for each test; Play runs a script to its end before the assertions read the
 * scene.
 */
using Zunta.Desktop.Demo;
using Zunta.Engine;

namespace Zunta.Desktop.Tests;

public class DemoSceneTests
{
    private static readonly string ReplayFile = Path.Combine(AppContext.BaseDirectory, "demo", "tap-button.replay");

    private static HeadlessHost StartDemo(CapturingLog log)
    {
        // The sink is static, so it is set before the host opens: messages logged while the scene
        // starts then reach this test's log.
        Log.Sink = log;
        return HeadlessHost.Open(SceneCatalog.Create(), SceneCatalog.DemoIndex, output: TextWriter.Null);
    }

    [Fact]
    public void A_tap_on_the_press_control_counts_punches_and_throws_sparks()
    {
        var log = new CapturingLog();
        var host = StartDemo(log);

        host.Play("frames 1\ntap DemoButton\nframes 3");

        var button = host.Engine.Scene.Find("DemoButton")!;
        Assert.Equal(1, button.GetComponent<DemoButton>()!.Presses);
        Assert.Contains("Demo button pressed 1", log.Messages(LogLevel.Info));
        // Three frames after the tap the sparks are still alive and the button is still away from
        // its resting scale; a much longer wait could miss both.
        Assert.NotEmpty(host.Engine.Scene.Find("Sparks")!.GetComponent<ParticleEmitter>()!.Particles);
        Assert.NotEqual(System.Numerics.Vector3.One, button.Transform.LocalScale);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_committed_replay_presses_twice_picks_under_the_pointer_and_works_the_panel()
    {
        var log = new CapturingLog();
        var host = StartDemo(log);
        var scene = host.Engine.Scene;

        host.Play(File.ReadAllText(ReplayFile));

        Assert.Equal(["Demo button pressed 1", "Demo button pressed 2"], log.Messages(LogLevel.Info).Where(m => m.StartsWith("Demo")));
        // The log holds two presses yet the count reads 0, so the replay also has to set the count
        // back after the second press.
        Assert.Equal(0, scene.Find("DemoButton")!.GetComponent<DemoButton>()!.Presses);
        Assert.Equal("moi", scene.Find("Panel")!.GetComponent<DemoPanel>()!.Note);
        Assert.True(scene.Find("Title")!.GetComponent<Blinker>()!.Blinks >= 1);
        Assert.Contains("The headless host has no picture; no screenshot demo.png", log.Messages(LogLevel.Info));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_picker_names_the_object_under_the_pointer()
    {
        var host = StartDemo(new CapturingLog());
        host.Play("move-world -4 1\nframes 1");
        Assert.Equal("Osoitin: Diamond", host.Engine.Scene.Find("Status")!.GetComponent<TextLabel>()!.Text);
        // The same host plays on, so this move has to replace the name Diamond with a dash, not
        // merely leave an empty label.
        host.Play("move-world 5 -4\nframes 1");
        Assert.Equal("Osoitin: -", host.Engine.Scene.Find("Status")!.GetComponent<TextLabel>()!.Text);
    }
}
