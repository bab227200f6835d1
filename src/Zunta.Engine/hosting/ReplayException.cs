namespace Zunta.Engine;

/// <summary>A replay command that cannot be carried out in the running scene, such as a tap on a name no active object has.</summary>
public sealed class ReplayException(string message) : Exception(message);
