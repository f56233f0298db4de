namespace Furrowfield.Tests.Game.Farm.View;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Tests.Support.Portable;
using Furrowfield.Tests.Support;

/// <summary>Backing beside a building on the farm, the chase camera keeps out of the building as it is drawn, and still shows the vehicle.</summary>
public sealed class BuildingViewTests
{
    /// <summary>Beside the pickup that the tutorial leaves in the garage's ring, backing towards the garage's front and its eaves.</summary>
    [Theory]
    [InlineData("Tractor", -26, -6)]
    [InlineData("Tractor", -37, -9)]
    [InlineData("Harvester", -38, -4)]
    public void Backing_towards_the_garage_the_camera_keeps_out_of_its_roof(string name, float x, float z)
    {
        using var farm = new TestFarm();
        var pickup = farm.ParkPickupInGarageRing();
        var car = farm.GetIn(name);
        farm.Put(car.Node, new Vector3(x, 0, z));
        car.Node.Rotation = Maths.Yaw(Spot.South);
        farm.Game.Step(4);

        var garage = farm.Game.Run.Tree.Find("Garage")!;
        var drawn = garage.Require<ModelView>().Model.Mesh;
        var solids = farm.Game.Run.Tree.FindAll<Collider>().Where(collider => !collider.IsTrigger && collider.Tag != "Ground").ToArray();
        var camera = farm.Game.Run.Visuals.Camera!;
        farm.Game.Run.Input.Hold(Key.S, true);
        for (var frame = 0; frame < 6 / TestRun.FrameSeconds; frame++)
        {
            farm.Game.Step();
            var eye = camera.Node.Position;
            var local = garage.ToLocal(eye);
            Assert.False(IsUnder(drawn, local), $"At {car.Node.Position} the eye is under the garage's roof at {local}.");
            Assert.DoesNotContain(solids, solid => Vector3.Abs(solid.Node.ToLocal(eye) - solid.Shape.Centre) is var away
                && away.X < solid.Shape.Size.X / 2 && away.Y < solid.Shape.Size.Y / 2 && away.Z < solid.Shape.Size.Z / 2);
            var pixel = camera.Project(car.Node.Position + Vector3.UnitY, out var inFront);
            Assert.True(inFront && new Rect(Vector2.Zero, farm.Game.Run.Device.WindowSize).Contains(pixel), $"At {car.Node.Position} the vehicle is at {pixel}.");
        }
    }

    /// <summary>
    /// The tractor and tanker start in the refill ring under the water tower's spout, pull out, back through the ring and pull out again:
    /// along the ring, and along the spout towards the tower. The camera never stands inside the spout, its stay or the tank, not even
    /// for the frames in which it eases in, and the tanker stays in the picture.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, -2)]
    public void Under_the_water_towers_spout_the_camera_keeps_out_of_it_and_shows_the_tractor(float yaw, float east)
    {
        using var farm = new TestFarm(save => save.WaterTankLevel = 100);
        farm.Hitch<WaterTankController>();
        var car = CarController.Active!;
        farm.Put(car.Node, FarmLayout.WaterPoint.Centre + east * Vector3.UnitX);
        car.Node.Rotation = Maths.Yaw(yaw);
        farm.Game.Step(4);

        var canopies = farm.Game.Run.Tree.Find("Water tower")!.GetAllInChildren<Collider>().Where(collider => collider.HidesView).ToArray();
        var camera = farm.Game.Run.Visuals.Camera!;
        foreach (var (key, seconds) in (ReadOnlySpan<(Key, double)>)[(Key.W, 3), (Key.S, 6), (Key.W, 4)])
        {
            farm.Game.Run.Input.Hold(key, true);
            for (var frame = 0; frame < seconds / TestRun.FrameSeconds; frame++)
            {
                farm.Game.Step();
                var eye = camera.Node.Position;
                Assert.DoesNotContain(canopies, canopy => Vector3.Abs(canopy.Node.ToLocal(eye) - canopy.Shape.Centre) is var away
                    && away.X < canopy.Shape.Size.X / 2 && away.Y < canopy.Shape.Size.Y / 2 && away.Z < canopy.Shape.Size.Z / 2);
                var pixel = camera.Project(car.Node.Position + Vector3.UnitY, out var inFront);
                Assert.True(inFront && new Rect(Vector2.Zero, farm.Game.Run.Device.WindowSize).Contains(pixel),
                    $"At {car.Node.Position} the tractor is at {pixel}.");
            }

            farm.Game.Run.Input.Hold(key, false);
        }
    }

    /// <summary>Whether a triangle of a mesh lies straight above a point: the point is then inside the building or under its eaves.</summary>
    private static bool IsUnder(Mesh mesh, Vector3 point)
    {
        var vertices = mesh.Vertices;
        for (var corner = 0; corner + 2 < vertices.Length; corner += 3)
        {
            var (a, b, c) = (vertices[corner].Position - point, vertices[corner + 1].Position - point, vertices[corner + 2].Position - point);
            if (Math.Max(a.Y, Math.Max(b.Y, c.Y)) <= 0)
                continue;
            var (ab, bc, ca) = (Cross(a, b), Cross(b, c), Cross(c, a));
            if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0))
                return Math.Abs(ab) + Math.Abs(bc) + Math.Abs(ca) > 1e-6f;
        }

        return false;

        static float Cross(Vector3 from, Vector3 to) => from.X * to.Z - from.Z * to.X;
    }
}
