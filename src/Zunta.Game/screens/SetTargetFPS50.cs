using Zunta.Engine;

namespace Zunta.Game.Screens;

/// <summary>Sets the engine's pace when it starts: 50 frames per second and a fixed step of 0.02 s, in force until something sets another.</summary>
public sealed class SetTargetFPS50 : Component
{
    protected override void Start()
    {
        Time.TargetFrameRate = 50;
        Time.FixedDeltaTime = 0.02f;
    }
}
