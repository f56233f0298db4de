namespace Furrowfield.Desktop.Launch;

using System.Text;

/// <summary>
/// Passes lines on to the console from a thread of its own, so that a console that nobody reads stalls nobody else. When the
/// console falls far behind, lines are dropped and counted, and the log file still has them.
/// </summary>
internal sealed class QueuedConsole : TextWriter
{
    /// <summary>Enough for any burst of start-up lines, and small beside the memory of the game.</summary>
    private const int MostWaiting = 2000;

    private readonly TextWriter console;
    private readonly Queue<string> waiting = [];
    private readonly object gate = new();
    private int dropped;

    /// <summary>Lines taken from the queue and not yet written.</summary>
    private bool isWriting;

    public QueuedConsole(TextWriter console)
    {
        this.console = console;
        new Thread(Pass) { IsBackground = true, Name = "Console" }.Start();
    }

    public override Encoding Encoding => console.Encoding;

    public override void WriteLine(string? value)
    {
        lock (gate)
        {
            if (waiting.Count >= MostWaiting)
            {
                dropped++;
                return;
            }

            waiting.Enqueue(value ?? "");
            Monitor.PulseAll(gate);
        }
    }

    public override void Write(char value) => WriteLine($"{value}");

    /// <summary>Waits until every line is written, or the time is up.</summary>
    /// <returns>Whether all is written.</returns>
    public bool Drain(TimeSpan patience)
    {
        var end = DateTime.UtcNow + patience;
        lock (gate)
        {
            while (waiting.Count > 0 || isWriting)
            {
                if (end - DateTime.UtcNow is not { Ticks: > 0 } left || !Monitor.Wait(gate, left))
                    return false;
            }

            return true;
        }
    }

    private void Pass()
    {
        List<string> batch = [];
        while (true)
        {
            int skipped;
            lock (gate)
            {
                isWriting = false;
                Monitor.PulseAll(gate);
                while (waiting.Count == 0)
                    Monitor.Wait(gate);
                batch.AddRange(waiting);
                waiting.Clear();
                (skipped, dropped, isWriting) = (dropped, 0, true);
            }

            try
            {
                if (skipped > 0)
                    console.WriteLine($"({skipped} lines were not shown here, as the console fell behind. The log file has them.)");
                batch.ForEach(console.WriteLine);
                console.Flush();
            }
            catch (IOException)
            {
                // The console leads to a full disk, and there is nowhere left to say so.
            }

            batch.Clear();
        }
    }
}
