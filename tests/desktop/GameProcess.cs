/*
 * Starts the game through dotnet on a given data folder and gathers its output and errors line by
 * line, so that tests can wait for a logged line, an exit code or a condition of their own. All
 * waiting goes through Until, which fails the test with everything printed so far when the process
 * ends or patience runs out. Dispose must run, or the game may outlive its test.
 */
namespace Furrowfield.Tests.Desktop;

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Furrowfield.Tests.Support.Portable;

/// <summary>The real program, in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Long enough for software rendering on a machine that is busy with every other test.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    /// <summary>
    /// Filled by the process's reader threads while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];

    /// <param name="display">Null for none at all.</param>
    public GameProcess(VirtualDisplay? display, string dataFolder, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "furrowfield.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", dataFolder, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null },
        })!;
        // The handlers are attached before reading begins, so no early line is lost.
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;
    public IReadOnlyCollection<string> Errors => errors;

    public void Terminate() => process.Terminate();

    public void Kill() => process.Kill();

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            // The condition is asked once more, because it may have come true just before the
            // process ended.
            if ((process.HasExited || clock.Elapsed > Patience) && !condition())
                Assert.Fail($"Never: {what}\n{string.Join('\n', [.. output, .. errors])}");
        }
    }

    public void UntilLogged(string fragment) => Until(() => output.Any(line => line.Contains(fragment, StringComparison.Ordinal)), fragment);

    /// <summary>Waits for the end and for all of the output.</summary>
    public int ExitCode()
    {
        Until(() => process.HasExited);
        // HasExited can be true while lines are still on their way; WaitForExit without a time
        // limit also waits for both streams to end. Until goes first because it does have a limit.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Kills it without warning, if it still runs.</summary>
    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        // A null marks the end of the stream and is no line.
        if (line is not null)
            lines.Enqueue(line);
    }
}
