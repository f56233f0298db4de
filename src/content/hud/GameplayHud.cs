namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Levels;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell;
using static Furrowfield.Content.Hud.HudWidgets;

/// <summary>
/// Builds the gameplay scene's controller, its shop and all its screens. Make it before the world, so that the controller is created
/// first and has loaded the save record for the others, and <see cref="Connect"/> it once the world stands.
/// </summary>
public sealed class GameplayHud
{
    /// <summary>Above the HUD and the instruction overlay, and below the shell's settings.</summary>
    private const int DialogOrder = CanvasOrder.Screen + 20;

    public GameplayHud()
    {
        var gc = Controller = new Node("Game Controller") { Tag = "GameController" }.Add(new TVN_GameController
        {
            ModeType = GameMode.SurvivalMode,
            StartLevel = 1,
            PreviousScene = Scenes.MainMenu,
            NextScene = Scenes.GamePlay,
            EnableBriefing = true,
            GameWinDelay = HudTuning.WinDelaySeconds,
            GameLooseDelay = HudTuning.LossDelaySeconds,
            tutorialHelp = [.. TutorialTexts.Help],
        });

        var canvas = Widgets.NewCanvas("HUD");
        var dialogs = Widgets.NewCanvas("Dialogs", DialogOrder);
        StatusBar.Build(canvas, gc);
        Actions = new ActionButtons(canvas, gc);
        gc.ActionOfKey = KeyBindings.FarmActionOf;
        TankGauge = Gauges.AddLoads(canvas, gc);
        LandOffer = new LandOffer(canvas, dialogs, gc);
        Shop = Shops.Build(canvas, gc);

        var news = canvas.AddStack("News", Place.At(Anchor.Top, 0, Margin, Notices.Width, 400), Anchor.Top, spacing: 8);
        Gauges.AddWorkBars(news, gc);
        Notices.Build(news, gc);

        gc.FarmingTutorial = CropCycleCard.Build(dialogs);
        LevelPanels.Build(dialogs, gc);
        gc.Interface.PauseScreen = PauseScreen.Build(dialogs, gc);
    }

    public TVN_GameController Controller { get; }
    public ShopManager Shop { get; }
    public ActionButtons Actions { get; }
    public Slider TankGauge { get; }
    public LandOffer LandOffer { get; }

    /// <summary>Hands the world to the controller and the shop, and lays the levels out in it.</summary>
    public void Connect(FarmParts farm)
    {
        var gc = Controller;
        gc.playerObj = farm.Player;
        (gc.Player_Canvas, gc.Vehicle_Canvas) = (farm.OnFootControls, farm.DrivingControls);
        (gc.Player_audioListner, gc.Vehicle_audioListner) = (farm.OnFootListener, farm.DrivingListener);
        (gc.tutorialObjs, gc.RealGameObjs) = (farm.TutorialSteps, farm.RealGameObjs);
        (gc.GarageRealGame, gc.ShopkepperRealGame) = (farm.Garage, farm.Shopkeeper);
        foreach (var (listing, vehicle) in Shop.Vehicles.Zip(farm.Vehicles))
            listing.GameplayObj = vehicle;
        Errands.Build(gc, farm);
    }
}
