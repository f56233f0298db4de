namespace Furrowfield.Tests.Game.Farm.Player;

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
        farm.Game.Press(Key.E);
        farm.Game.Pass(3);

        var camera = farm.Game.Run.Visuals.Camera!;
        var pixel = camera.Project(Hud.playerObj.Position + Vector3.UnitY, out var inFront);
        var down = -camera.Node.Angles.X;
        Assert.True(inFront && new Rect(Vector2.Zero, farm.Game.Run.Device.WindowSize).Grown(-40).Contains(pixel) && down < 56,
            $"The walker showed at {pixel}, seen {down:F0}° down.");
    }
}
