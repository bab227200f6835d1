namespace Zunta.Game.Assets;

/// <summary>
/// What a stroke's fit looks like to a careful eye: its round pieces' worst radial deviation from
/// their ellipses, as a share of the radius, and the sharpest turn, in degrees, at a join that the
/// design means to be smooth.
/// </summary>
public sealed record StrokeFigures(double WorstDeviation, double SharpestTurnDegrees)
{
    public bool WithinLimits =>
        WorstDeviation <= StrokeFitter.MaxDeviation && SharpestTurnDegrees <= StrokeFitter.MaxTurnDegrees;

    public static StrokeFigures Worst(IEnumerable<StrokeFigures> figures) =>
        figures.Aggregate(new StrokeFigures(0, 0), (a, b) =>
            new StrokeFigures(Math.Max(a.WorstDeviation, b.WorstDeviation), Math.Max(a.SharpestTurnDegrees, b.SharpestTurnDegrees)));
}
