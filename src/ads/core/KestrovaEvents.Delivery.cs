namespace VeyraGames.Kestrova;

// Each subscriber is called on its own. One that throws is logged with its stack, and neither keeps the next from
// hearing nor stops the library's own work that follows the raise, such as loading the next ad.
public static partial class KestrovaEvents
{
    private static void Deliver(string name, Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                ReportSubscriber(name, exception);
            }
        }
    }

    private static void Deliver<T>(string name, Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                ReportSubscriber(name, exception);
            }
        }
    }

    private static void Deliver<T1, T2>(string name, Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(first, second);
            }
            catch (Exception exception)
            {
                ReportSubscriber(name, exception);
            }
        }
    }

    private static void Deliver<T1, T2, T3>(string name, Action<T1, T2, T3>? handlers, T1 first, T2 second, T3 third)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(first, second, third);
            }
            catch (Exception exception)
            {
                ReportSubscriber(name, exception);
            }
        }
    }

    private static void ReportSubscriber(string name, Exception exception) =>
        AdLog.Error($"A subscriber of {name} failed, and the others are called all the same: {exception}");
}
