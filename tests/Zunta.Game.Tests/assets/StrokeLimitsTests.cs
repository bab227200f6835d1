using Zunta.Game.Assets;

namespace Zunta.Game.Tests.Assets;

/// <summary>Every designed stroke of both models, as fitted, is round where it is meant to be round
/// and turns no visible corner where it is meant to be smooth.</summary>
public class StrokeLimitsTests
{
    /// <summary>
    /// Strokes whose point count leaves a round part too few segments to keep within the limits,
    /// each held to the deviation its fit reaches: a closed ring of three segments, bowls of three
    /// segments for more than three quarters of a turn, a last quarter of "8" in one segment.
    /// </summary>
    private static readonly Dictionary<(string Model, string Stroke), double> tooFewSegments = new()
    {
        [("2016", "Å3")] = 0.14,
        [("2004", "a1")] = 0.055,
        [("2004", "d1")] = 0.035,
        [("2004", "s1")] = 0.046,
        [("2004", "3")] = 0.08,
        [("2004", "8")] = 0.12,
    };

    public static TheoryData<string, string> Strokes()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (model, design) in new[] { ("2016", Model2016.Model), ("2004", Model2004.Model) })
        {
            foreach (var name in design.Strokes.Keys)
            {
                rows.Add(model, name);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_stroke_keeps_to_its_curve_and_turns_smoothly_at_its_joins(string model, string name)
    {
        var design = model == "2016" ? Model2016.Model : Model2004.Model;

        var figures = StrokeMeasure.Of(design.Strokes[name]);

        var deviation = tooFewSegments.GetValueOrDefault((model, name), StrokeFitter.MaxDeviation);
        Assert.True(figures.WorstDeviation <= deviation, $"{name} strays {figures.WorstDeviation:P1} from its curve");
        Assert.True(figures.SharpestTurnDegrees <= StrokeFitter.MaxTurnDegrees, $"{name} turns {figures.SharpestTurnDegrees:F1} degrees at a smooth join");
    }
}
