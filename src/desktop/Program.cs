using System.Diagnostics;
using Furrowfield.Content;
using Furrowfield.Desktop;

string Arg(string name, string otherwise) => Array.IndexOf(args, name) is >= 0 and var i ? args[i + 1] : otherwise;
var size = Arg("--size", "1280x720").Split('x').Select(int.Parse).ToArray();
var options = new GameOptions { FirstScene = Arg("--scene", "SplashScreen"), NoAds = args.Contains("--no-ads"), DeveloperMode = args.Contains("--dev") };
using var window = new GameWindow(size[0], size[1]);
using var run = new Run(window.SettingsFor(Arg("--data-dir", Path.GetTempPath() + "furrowfield")) with { Logged = (_, line) => Console.WriteLine(line) });
GameContent.Install(run, options);
run.Scenes.Load(options.FirstScene);
for (var clock = Stopwatch.StartNew(); !run.Device.QuitRequested; Thread.Sleep(10))
{
    var seconds = (float)clock.Elapsed.TotalSeconds;
    clock.Restart();
    window.Play(run, seconds);
}
