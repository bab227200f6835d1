namespace Zunta.Game.Flow;

/// <summary>
/// The build indices of the game's scenes: the only way a component names a scene. The engine
/// loads <see cref="CompanySplash"/> first.
/// </summary>
public static class SceneIndex
{
    public const int CompanySplash = 0;
    public const int StartScreen = 1;
    public const int LetterSelection = 2;
    public const int InfoScreen = 3;
    public const int TracingGame = 4;
    public const int AfterTileSplash = 5;
    public const int ParentsSettings = 6;
}
