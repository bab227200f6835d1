namespace Zunta.Engine;

/// <summary>
/// The pieces of the platform the engine hands to components. Each defaults to its in-memory
/// or recording form, so a test or a headless run touches nothing outside the process.
/// </summary>
public sealed class Platform
{
    public IPreferenceStore Preferences { get; init; } = new InMemoryPreferenceStore();

    public IDebugGui DebugGui { get; init; } = new RecordingDebugGui();

    public IUrlOpener UrlOpener { get; init; } = new RecordingUrlOpener();

    public ITextFiles TextFiles { get; init; } = new InMemoryTextFiles();
}
