/*
 * Sets up a display where one is needed, a window and a seeded run over a temporary data folder,
 * then plays the tour through them. The run, window and display are disposed in that order before
 * the folder is deleted.
 */
using Furrowfield.Content.Setup;
using Furrowfield.Desktop.Window;
using Furrowfield.Screenshots;
using Furrowfield.Tests.Support.Portable;

if (args is not [var folder, .. var names])
{
    Console.Error.WriteLine("Give the folder for the pictures and, to retake only some of them, their names.");
    return 2;
}

var data = Directory.CreateTempSubdirectory("furrowfield-screenshots");
try
{
    using var display = XServer.WhereThereIsNoDisplay();
    using var window = new GameWindow(1280, 720);
    using var run = new Run(window.SettingsFor(data.FullName) with { Seed = 1 });
    GameContent.Install(run, new GameOptions { NoAds = true, Gdpr = false });
    new Tour(run, new Photographer(window, run, Directory.CreateDirectory(folder).FullName, names)).Play();
    return 0;
}
finally
{
    data.Delete(recursive: true);
}
