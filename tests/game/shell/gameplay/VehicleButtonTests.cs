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
        Assert.Equal((true, true, true), (tractor.Driver is not null, plough.attached, game.Shows("Too fast to get out. Slow down below 20 km/h")));

        game.Hold(Key.W, down: false);
        game.Until(() => tractor.speed < 2);
        game.Press(Key.E);
        Assert.Equal((false, false), (tractor.Driver is not null, plough.attached));
        Assert.Equal((1f, 0f, true), (Controller.Player_Canvas.Alpha, Controller.Vehicle_Canvas.Alpha, Controller.Player_audioListner.Enabled));
    }
}
