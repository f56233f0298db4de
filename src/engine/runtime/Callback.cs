namespace Furrowfield.Engine;

/// <summary>Calls into game code from the engine: a failure is logged with its stack, and the frame goes on.</summary>
internal static class Callback
{
    public static void Invoke(Action? action, object source) => Invoke(static call => call?.Invoke(), action, source);

    public static void Invoke<T>(Action<T>? action, T argument, object source)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Failure(source, exception);
        }
    }
}
