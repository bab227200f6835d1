namespace Zunta.Engine;

/// <summary>Which of the engine's callbacks was running when something failed, in the words of its error line.</summary>
internal enum CallbackKind
{
    SceneBuild,
    Start,
    FixedStep,
    Frame,
    DelayedCall,
    PressHandler,
    DebugGui,
}
