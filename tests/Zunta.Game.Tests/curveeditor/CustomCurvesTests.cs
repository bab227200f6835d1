/*
 * Tests CustomCurves.Install, which checks a curve text for one model and returns its problems, an
 * empty list meaning that the text is now in use. The result is visible in the static
 * GameSettings.activeSettings, and two tests also start a headless practice run of the letter A
 * and read where its start marker stands. As that state is static, a test has to install its text
 * before it starts the run.
 */
using System.Numerics;
using Zunta.Engine;
using Zunta.Game.CurveEditor;
using Zunta.Game.LetterData;
using Zunta.Game.Scenes;
using Zunta.Game.Tracing;

namespace Zunta.Game.Tests.CurveEditor;

public sealed class CustomCurvesTests
{
    private static readonly GameSettings builtIn = new();

    /// <summary>The built-in 2016 text with the first point of A1 moved to (-3, -3.5, 0).</summary>
    private static string MovedA1()
    {
        const string firstPoint = "CurveName\tA1\nCurvePoint0\t-2.797037\t-3.757037\t0\n";
        // If the built-in point were written differently, Replace would change nothing and a moved
        // marker could not be told from the built-in one.
        Assert.Contains(firstPoint, builtIn.data2016);
        return builtIn.data2016.Replace(firstPoint, "CurveName\tA1\nCurvePoint0\t-3\t-3.5\t0\n");
    }

    [Fact]
    public void A_complete_text_is_played_in_place_of_the_built_in_curves_of_its_model()
    {
        var text = MovedA1();

        Assert.Empty(CustomCurves.Install(LetterModel.Ops2016, text));

        Assert.Equal(text, GameSettings.activeSettings!.data2016);
        Assert.Equal(builtIn.data2004, GameSettings.activeSettings.data2004);
        // The marker takes x and y from the first point of A1 and stands at z -0.3, so the moved
        // point shows that the run drew on the installed text.
        Assert.Equal(new Vector3(-3, -3.5f, -0.3f), StartMarkerOfA());
    }

    [Fact]
    public void A_text_missing_A2_is_answered_with_the_problem_and_the_built_in_curves_are_played()
    {
        // A1 is moved here as well, so the built-in marker position below proves that the text is
        // turned down as a whole and not just for A2.
        var text = MovedA1().Replace("CurveName\tA2\n", "CurveName\tA2 old\n");

        Assert.Equal(["missing for the 2016 model, 1 of 109 curves: A2"], CustomCurves.Install(LetterModel.Ops2016, text));

        Assert.Equal(new Vector3(-2.797037f, -3.757037f, -0.3f), StartMarkerOfA());
        Assert.Equal(builtIn.data2016, GameSettings.activeSettings!.data2016);
    }

    [Fact]
    public void The_2004_text_is_checked_against_the_2004_table()
    {
        var problem = Assert.Single(CustomCurves.Install(LetterModel.Ops2004, builtIn.data2016));

        Assert.Equal("missing for the 2004 model, 2 of 105 curves: y2, 7", problem);
        // The active settings may still be null after a refused text, in which case the built-in
        // ones are compared.
        Assert.Equal(builtIn.data2004, (GameSettings.activeSettings ?? builtIn).data2004);
    }

    private static Vector3 StartMarkerOfA()
    {
        // Null is the answer of a run that could start; anything else would be caught here, before
        // the scene opens.
        Assert.Null(PracticeRun.Start(["A"], LetterModel.Ops2016, PracticeType.CAPSONLY, 1));
        var host = HeadlessHost.Open(GameSceneTable.Create(), TracingScene.BuildIndex, output: TextWriter.Null);
        host.Frames(2);
        return host.Engine.Scene.FindWithTag(GameManager.StartButtonTag).Single().Transform.Position;
    }
}
