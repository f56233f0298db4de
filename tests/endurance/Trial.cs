namespace Furrowfield.Tests.Endurance;

using System.Collections.Concurrent;
using System.Diagnostics;

/// <summary>
/// Runs an endurance test as many independent cases: a few by default, and the full number with FURROWFIELD_ENDURANCE=large.
/// Their seeds count up from FURROWFIELD_SEED, so the seed of a case that failed makes it the first of the next run.
/// </summary>
public sealed class Trial
{
    private const int MostThreads = 4;

    /// <summary>Far longer than any case takes on a busy machine.</summary>
    private static readonly TimeSpan Hang = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, double> tally = [];

    public static bool IsLarge => Environment.GetEnvironmentVariable("FURROWFIELD_ENDURANCE") == "large";

    private static int FirstSeed => int.Parse(Environment.GetEnvironmentVariable("FURROWFIELD_SEED") ?? "1");

    public double this[string what] => tally.GetValueOrDefault(what);

    /// <summary>Runs every case, whatever becomes of the others, and then prints what they counted.</summary>
    public static Trial Run(int small, int large, Action<Trial, int> runCase)
    {
        var (trial, clock, output) = (new Trial(), Stopwatch.StartNew(), TestContext.Current.TestOutputHelper!);
        var (cases, done) = (IsLarge ? large : small, 0);
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(FirstSeed, cases));
        var failures = new ConcurrentQueue<string>();
        output.WriteLine($"{cases} cases, from FURROWFIELD_SEED={FirstSeed}");

        var workers = Enumerable.Range(0, IsLarge ? MostThreads : 2).Select(_ => new Thread(Work)).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        output.WriteLine($"{failures.Count} failed, in {clock.Elapsed.TotalSeconds:0} s");
        foreach (var (what, count) in trial.tally.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            output.WriteLine($"{count,10:0.##}  {what}");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(5)));
        return trial;

        void Work()
        {
            while (seeds.TryDequeue(out var seed))
            {
                if (FailureOf(() => runCase(trial, seed)) is { } failure)
                {
                    var report = $"FURROWFIELD_SEED={seed}: {failure}";
                    failures.Enqueue(report);
                    output.WriteLine(report);
                }

                if (Interlocked.Increment(ref done) is var count && IsLarge && count % (large / 20) == 0)
                    output.WriteLine($"{count} done after {clock.Elapsed.TotalSeconds:0} s");
            }
        }
    }

    public void Count(string what, double amount = 1) => tally.AddOrUpdate(what, amount, (_, sum) => sum + amount);

    /// <summary>The case has a thread of its own, which can be left behind if it hangs.</summary>
    private static string? FailureOf(Action runCase)
    {
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(runCase)) { IsBackground = true };
        thread.Start();
        return thread.Join(Hang) ? failure?.ToString() : "It hangs.";
    }
}
