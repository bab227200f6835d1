namespace Zunta.Engine;

/// <summary>
/// The pieces of the platform the engine hands to components. A host may swap any of them before the first frame (the window brings its own debug GUI). Each defaults to its in-memory
/// or recording form, so a test or a headless run touches nothing outside the process.
/// </summary>
public sealed class Platform
{
    public IPreferenceStore Preferences { get; set; } = new InMemoryPreferenceStore();

    /// <summary>A second store of the same kind, kept beside the preferences, for what the game records of its play.</summary>
    public IPreferenceStore Records { get; set; } = new InMemoryPreferenceStore();

    /// <summary>The wall clock, for the dates the game records; the frame clocks never read it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public IDebugGui DebugGui { get; set; } = new RecordingDebugGui();

    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    public ITextFiles TextFiles { get; set; } = new InMemoryTextFiles();
}
