/*
 * Plays with the parsed options, or exits with 0 without any; a Failure supplies its own exit
 * code.
 */
using Furrowfield.Desktop.Launch;

try
{
    return CommandLine.Parse(args, Console.Out) is { } options ? Launcher.Play(options) : 0;
}
catch (Failure failure)
{
    return failure.Report();
}
