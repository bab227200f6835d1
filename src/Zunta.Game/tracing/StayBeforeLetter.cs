using Zunta.Engine;

namespace Zunta.Game.Tracing;

/// <summary>
/// Keeps its object at a fixed depth in front of the letter plane, wherever its parent is turned, so
/// the direction arrow is never hidden behind the glyph: the arrow's own offset may point away from the viewer.
/// </summary>
public sealed class StayBeforeLetter : Component
{
    public float Depth { get; set; } = -0.5f;

    protected override void Start() => Keep();

    protected override void Update() => Keep();

    private void Keep() => Transform.Position = Transform.Position with { Z = Depth };
}
