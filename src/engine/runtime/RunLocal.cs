namespace Furrowfield.Engine.Runtime;

/// <summary>
/// A static variable whose value lives in the current run, so that a new run starts afresh and runs on other threads
/// do not meet. Declare it <c>static readonly</c>.
/// </summary>
public sealed class RunLocal<T>(Func<T> initial)
{
    private readonly int slot = RunLocalSlots.Next();

    /// <summary>The value, by reference, so that <c>+=</c> works on delegates and counters.</summary>
    public ref T Value
    {
        get
        {
            var run = Run.Current;
            if (run.Local(slot) is not Cell cell)
            {
                cell = new Cell { Value = initial() };
                run.Local(slot) = cell;
            }

            return ref cell.Value;
        }
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

internal static class RunLocalSlots
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
