namespace Zunta.Desktop.Tests;

/// <summary>
/// The tests that run the executable's entry point in this process (<see cref="InProcess"/>), or
/// open a window of this process to draw with (<see cref="Window.HiddenWindow"/>). A run takes
/// over a standard stream and sets the game's process-wide settings, and there is one window a
/// process, so these tests run one at a time and never beside any other test.
/// </summary>
[CollectionDefinition(nameof(InProcessRuns), DisableParallelization = true)]
public sealed class InProcessRuns;
