using System.Reflection;

namespace Zunta.Engine;

/// <summary>
/// Runs one callback so that its failure ends that callback only: the exception's message goes
/// to the engine log as an error line and the frame goes on.
/// </summary>
internal static class CallbackGuard
{
    public static void Run<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception failure)
        {
            Log.Error(Unwrap(failure).Message);
        }
    }

    private static Exception Unwrap(Exception failure) =>
        failure is TargetInvocationException { InnerException: { } inner } ? Unwrap(inner) : failure;
}
