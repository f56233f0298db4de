using static Furrowfield.Tests.Gameplay;

namespace Furrowfield.Tests;

public class VehicleButtonTests
{
    [Fact]
    public void Getting_out_unhitches_unless_it_is_refused_for_speed_which_the_player_is_told()
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor, Catalogue.Cultivator));
        var machines = game.Run.Tree.Find<ShopManager>()!.Vehicles;
        var tractor = machines[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        var plough = machines[Catalogue.Cultivator].GameplayObj!.Require<TruckTrailer>();
        tractor.Node.Position = new Vector3(-20, 0, 0);
        tractor.Node.Rotation = Maths.Yaw(-90);
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");
        plough.AttachTrailer(tractor.Car);

        game.Hold(Key.W);
        game.Until(() => tractor.speed > Boarding.SpeedLimit + 2);
        game.Press(Key.E);
        Assert.Equal((true, true, true), (tractor.Driver is not null, plough.attached, game.Shows("Slow down below 20 km/h to get out.")));

        game.Hold(Key.W, down: false);
        game.Until(() => tractor.speed < 2);
        game.Press(Key.E);
        Assert.Equal((false, false), (tractor.Driver is not null, plough.attached));
        Assert.Equal((1f, 0f, true), (Controller.Player_Canvas.Alpha, Controller.Vehicle_Canvas.Alpha, Controller.Player_audioListner.Enabled));
    }

    [Theory]
    [InlineData("Gas", -1)]
    [InlineData("Gas", 1)]
    [InlineData("Brake", -1)]
    public void The_pointer_alone_drives_by_holding_a_pedal_and_dragging_it_to_the_side(string pedal, int side)
    {
        using var game = OpenFarm(save => save.Owning(Catalogue.Tractor));
        var tractor = game.Run.Tree.Find<ShopManager>()!.Vehicles[Catalogue.Tractor].GameplayObj!.Require<VehicleEntry>();
        tractor.Node.Position = new Vector3(-20, 0, 0);
        Controller.playerObj.Position = tractor.getOutPosition.Position;
        game.Click("Get in");
        var button = game.FindButton(pedal)!;
        var heading = Maths.YawOf(tractor.Node.Forward);

        game.Run.Input.SendPointerMove(button.Area.Centre);
        game.Run.Input.SendPointerDown();
        game.Pass(1);
        game.Run.Input.SendPointerMove(button.Area.Centre + new Vector2(side * 60 * button.Scale, 0));
        game.Pass(3);
        var turned = Maths.AngleBetween(heading, Maths.YawOf(tractor.Node.Forward));
        Assert.Equal(side, tractor.Car.Steering);
        Assert.True(tractor.speed > 3 && Math.Abs(turned) > 15, $"{tractor.speed} km/h, turned {turned}°");

        game.Run.Input.SendPointerUp();
        game.Pass(0.1);
        Assert.Equal(0, tractor.Car.Steering);
    }
}
