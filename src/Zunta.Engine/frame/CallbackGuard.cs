using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zunta.Engine;

/// <summary>
/// Runs one callback so that its failure ends that callback only, and the frame goes on. The
/// failure becomes two error lines in the engine log: the exception's message as it stands, then
/// where it happened: the exception's type, the callback and whose it was, and the innermost frame
/// of our own code, so that a log alone leads to the fault.
/// </summary>
internal static class CallbackGuard
{
    public static void Run<T>(T target, Action<T> callback, CallbackKind kind, Component owner)
    {
        try
        {
            callback(target);
        }
        catch (Exception failure)
        {
            Report(failure, kind, $"{owner.GetType().Name} on \"{owner.Object.Name}\"");
        }
    }

    public static void Build(Scene scene, Action<Scene> build)
    {
        try
        {
            build(scene);
        }
        catch (Exception failure)
        {
            Report(failure, CallbackKind.SceneBuild, $"scene {scene.BuildIndex} \"{scene.Name}\"");
        }
    }

    /// <summary>The message, then "NullReferenceException in the start callback of Menu on "Panel", at Menu.Start (Menu.cs:12)".</summary>
    private static void Report(Exception failure, CallbackKind kind, string whose)
    {
        var cause = Unwrap(failure);
        Log.Error(cause.Message);
        var at = InnermostOfOurs(cause) is { } frame ? ", at " + Describe(frame) : "";
        Log.Error($"{cause.GetType().Name} in the {Named(kind)} of {whose}{at}");
    }

    private static string Named(CallbackKind kind) => kind switch
    {
        CallbackKind.SceneBuild => "build",
        CallbackKind.Start => "start callback",
        CallbackKind.FixedStep => "fixed step",
        CallbackKind.Frame => "frame callback",
        CallbackKind.DelayedCall => "delayed call",
        CallbackKind.PressHandler => "press handler",
        CallbackKind.DebugGui => "debug GUI callback",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The frame nearest the throw whose method belongs to one of the Zunta assemblies.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the frames of the game's own code are named, and its assemblies are published whole.")]
    private static StackFrame? InnermostOfOurs(Exception failure) =>
        new StackTrace(failure, fNeedFileInfo: true).GetFrames()
            .FirstOrDefault(frame => frame.GetMethod()?.DeclaringType?.Assembly.GetName().Name?.StartsWith("Zunta", StringComparison.Ordinal) == true);

    /// <summary>"Type.Method (File.cs:line)", a lambda or iterator named after the method it stands in.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The frame is one of the game's own code, and its assemblies are published whole.")]
    private static string Describe(StackFrame frame)
    {
        var method = frame.GetMethod()!;
        var type = method.DeclaringType!;
        var name = GeneratedFor(method.Name);
        while (type.DeclaringType is { } outer && type.Name.StartsWith('<'))
        {
            name ??= GeneratedFor(type.Name);
            type = outer;
        }
        name ??= method.Name;
        var file = frame.GetFileName() is { } path ? $" ({Path.GetFileName(path)}:{frame.GetFileLineNumber()})" : "";
        return $"{type.Name}.{name}{file}";
    }

    /// <summary>The method a compiler-made name such as "&lt;Start&gt;b__3_0" was made for, or none for a name of the source.</summary>
    private static string? GeneratedFor(string name) =>
        name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : null;

    private static Exception Unwrap(Exception failure) =>
        failure is TargetInvocationException { InnerException: { } inner } ? Unwrap(inner) : failure;
}
