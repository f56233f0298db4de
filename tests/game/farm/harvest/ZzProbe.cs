/*
 * Prints a map of where around the pickup's ring the unload button shows, for seven headings of
 * the harvester at fifteen spots each. Nothing is asserted, so the test fails only on an exception
 * and its result is the console text.
 */
namespace Furrowfield.Tests.Game.Farm.Harvest;

using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support.Farmhand;
using static Furrowfield.Tests.Game.Farm.TestFarm;

public class ZzProbe
{
    [Fact]
    public void Probe()
    {
        using var farm = new TestFarm(save => save.HarvestorLevel = 5);
        var pickup = Farmhand.Find("Old Pickup");
        farm.Put(pickup, new Vector3(-32, 0, -11));
        pickup.Rotation = Maths.Yaw(Spot.West);
        var harvester = farm.GetIn("Harvester").Node;
        farm.Game.Step();
        var place = Farmhand.HarvesterPlace(pickup)!;
        var (pos, rot, fwd, right) = (place.Position.Flat(), place.Rotation, place.Forward.Flat(), place.Right.Flat());
        foreach (var yaw in new float[] { -40, -25, -10, 0, 10, 25, 40 })
        {
            var line = $"yaw {yaw,4}: ";
            foreach (var along in new float[] { -2.5f, -1.5f, 0, 1.5f, 2.5f })
            {
                foreach (var side in new float[] { -1.5f, 0, 1.5f })
                {
                    // The harvester is set down by assignment, not driven, so each mark depends on
                    // position and heading after three steps. A row has five groups, from 2.5 m
                    // behind the ring to 2.5 m ahead.
                    harvester.Position = pos + along * fwd + side * right;
                    harvester.Rotation = rot * Maths.Yaw(yaw);
                    farm.Game.Step(3);
                    line += Hud.unLoadBtn.Active ? "U" : ".";
                }
                line += " ";
            }
            Console.WriteLine(line);
        }
        Console.WriteLine($"place {pos} fwd {fwd}");
    }
}
