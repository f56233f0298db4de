namespace Furrowfield.Tests.Scenarios;

using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Game.Farm;
using Furrowfield.Tests.Support.Farmhand;

public class ParkingScenario
{
    /// <summary>
    /// Spraying leaves the tractor in front of the sprayer's bay, in the pickup's way into the market, and a parked vehicle does not
    /// give way: the farmhand takes it home, where it was delivered, before the harvest and the trip to the market.
    /// </summary>
    [Fact]
    public void After_spraying_the_tractor_is_parked_off_the_way_to_the_market()
    {
        using var farm = new TestFarm(Planted(FieldStates.NeedsPesticide));
        var hand = new Farmhand(() => farm.Game.Step());

        hand.Farm(field: 0, CropTypes.Wheat);
        Assert.InRange(Vector3.Distance(Farmhand.Find("Tractor").Position.Flat(), FarmLayout.Tractor.Position), 0, 3);
        var before = SaveData.Instance.Coins;
        hand.SellWhatIsHarvested();
        Assert.Equal(FarmTuning.LoadPriceCoins[CropTypes.Wheat], SaveData.Instance.Coins - before);
    }
}
