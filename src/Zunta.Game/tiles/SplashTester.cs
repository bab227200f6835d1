using Zunta.Engine;
using Zunta.Game.Flow;

namespace Zunta.Game.Tiles;

/// <summary>Plays its splash once when its scene starts and opens the scene that follows the splash when it ends.</summary>
public class SplashTester : Component
{
    public SplashScreen2? splash;

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        if (splash is null)
        {
            Log.Error("The splash tester has no splash to play.");
            return;
        }
        splash.Open(SplashEnded);
    }

    public void SplashEnded() => LoadScene(SceneIndex.AfterTileSplash);
}
