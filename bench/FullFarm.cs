namespace Furrowfield.Bench;

using Furrowfield.Content.Setup;
using Furrowfield.Content.Tuning;
using Furrowfield.Desktop.Launch;
using Furrowfield.Desktop.Window;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Game.Shell.Startup;
using Furrowfield.StandIns.Ads;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support.Portable;

/// <summary>A launch of the shipped game, ads and log included, played from the splash screen to a farm on which everything is bought.</summary>
internal sealed class FullFarm : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>Wheat has the most triangles, so it gets the largest field.</summary>
    private static readonly int[] CropOfField = [CropTypes.Wheat, CropTypes.Tomato, CropTypes.Rice, CropTypes.Wheat];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("furrowfield-bench-");

    /// <param name="ripe">Whether every field is ripe, or else bare.</param>
    /// <param name="step">Takes the place of a plain step whenever the farmhand plays.</param>
    public FullFarm(GameWindow window, bool ripe, int quality = Frames.Medium, Action<Run>? step = null)
    {
        var log = new LogFile(folder.FullName, TextWriter.Null);
        Run = new Run(window.SettingsFor(folder.FullName) with { Seed = 1, Logged = log.Write });
        Hand = new Farmhand(() => (step ?? Step)(Run));
        var options = Install(Run, ripe);
        Run.Services.Get<SampleAdScreen>().QuietSeconds = float.PositiveInfinity;
        Run.Scenes.Load(options.FirstScene);
        SpinWait.SpinUntil(() => { Run.Step(0); return !Run.Web.IsBusy; });
        Hand.Press("Farm");
        Hand.Arrive();

        // Frames that each claim to take a sixtieth of a second make the adaptive quality rise, but never past the saved level.
        Run.Device.QualityLevel = SaveData.Instance.GraphicsQuality = quality;
    }

    public Run Run { get; }
    public Farmhand Hand { get; }

    /// <summary>Puts the game into a run, and the farm into its save file.</summary>
    public static GameOptions Install(Run run, bool ripe)
    {
        var options = new GameOptions { Gdpr = false };
        GameContent.Install(run, options);
        GameManager.Instance.InitializeGame();
        SavedFarms.Establish(SaveData.Instance);
        for (var field = 0; ripe && field < FarmLayout.Fields.Count; field++)
            SavedFarms.Planted(FieldStates.Ripe, CropOfField[field], field)(SaveData.Instance);
        TVN_SaveSystem.SaveProgress();
        return options;
    }

    public static void Step(Run run) => run.Step(FrameSeconds);

    /// <summary>Seats the player in a vehicle, and stands it somewhere.</summary>
    public CarController Mount(string vehicle, Spot spot)
    {
        var node = Farmhand.Find(vehicle);
        Farmhand.Hud.playerObj.Require<EnterExitPlayer>().GetIn(node.Require<VehicleEntry>());
        (node.Position, node.Rotation) = (spot.Position, spot.Rotation);
        Hand.Wait(2);
        return Farmhand.Car!;
    }

    public void Dispose()
    {
        Run.Dispose();
        folder.Delete(recursive: true);
    }
}
