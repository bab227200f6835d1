namespace Zunta.Engine;

/// <summary>One command of a <see cref="ReplayScript"/>; <paramref name="Line"/> is its line number in the script, from 1.</summary>
public abstract record ReplayCommand(int Line);
