using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Screens;

/// <summary>
/// The company splash: after more than <see cref="ShowSeconds"/> seconds, or as soon as a finger
/// touches the screen, the start screen opens. A mouse click does not end it.
/// </summary>
public sealed class PaloksoSplash : Component
{
    public const float ShowSeconds = 4;

    protected override void Update()
    {
        if (Time.TimeSinceSceneLoad > ShowSeconds || Input.TouchCount > 0)
        {
            LoadScene(SceneIndex.StartScreen);
        }
    }
}
