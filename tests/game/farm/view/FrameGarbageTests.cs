namespace Furrowfield.Tests.Game.Farm.View;

using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support.Farmhand;

/// <summary>
/// An ordinary frame on the farm allocates nothing, for the garbage of every frame adds up to collections that stall the picture.
/// Each case holds the per-frame code of one situation at work: the field's bar and pointer following a towed tool, the rings and
/// lines beside a truck while the harvester has grain, and the walker's camera searching for room among machines.
/// </summary>
public class FrameGarbageTests
{
    public static TheoryData<string> Situations => ["towing", "unloading", "boxed in"];

    [Theory]
    [MemberData(nameof(Situations))]
    public void A_frame_allocates_nothing(string situation)
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        switch (situation)
        {
            case "towing":
                farm.Hitch<CultivatorController>();
                farm.Game.Hold(Key.W);
                break;
            case "unloading":
                var harvester = farm.GetIn("Harvester").Node;
                farm.Put(harvester, Farmhand.Find("Truck").Position - 12 * Vector3.UnitZ);
                break;
            case "boxed in":
                var pickup = farm.ParkPickupInGarageRing();
                farm.GetIn("Harvester");
                farm.Game.Step();
                var place = Farmhand.HarvesterPlace(pickup)!;
                farm.Put(CarController.Active!.Node, place.Position);
                CarController.Active!.Node.Rotation = place.Rotation;
                farm.Game.Press(Key.E);
                break;
        }

        farm.Game.Pass(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        farm.Game.Pass(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
