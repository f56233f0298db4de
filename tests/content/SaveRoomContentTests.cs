/*
 * Compares SaveRoom with the farm and shop that TestFarm really builds, so that a change to one
 * without the other is caught.
 */
namespace Furrowfield.Tests.Content;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Shop;
using Furrowfield.Game.Shell.Save;
using Furrowfield.Tests.Game.Farm;

public sealed class SaveRoomContentTests
{
    /// <summary>The room is described apart from the scene, because the save is read before the farm is built.</summary>
    [Fact]
    public void The_save_has_room_for_the_farm_and_the_shop_as_they_are_built()
    {
        using var farm = new TestFarm();
        var room = farm.Game.Run.Services.Get<SaveRoom>();
        var lands = farm.Game.Run.Tree.Find<LandManager>()!;
        var shop = farm.Game.Run.Tree.Find<ShopManager>()!;

        Assert.Equal((lands.lands.Length, lands.Feilds.Count), (room.Lands, room.Fields.Count));
        Assert.Equal((shop.Vehicles.Length, shop.Products.Length), (room.Vehicles, room.Consumables));
        // A field's position in Feilds is also its index in room.Fields, so the order has to agree
        // as well as the count.
        foreach (var (id, field) in lands.Feilds.Index())
        {
            var grid = field.Require<FieldGrid>();
            // The grid turns a cell into its centre, and the room must turn that point back into
            // the same cell. A difference in origin, spacing or numbering breaks the round trip.
            Assert.Equal(Enumerable.Range(0, grid.CellCount), Enumerable.Range(0, grid.CellCount).Select(cell => room.Fields[id].CellAt(grid.CentreOf(cell))));
        }
    }
}
