/*
 * Checks the row of progress marks by turning its child objects into a short string and comparing
 * that string as a run advances. `Shown` identifies a mark by which of the row's meshes it
 * carries, so the tests depend on the order of the children and on the shared mesh instances. A
 * further test measures the marks in screen pixels against the corner buttons and the letter below
 * them.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.Assets.Sounds;
using Zunta.Game.LetterData;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.Tracing;

public class ProgressRowTests
{
    private static ProgressRow Row(TracingStage stage) => stage.Engine.Scene.ActiveComponents<ProgressRow>().Single();

    /// <summary>The row read back as the child sees it: "*" done, "o" being traced, "." to come, and the current one's pips, "+" traced and "-" to go.</summary>
    private static string Shown(TracingStage stage)
    {
        var row = Row(stage);
        // Children already marked for destruction may still hang under the row after it is
        // rebuilt, and counting them would mix old marks with new ones.
        var marks = row.Object.Children.Where(child => !child.IsDestroyPending).Select(child => child.GetComponent<MeshHolder>()!.Mesh).ToList();
        return string.Concat(marks.Select(mesh =>
            mesh == row.doneMark ? "*" : mesh == row.currentMark ? "o" : mesh == row.comingMark ? "." : mesh == row.pipDone ? "+" : "-"));
    }

    [Fact]
    public void The_row_shows_the_characters_done_and_to_come_and_the_repetitions_of_the_one_being_traced()
    {
        using var stage = TracingStage.Open("L,I,T", times: 2);
        stage.Frames(1);
        var seen = new List<string> { Shown(stage) };

        for (var reward = 0; reward < 3; reward++)
        {
            Assert.True(stage.TraceCharacter());
            stage.Frames(1);
            seen.Add(Shown(stage));
            stage.WaitOutReward();
            seen.Add(Shown(stage));
        }

        // Tracing the first L fills one pip, "o--.." to "o+-..", and waiting changes nothing more.
        // The second reward turns L into "*" and drops its pips at once, but the next "o" appears
        // only after the wait, so "*.." stands in between.
        Assert.Equal(["o--..", "o+-..", "o+-..", "*..", "*o--.", "*o+-.", "*o+-."], seen);
    }

    [Fact]
    public void A_queue_that_holds_a_character_twice_marks_each_of_its_places_in_turn()
    {
        using var stage = TracingStage.Open("L,l", times: 1, sizes: PracticeType.BOTHSMALLANDCAPS);
        stage.Frames(1);
        var seen = new List<string> { Shown(stage) };

        for (var place = 0; place < 2; place++)
        {
            Assert.True(stage.TraceCharacter());
            stage.WaitOutReward();
            seen.Add(Shown(stage));
        }

        // The two entries fill three places here, and the mark moves on by one place per tracing
        // even where a character recurs. One place is still untraced at the end, hence no fanfare
        // below.
        Assert.Equal(["o-..", "*o-.", "**o-"], seen);
        Assert.Equal(0, stage.OneShots(GameSounds.Fanfare));
    }

    [Theory]
    [InlineData(480, 800, 20)]
    [InlineData(1280, 800, 30)]
    [InlineData(800, 600, 5)]
    public void The_row_stands_at_the_top_of_the_view_between_the_corner_buttons_however_many_characters_it_holds(int width, int height, int count)
    {
        var characters = string.Join(",", "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".Take(count).Select(c => c.ToString()));
        using var stage = TracingStage.Open(characters, times: 1);
        stage.Engine.Screen.Resize(width, height);
        stage.Frames(40);

        var camera = stage.Camera;
        var marks = Row(stage).Object.Children.Where(child => !child.IsDestroyPending).ToList();
        // One mark stands for each character, and the single repetition adds one pip.
        Assert.Equal(count + 1, marks.Count);
        var back = camera.WorldToScreen(stage.Engine.Scene.Find("BackButton")!.GetComponent<Collider>()!.WorldCenter);
        var size = camera.WorldToScreen(stage.Engine.Scene.Find("SizeButton")!.GetComponent<Collider>()!.WorldCenter);
        // Half of a button's height, taken as 0.11 of the screen: 44 pixels at a height of 800.
        // The marks must clear the buttons' edges, not just their centres.
        var buttonReach = height * 0.11f / 2;
        foreach (var mark in marks)
        {
            var at = camera.WorldToScreen(mark.Transform.Position);
            Assert.InRange(at.X, back.X + buttonReach, size.X - buttonReach);
            Assert.InRange(at.Y, 0, height * 0.15f);
        }
        // Pips are left out by name, so the gap of more than one pixel is demanded between
        // neighbouring character marks.
        var across = marks.Where(mark => mark.Name == ProgressRow.MarkName).Select(mark => camera.WorldToScreen(mark.Transform.Position).X).Order().ToList();
        Assert.All(across.Zip(across.Skip(1)), pair => Assert.True(pair.Second - pair.First > 1));
        var layout = stage.Manager.Layout!;
        // Screen Y grows downward, so a larger value for the top of the letter's layout means that
        // it lies below the lowest mark.
        Assert.True(camera.WorldToScreen(new Vector3(layout.Min.X, layout.Max.Y, 0)).Y > marks.Max(mark => camera.WorldToScreen(mark.Transform.Position).Y));
    }
}
