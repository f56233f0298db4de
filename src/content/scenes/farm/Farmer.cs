/*
 * Puts the player together in the constructor. The hand basket, the probe and the figures hang on
 * the rig's node, while the basket on the ground is a node of its own at its place in the layout.
 * Both baskets and the probe come before the controller, which takes them as it is made, and only
 * then can the hud's two basket buttons be tied to it.
 */
namespace Furrowfield.Content.Scenes.Farm;

using Furrowfield.Content.Common;
using Furrowfield.Content.Hud;
using Furrowfield.Content.Models.Goods;
using Furrowfield.Content.Models.People;
using Furrowfield.Content.Templates;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Save;

/// <summary>Builds the player: the walker with a figure for each character, and the basket both in hand and on the ground.</summary>
internal sealed class Farmer
{
    /// <summary>The probe looks down from head height at the ground about two metres ahead.</summary>
    private const float ProbeHeightMetres = 1.6f, ProbePitch = -42, ProbeLengthMetres = 4;

    /// <summary>The basket on the ground is far easier to hit than it looks.</summary>
    private static readonly ColliderShape BasketTarget = ColliderShape.Cylinder(2, 0.6f, new(0, 0.3f, 0));

    public Farmer(GameplayHud hud)
    {
        Rig = new PlayerRig(FarmLayout.PlayerStart, new EnterExitPlayer());
        var inHand = Rig.Node.AddChild("Hand basket").Hidden().AddRoundTrigger(FarmTuning.PickingReachMetres);
        inHand.Tag = Tags.HarvestEmpty;
        inHand.Add(new BasketController { BasketFillStates = AddBasketLooks(inHand, BasketModels.CarriedAt) });

        var onGround = new Node("Basket") { Tag = Tags.Basket, Position = FarmLayout.Basket.Position };
        onGround.Add(new Collider(BasketTarget) { IsTrigger = true });
        // A look shows only while its place in the list equals the number that LookOf gives for
        // the saved fill, so the order of BasketModels.Looks has to match those numbers.
        foreach (var (number, look) in AddBasketLooks(onGround, Vector3.UnitY * 0.05f).Index())
            look.ShowWhile(() => BasketController.LookOf(SaveData.Instance.BasketFill) == number);

        // From 1.6 m up and 42 degrees down, the ray meets level ground after 1.6 / sin 42° = 2.4
        // m, within its 4 m.
        var probe = Rig.Node.AddChild("Probe", Vector3.UnitY * ProbeHeightMetres);
        probe.LocalAngles = new(ProbePitch, 0, 0);
        Controller = Rig.Node.Add(new PlayerController
        {
            rayCastObj = probe,
            rayCastLenght = ProbeLengthMetres,
            HandBasket = inHand,
            RealBasket = onGround,
        });
        hud.Actions.PickBasket.Clicked = Controller.PickBasket;
        hud.Actions.ThrowBasket.Clicked = Controller.ThrowBasket;

        Figures = [.. Characters.Players.Select(character =>
        {
            var figure = character.Build(Rig.Node);
            // The pose follows the hand basket's own state, so nothing else has to tell the
            // figures when it is taken up or put down.
            figure.Node.Refresh(() => figure.Pose = inHand.Active ? FigurePose.Carrying : FigurePose.Standing);
            return figure.Node;
        })];
    }

    public PlayerRig Rig { get; }
    public PlayerController Controller { get; }
    public IReadOnlyList<Node> Figures { get; }

    private static List<Node> AddBasketLooks(Node basket, Vector3 position) =>
        [.. BasketModels.Looks.Select(model => basket.AddModel("Look", position, model).Hidden())];
}
