namespace Furrowfield.Tests.Content.Models;

using Furrowfield.Content.Tuning;
using Furrowfield.Tests.Support;

public sealed class MachineBoxTests : IDisposable
{
    private readonly TestYard yard = new();

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// A harvester driven at speed into a parked sprayer at an angle meets the boom with its header, and neither passes into the
    /// other: a boom that slid into the header would be carried along with it.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(37, 2.2f)]
    [InlineData(-34, -1.8f)]
    [InlineData(45, 0)]
    public void AHarvestersHeaderNeverTakesInASprayersBoom(float yaw, float beside)
    {
        var harvester = yard.Drive("Harvester").Node;
        var sprayer = TestYard.AddTrailer("Sprayer", new Spot(beside, -45, yaw)).Node;
        var header = MachineTuning.Harvester.Shape.Boxes[1];
        var boom = MachineTuning.Sprayer.Shape.Tool!.Value with { Y = 1.2f };
        yard.Pass(1);

        yard.HoldFor(8, [Key.W], () =>
        {
            for (var x = -2f; x <= 2; x += 0.5f)
            {
                var inHeader = Vector3.Abs(harvester.ToLocal(sprayer.ToWorld(boom + x * Vector3.UnitX)) - header.Centre);
                Assert.False(inHeader.X < header.Size.X / 2 && inHeader.Y < header.Size.Y / 2 && inHeader.Z < header.Size.Z / 2);
            }
        });
        Assert.True(sprayer.Up.Y > 0.95f);
    }
}
