/*
 * Takes all measurements into one report, after turning away any argument but a lone --quick with
 * exit code 2.
 */
using Furrowfield.Bench;
using Furrowfield.Desktop.Window;
using Furrowfield.Tests.Support.Portable;

if (args is not ([] or ["--quick"]))
{
    Console.Error.WriteLine("The only option is --quick, which checks that the benchmark runs, and measures nothing worth keeping.");
    return 2;
}

var effort = args is [] ? Effort.Full : Effort.Quick;
var report = new Report(Console.Out);
using var display = XServer.WhereThereIsNoDisplay();
using (var window = new GameWindow(1280, 720))
{
    Frames.Measure(window, effort, report);
    CameraRoom.Measure(window, effort, report);
    Simulation.Measure(window, effort, report);
    Saving.Measure(window, effort, report);
    Heap.Measure(window, effort, report);
}

// Runs once the window above is disposed, while the display, whose using has no block, still
// exists.
RealProgram.Measure(effort, report);
report.Finish();
return 0;
