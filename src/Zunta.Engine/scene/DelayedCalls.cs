using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Zunta.Engine;

/// <summary>
/// Operations of components to run by name once game time reaches their due time. A turn runs
/// the calls that were due when it began, earliest first and in the order they were asked for on
/// a tie; calls asked for during a turn wait for the next one. A call dies with its component.
/// </summary>
internal sealed class DelayedCalls
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<Call> pending = [];
    private long sequence;

    public int Count => pending.Count;

    public void Schedule(Component component, string operationName, double dueSeconds)
    {
        var operation = FindOperation(component.GetType(), operationName);
        if (operation is null)
        {
            Log.Error($"Delayed call: {component.GetType().Name} has no operation \"{operationName}\" without parameters.");
            return;
        }
        pending.Add(new Call(component, operation, dueSeconds, sequence++));
    }

    public void RunDue(double nowSeconds)
    {
        if (!AnyDue(nowSeconds))
        {
            return;
        }
        var due = pending.Where(call => call.DueSeconds <= nowSeconds).ToList();
        pending.RemoveAll(call => call.DueSeconds <= nowSeconds);
        due.Sort((a, b) => a.DueSeconds != b.DueSeconds ? a.DueSeconds.CompareTo(b.DueSeconds) : a.Sequence.CompareTo(b.Sequence));
        foreach (var call in due)
        {
            if (!call.Component.IsDestroyed)
            {
                CallbackGuard.Run(call, static c => c.Operation.Invoke(c.Component, null), CallbackKind.DelayedCall, call.Component);
            }
        }
    }

    /// <summary>Whether a call is due, found without allocating: most frames have none.</summary>
    private bool AnyDue(double nowSeconds)
    {
        foreach (var call in pending)
        {
            if (call.DueSeconds <= nowSeconds)
            {
                return true;
            }
        }
        return false;
    }

    public void DropCallsOf(Component component) => pending.RemoveAll(call => call.Component == component);

    public void DropCallsOf(Component component, string operationName) =>
        pending.RemoveAll(call => call.Component == component && call.Operation.Name == operationName);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Component types are the game's own, and its assemblies are published whole, with every method.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Their base types up to Component are the game's own too.")]
    private static MethodInfo? FindOperation(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethods(Instance | BindingFlags.DeclaredOnly)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    private sealed record Call(Component Component, MethodInfo Operation, double DueSeconds, long Sequence);
}
