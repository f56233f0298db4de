namespace Furrowfield.Tests.Game.Farm;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm.Player;
using Furrowfield.Game.Shell.Gameplay;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Support.Farmhand;
using Furrowfield.Tests.Support;

/// <summary>The shipped farm with everything bought, on which a test puts machines straight where it wants them.</summary>
public sealed class TestFarm : IDisposable
{
    private int machinesLeft;

    /// <param name="saved">Changes the save record that the first launch finds.</param>
    public TestFarm(Action<SaveData>? saved = null, bool ads = false) => Game = Gameplay.OpenFarm(save =>
    {
        Establish(save);
        saved?.Invoke(save);
    }, ads);

    public static SaveData Saved => SaveData.Instance;
    public static TVN_GameController Hud => Gameplay.Controller;
    public static LandController Field => Farmhand.Field(0);
    public static int Size => FarmLayout.Fields[0].CellCount;
    public static PlayerController Player => Hud.playerObj.Require<PlayerController>();
    public static IEnumerable<CropController> Furrows => Field.Node.GetAllInChildren<CropController>();

    public TestGame Game { get; }

    public static int Tagged(string tag) => Furrows.Count(furrow => furrow.Node.Tag == tag);

    public static LoaderController BedOf(string truck) => Farmhand.Find(truck).GetInChildren<LoaderController>()!;

    /// <summary>Relaunches, and waits until the fields are restored.</summary>
    public void Reload()
    {
        Game.Relaunch();
        Game.Pass(1.2);
    }

    public CarController GetIn(string name)
    {
        if (CarController.Active?.Node.Name == name)
            return CarController.Active;
        if (CarController.Active is not null)
            Game.Press(Key.E);
        Put(Hud.playerObj, Farmhand.Find(name).Require<VehicleEntry>().getOutPosition.Position);
        Game.Press(Key.E);
        Game.Step();
        Assert.Equal(name, CarController.Active?.Node.Name);
        return CarController.Active!;
    }

    /// <summary>Hitches a machine to the tractor on the high road, and presses keys.</summary>
    public T Hitch<T>(params Key[] keys) where T : FieldMachine
    {
        var (tractor, machine) = (GetIn("Tractor"), Game.Run.Tree.Find<T>()!);
        if (tractor.Trailer is { } earlier)
        {
            tractor.DetachTrailer();
            Put(earlier.Node, new Vector3(50 + 8 * machinesLeft++, 0, 0));
        }

        Put(tractor.Node, Vector3.Zero);
        machine.Node.Require<Trailer>().AttachTrailer(tractor);
        Game.Pass(1);
        Game.Press(keys);
        return machine;
    }

    /// <summary>Holds the working part of whatever the player uses over one cell after another.</summary>
    public void Work(Range cells, int field = 0)
    {
        var (first, count) = cells.GetOffsetAndLength(FarmLayout.Fields[field].CellCount);
        foreach (var cell in Enumerable.Range(first, count))
        {
            var mover = CarController.Active?.Node ?? Hud.playerObj;
            var tool = CarController.Active is { } car ? WorkLeft.ToolOf(car) : mover;
            Put(mover, CellCentre(cell, field) - mover.ToLocal(tool.Position).Flat());
            Game.Pass(0.16);
        }
    }

    /// <summary>Stands an object somewhere, facing north.</summary>
    public void Put(Node node, Vector3 position)
    {
        (node.Position, node.Rotation) = (position.Flat(), Quaternion.Identity);
        Game.Step(4);
    }

    /// <summary>Parks the pickup where the tutorial leaves it, in the garage's ring with its right side to the building.</summary>
    public Node ParkPickupInGarageRing()
    {
        var pickup = Farmhand.Find("Old Pickup");
        Put(pickup, new Vector3(-32, 0, -11));
        pickup.Rotation = Maths.Yaw(Spot.West);
        return pickup;
    }

    public void PickUpBasket()
    {
        if (CarController.Active is not null)
            Game.Press(Key.E);
        Put(Hud.playerObj, Player.RealBasket.Position + 2 * Vector3.UnitZ);
        Game.Click("Pick up basket");
    }

    public void Dispose() => Game.Dispose();
}
