namespace Furrowfield.Engine.Runtime;

/// <summary>Calls into game code from the engine: a failure is logged with its stack, and the frame goes on.</summary>
internal static class Callback
{
    public static void Invoke(Action? action, object source) => Invoke(static call => call?.Invoke(), action, source);

    /// <summary>Calls each handler of an event on its own, so that one that fails does not keep the others from hearing.</summary>
    public static void Invoke<T>(Action<T>? action, T argument, object source)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Log.Failure(source, exception);
            }
        }
    }
}
