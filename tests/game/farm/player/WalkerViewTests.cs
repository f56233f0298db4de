namespace Furrowfield.Tests.Game.Farm.Player;

using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class WalkerViewTests
{
    /// <summary>
    /// Getting out beside a long machine, the walker's camera finds room over it rather than stopping its arm short of it, which
    /// would leave it looking straight down at the hat.
    /// </summary>
    [Theory]
    [InlineData("Harvester")]
    [InlineData("Truck")]
    [InlineData("Tractor")]
    public void Getting_out_beside_a_vehicle_the_walker_is_seen_from_behind_and_above_not_from_overhead(string name)
    {
        using var farm = new TestFarm();
        farm.GetIn(name);
        farm.Game.Pass(2);
        GetOutAndLook(farm);
    }

    /// <summary>
    /// Unloaded into the pickup where the tutorial leaves it, the harvester turned in its ring, the driver gets out between the
    /// harvester, the pickup and the garage: the camera turns to a side with room rather than look down on the hat.
    /// </summary>
    [Fact]
    public void Getting_out_of_the_harvester_beside_the_pickup_in_the_garage_s_ring_the_walker_is_not_seen_from_overhead()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var pickup = farm.ParkPickupInGarageRing();
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(pickup)!;
        (harvester.Position, harvester.Rotation) = ((place.Position - 3 * place.Forward - place.Right).Flat(), place.Rotation * Maths.Yaw(45));
        farm.Game.Pass(2);
        GetOutAndLook(farm);
    }

    private static void GetOutAndLook(TestFarm farm)
    {
        farm.Game.Press(Key.E);
        farm.Game.Pass(3);

        var camera = farm.Game.Run.Visuals.Camera!;
        var pixel = camera.Project(Hud.playerObj.Position + Vector3.UnitY, out var inFront);
        var down = -camera.Node.Angles.X;
        Assert.True(inFront && new Rect(Vector2.Zero, farm.Game.Run.Device.WindowSize).Grown(-40).Contains(pixel) && down < FollowCamera.HighestRise + 1,
            $"The walker showed at {pixel}, seen {down:F0}° down.");
    }
}
