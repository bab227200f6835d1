using Zunta.Game.Assets;

namespace Zunta.Game.Tests.Assets;

/// <summary>Every designed stroke of both models, as fitted, is round where it is meant to be round
/// and turns no visible corner where it is meant to be smooth.</summary>
public class StrokeLimitsTests
{
    /// <summary>
    /// Strokes whose point count leaves a round part too few segments to be both round and smooth:
    /// they stay round and are each held to the turn their fit needs. A closed ring of three segments.
    /// </summary>
    internal static readonly IReadOnlyDictionary<(string Model, string Stroke), double> TooFewSegments = new Dictionary<(string, string), double>
    {
        [("2016", "Å3")] = 19.5,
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

        var turn = TooFewSegments.GetValueOrDefault((model, name), StrokeFitter.MaxTurnDegrees);
        Assert.True(figures.WorstDeviation <= StrokeFitter.MaxDeviation, $"{name} strays {figures.WorstDeviation:P1} from its curve");
        Assert.True(figures.SharpestTurnDegrees <= turn, $"{name} turns {figures.SharpestTurnDegrees:F1} degrees at a smooth join");
    }
}
