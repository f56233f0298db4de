namespace Furrowfield.Content.DevTools;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Spare.Land;
using Furrowfield.Game.Spare.Shell;
using Furrowfield.Game.Spare.Shop;
using Furrowfield.Game.Spare.Tutorial;
using Furrowfield.Game.Spare.Vehicle;
using VeyraGames.Kestrova.Spare;

/// <summary>The components that no scene of the game holds, each with the way to wire it into the running gameplay scene.</summary>
internal sealed partial class SpareComponents(GameplayHud hud)
{
    private const float ZoneRadiusMetres = 2, ZoneAheadMetres = 7;

    public IEnumerable<Command> NotYetAdded
    {
        get
        {
            var present = DeveloperPanel.SceneComponents.Select(component => component.GetType().Name).ToHashSet();
            return All.Where(spare => !present.Contains(spare.Label));
        }
    }

    private TVN_GameController Controller => hud.Controller;

    private Command[] All =>
    [
        Spare(FixedShop),
        Spare(BackupShop),
        Spare<CarShopManager>(),
        Spare<TutorialPurchaseManager>(),
        Spare(_ => new QuickTutorialFix { tutorialRoot = Controller.tutorialObjs[0].Parent, realGameRoot = Controller.RealGameObjs }),
        Spare(_ => new RealGameObjectiveManager { objectiveText = Controller.Interface.ObjectiveText }),
        Spare(SecondLandManager),
        Spare(node => InZone(node, new LandDetection { allowedCarName = Controller.playerObj.Name })),
        Spare(node => InZone(node, new Tutorial())),
        Spare<TVN_Demo>(),
        Spare<BuildManager>(),
        Spare<AutoBrakeSetup>(),
        Spare<InstantBrakeFix>(),
        Spare<BrakeSetupHelper>(),
        Spare<KR_Firebase>(),
        Spare<KR_Tenjin>(),
        Spare(_ => new KR_Gadsme { gadsmeCamera = NavigationMarker.PlayerCamera }),
        Spare<KR_GadsmeInteraction>(),
    ];

    /// <summary>The buttons that a scene would bind to a component.</summary>
    public static Command[] ButtonsOf(Component component) => component is not TVN_Demo demo ? [] :
    [
        new("Pause the timer", demo.PauseTimer),
        new("Resume the timer", demo.ResumeTimer),
        new("Switch to player 1", () => demo.SwitchPlayer(1)),
        new("Open the store", demo.OpenStore),
        new("Complete a task", demo.TaskComplete),
        new("Lose the level", () => demo.GameLoose(0)),
    ];

    private static Command Spare<T>() where T : Component, new() => Spare(_ => new T());

    /// <summary>Each gets an object of its own, because some take theirs along into the next scene.</summary>
    private static Command Spare<T>(Func<Node, T> make) where T : Component => new(typeof(T).Name, () =>
    {
        var node = new Node(typeof(T).Name);
        node.Add(make(node));
    });

    /// <summary>Makes the object a ring on the ground in front of the player.</summary>
    private T InZone<T>(Node node, T listener)
    {
        node.Position = Controller.PlayerPosition.Flat() + (CarController.Active?.Node ?? Controller.playerObj).Forward.Flat() * ZoneAheadMetres;
        node.AddRoundTrigger(ZoneRadiusMetres).AddRing(ZoneRadiusMetres);
        return listener;
    }

    /// <summary>It only takes over the selling. Enabled, it would plant every saved crop a second time.</summary>
    private LandManager1 SecondLandManager(Node node)
    {
        var first = Controller.landManager;
        var second = new LandManager1
        {
            Enabled = false,
            plughObj = first.plughObj,
            lands = first.lands,
            Feilds = first.Feilds,
            purchaseValue = first.purchaseValue,
            purchaseDetail = first.purchaseDetail,
            landPurchasePanel = first.landPurchasePanel,
            cancelButton = first.cancelButton,
        };
        Controller.landManager = second;
        hud.LandOffer.Buy.Clicked = hud.LandOffer.BoundaryBuy.Clicked = second.PurchaseLand;

        // An offer that is up was made by the first manager.
        first.landPurchasePanel.Active = Controller.FeildPurchaseBtn.Active = false;
        second.SetLandStatus();
        return second;
    }
}
