/*
 * Builds the garage, the seed shop, the water tower and the market. Each public method fills a new
 * Structure's Shape, then returns it with its signs, its boxes and, on all but the tower, an
 * emblem that turns above the roof. WorkshopBay and Glasshouse draw into the building's own shape,
 * while Spanner, Seedling and Coin build separate meshes for Vane. Fronts face negative Z. Signs,
 * emblems and boxes repeat the shape's numbers by hand, so a moved wall or ridge means moving them
 * as well.
 */
namespace Furrowfield.Content.Models.Buildings;

using Furrowfield.Content.Models.Props;
using Furrowfield.Content.Models.Shapes;
using Furrowfield.Content.Tuning;

/// <summary>The four places of business. Each has its own colour and outline, so that they can be told apart from across the farm.</summary>
internal static class TradeBuildings
{
    /// <summary>
    /// The lower end of the tower's spout, which rises 0.95 from here to 7.25 and so encloses the
    /// pipe's end at 7. A change moves the spout but not the pipe, whose heights are written in
    /// WaterTower.
    /// </summary>
    public const float SpoutHeightMetres = 6.3f;

    /// <summary>A blue barrel-roofed workshop under a giant spanner.</summary>
    public static Structure Garage()
    {
        var garage = new Structure("Garage");
        // The hall is turned so that its ridge runs from front to back: its length of 10 puts the
        // gables at 5, and the slope's first distance puts the side walls at 6.5. The slope's
        // stretches get flatter towards the ridge, which rounds the roof into a barrel.
        garage.Shape
            .Turned(90, default, hall => hall.Hall(10, Palette.Cream, Palette.Blue, (6.5f, 4.2f), (5, 6), (2.7f, 7.15f), (0, 7.55f)))
            .OnOppositeWalls(90, 6.5f, wall => wall
                .Panel(new Vector3(0, 0.95f, 0) + Carpentry.Proud, 10, 1, Palette.Blue)
                .Window(new(0, 2.7f, 0), 1.6f, 1.2f)
                .BothSides(side => side.Window(new(3, 2.7f, 0), 1.6f, 1.2f)))
            .At(new(0, 0, -5), front => front
                .Panel(new Vector3(0, 0.95f, 0) + Carpentry.Proud, 13, 1, Palette.Blue)
                .At(new(0, 0, -0.1f), WorkshopBay)
                .Door(new(-4.9f, 0, 0), Palette.Orange)
                .Window(new(4.9f, 2.5f, 0), 1.5f, 1.3f))
            .Turned(180, new(0, 0, 5), back => back.BothSides(side => side.Window(new(2.6f, 3, 0), 2, 1.4f)))
            .Tyres(new(7.5f, 0, -4), 4).Tyres(new(7.6f, 0, -2.5f), 2)
            .OilDrum(new(-7.3f, 0, -4.3f), Palette.Red).OilDrum(new(-7.4f, 0, -3.2f), Palette.Yellow)
            .Drum(new(0, 7.5f, -2), 1, 0.14f, Palette.Iron, sides: 5);
        // The walls' box clears the ridge board, which ends at 7.55 + 0.2 + 0.11 = 7.86. The low
        // box, 16 wide, takes in the tyres and oil drums beside the walls.
        return garage
            .Sign("GARAGE", new(0, 5.5f, -5.55f), new(6.4f, 1.5f), Palette.Blue.Shade(0.8f))
            .Vane(Spanner(), new(0, 10, -2))
            // The walls' box takes in the eaves and the ridge, which overhang the walls: a camera kept off a box of the walls alone
            // would stand under the eaves, inside the roof.
            .Solid(default, new(14.2f, 7.9f, 11.4f))
            .Solid(new(0, -3.2f), new(16, 1.5f, 3.2f))
            .Canopy(new(0, 10, -2), new(4, 4.4f, 4));
    }

    /// <summary>A green-roofed store with a striped awning, a glasshouse, and a seedling on its ridge.</summary>
    public static Structure SeedShop()
    {
        var shop = new Structure("Seed shop");
        var boards = Palette.Cream.Mix(Palette.Yellow, 0.45f);
        // The gable's window is moved out by one more Proud, because its shutters would otherwise
        // lie in the same plane as the battens.
        shop.Shape
            .Hall(10, boards, Palette.Green, (4, 4.4f), (0, 7.2f))
            .OnOppositeWalls(90, 5, gable => gable
                .Battens(8, 4.2f, boards).Window(new Vector3(0, 2.2f, 0) + Carpentry.Proud, 1.4f, 1.4f, Palette.Green))
            .Turned(180, new(0, 0, 4), back => back.BothSides(side => side.Window(new(2.4f, 2.3f, 0), 1.3f, 1.4f, Palette.Green)))
            .At(new(0, 0, -4), front => front
                .Door(default, Palette.Green)
                .Awning(new(0, 3.9f, -0.1f), 9.6f, 1.9f, Palette.Orange)
                .BothSides(side => side.Window(new(2.9f, 2, 0), 2.4f, 1.3f))
                .ProduceCrate(new(-3.7f, 0, -0.65f), Palette.Red).ProduceCrate(new(-2.4f, 0, -0.65f), Palette.Wheat)
                .ProduceCrate(new(2.3f, 0, -0.65f), Palette.LeafLight).Sack(new(3.4f, 0, -0.6f)).Sack(new(4.1f, 0, -0.55f)))
            .Turned(90, new(-7.6f, 0, 0.5f), Glasshouse)
            .Drum(new(0, 7.2f, 0), 1.1f, 0.6f, Palette.RoofTile, sides: 8, top: 0.85f);
        // The awning's lip follows from its arguments: its height is 3.9 - 1.9 * 0.42 - 0.3 = 2.8
        // and its distance 4 + 0.1 + 1.9 = 6. The canopy box starts at a height of 2.5 and goes
        // 6.5 out, so both fit.
        return shop
            .Sign("SEED SHOP", new(0, 5.55f, -4.2f), new(7, 1.45f), Palette.Green.Shade(0.75f))
            .Sign("SEEDS", new(5.1f, 4.6f, 0), new(3.6f, 1.1f), Palette.Green.Shade(0.75f), Spot.East)
            .Sign("SEEDS", new(-5.1f, 4.6f, 0), new(3.6f, 1.1f), Palette.Green.Shade(0.75f), Spot.West)
            .Vane(Seedling(), new(0, 8.3f, 0))
            .Solid(new(0, -0.5f), new(10.2f, 6, 9.2f))
            // The roof's box takes in the awning over the door, whose lip hangs at 2.8 m and 6 m out from the middle: a box that stopped
            // at its edge left a camera in the lip.
            .Canopy(new(0, 5.15f, -0.8f), new(11.2f, 5.3f, 11.4f))
            .Solid(new(-7.6f, 0.5f), new(4.6f, 3.8f, 6))
            // The drum on the ridge and the seedling that turns on it.
            .Solid(default, new(4.2f, 11, 4.2f));
    }

    /// <summary>A tank on stilts, whose spout reaches forward over the road, above the height of a following camera.</summary>
    public static Structure WaterTower(float reach)
    {
        // Reach must be more than 4.2, or the box along the stay gets no length. The spout's box
        // runs from 2.4, where the pipe starts, to 0.95 beyond the spout's middle: with a reach of
        // 8 it is 6.55 long and ends at 8.95.
        var tower = new Structure("Water tower");
        for (var side = 0; side < 4; side++)
        {
            // Each quarter turn adds one leg with its footing and the crossed braces of one side.
            // The leg leans in from 2.1 at the ground to 1.6 under the tank, and the braces follow
            // that lean.
            tower.Shape.Turned(side * 90, default, frame => frame
                .Bar(0.34f, Palette.WoodDark, new(2.1f, 0, -2.1f), new(1.6f, 7, -1.6f))
                .Box(new(2.1f, 0.2f, -2.1f), new(0.8f, 0.5f, 0.8f), Palette.Stone)
                .BothSides(brace => brace.Bar(0.16f, Palette.Wood, new(2.05f, 0.8f, -2.05f), new(-1.65f, 6.4f, -1.65f))));
        }

        tower.Shape
            .Drum(new(0, 6.9f, 0), 0.25f, 3.1f, Palette.Wood, sides: 12)
            .Drum(new(0, 7.1f, 0), 4, 2.6f, Palette.Water, sides: 12)
            .Drum(new(0, 7.5f, 0), 0.22f, 2.67f, Palette.White, sides: 12)
            .Drum(new(0, 10.4f, 0), 0.22f, 2.67f, Palette.White, sides: 12)
            .Drum(new(0, 11.1f, 0), 1.8f, 3, Palette.WaterDeep, sides: 12, top: 0)
            .Ball(new(0, 13, 0), new(0.3f), Palette.White, sides: 5, bands: 3)
            .Drum(default, 7, 0.28f, Palette.Steel, sides: 6)
            .Cylinder(new(0, 7.4f, -2.4f), new(0, 7, -reach), 0.22f, Palette.Steel, sides: 6)
            .Drum(new(0, SpoutHeightMetres, -reach), 0.95f, 0.42f, Palette.WaterDeep, sides: 6, top: 0.26f)
            .Bar(0.06f, Palette.Iron, new(0, 11, -2.6f), new(0, 7.2f, 0.6f - reach));
        // ToWorld carries the front sign's place round to each side, and the same yaw turns the
        // sign to face outwards.
        foreach (var yaw in (float[])[0, 90, 180, -90])
            tower.Sign("WATER", new Spot(0, 0, yaw).ToWorld(new(0, 9.05f, -2.62f)), new(3.6f, 1.15f), Palette.WaterDeep.Shade(0.85f), yaw);
        // Up to the ball on the roof, along the spout, and over it along the stay that holds it up.
        return tower.Solid(default, new(4.8f, 3, 4.8f)).Canopy(new(0, 8, 0), new(5.4f, 11, 5.4f))
            .Canopy(new(0, 6.95f, -(reach + 3.35f) / 2), new(2, 1.5f, reach - 1.45f))
            .Canopy(new(0, 9.4f, -(reach + 1) / 2), new(0.8f, 3.4f, reach - 4.2f));
    }

    /// <summary>A brick trading hall with a tall grain elevator, whose chute reaches forward over the road.</summary>
    public static Structure Market(float reach)
    {
        var market = new Structure("Market");
        var boards = Palette.Wheat.Mix(Palette.Cream, 0.25f);
        // The elevator is square, 5.6 long and 2 * 2.8 deep, so both pairs of walls lie at 2.8.
        // Its front stands at -2.2 - 2.8 = -5, half a metre before the hall's, which is why the
        // barn doors are placed at -5.05.
        market.Shape
            .Hall(14, Palette.Brick, Palette.Slate, (4.5f, 4.6f), (0, 7.2f))
            .OnOppositeWalls(90, 7, gable => gable.BothSides(side => side.Window(new(2, 2.4f, 0), 1.3f, 1.6f)))
            .Turned(180, new(0, 0, 4.5f), back => back
                .Door(default, Palette.Red).BothSides(side => side.Window(new(4, 2.4f, 0), 1.6f, 1.6f, Palette.Cream)))
            .At(new(0, 0, -4.5f), front => front.BothSides(side => side
                .Window(new(4.9f, 2.1f, 0), 2, 1.3f).Awning(new(4.9f, 3.7f, -0.1f), 3.6f, 1.3f, Palette.Red)
                .Sack(new(3.7f, 0, -0.5f)).Sack(new(4.4f, 0, -0.5f)).ProduceCrate(new(5.7f, 0, -0.55f), Palette.Wheat)))
            .Turned(90, new(0, 0, -2.2f), elevator => elevator
                .Hall(5.6f, boards, Palette.Red, (2.8f, 13), (0, 15.4f))
                .OnOppositeWalls(0, 2.8f, wall => wall.Battens(5.6f, 13, boards))
                .OnOppositeWalls(90, 2.8f, wall => wall.Battens(5.6f, 13, boards).Window(new(0, 13.3f, 0), 0.9f, 0.9f)))
            .BarnDoors(new(0, 0.15f, -5.05f), 3.6f, 3.6f, Palette.Red)
            .Cylinder(new(0, 9, -5), new(0, 7.2f, -reach), 0.32f, Palette.Steel, sides: 6)
            .Drum(new(0, 6.4f, -reach), 1.1f, 0.3f, Palette.Red, sides: 6, top: 0.6f)
            .Silo(new(-10.2f, 0, 0.8f), 2.7f, 10, Palette.Red)
            .Cylinder(new(-2.8f, 12.8f, -1), new(-10.2f, 11.7f, 0.8f), 0.22f, Palette.Steel, sides: 5)
            .Drum(new(0, 15.4f, -2.2f), 0.9f, 0.12f, Palette.Iron, sides: 5);
        foreach (var yaw in (float[])[0, 90, 180, -90])
            market.Sign("MARKET", new Spot(0, -2.2f, yaw).ToWorld(new(0, 10.8f, -2.95f)), new(5, 1.4f), Palette.BarnRed, yaw);
        // Reach must be more than 3.9, or the chute's box gets no length. The box runs from the
        // elevator's front at 5 to 1.1 beyond the chute's end: with a reach of 8, from 5 to 9.1.
        return market
            .Sign("CROPS BOUGHT", new(0, 4.8f, -5.15f), new(5, 0.85f), Palette.BarnRed)
            .Vane(Coin(), new(0, 17.4f, -2.2f))
            .Solid(new(0, -0.4f), new(14.2f, 7.6f, 10))
            // The elevator's box takes in its eaves and ridge, and the coin that turns above it has one of its own.
            .Solid(new(0, -2.2f), new(6.6f, 15.8f, 6.6f))
            .Solid(new(0, -2.2f), new(2.8f, 18.9f, 2.8f))
            .Canopy(new(0, 5.4f, -0.5f), new(15.4f, 4.8f, 11.2f))
            .Canopy(new(0, 7.85f, -(reach + 6.1f) / 2), new(2.4f, 3.1f, reach - 3.9f))
            .Solid(new(-10, 0.8f), new(5.6f, 12.2f, 5.2f))
            // The pipe from the elevator across to the silo's cap.
            .Canopy(new(-6.5f, 12.25f, -0.1f), new(7.6f, 1.9f, 2.6f));
    }

    private static void WorkshopBay(MeshBuilder bay)
    {
        // Each layer takes a higher multiple of Proud than what it covers: surround, dark opening,
        // then the things inside.
        bay.Panel(new Vector3(0, 2.15f, 0) + Carpentry.Proud, 7, 4.3f, Palette.Orange)
            .Panel(new Vector3(0, 2, 0) + Carpentry.Proud * 2, 6.4f, 4, Palette.Charcoal.Mix(Palette.Slate, 0.35f))
            .Panel(new Vector3(1.9f, 0.65f, 0) + Carpentry.Proud * 3, 1.5f, 1.3f, Palette.Red.Shade(0.7f))
            .Panel(new Vector3(-1.3f, 0.95f, 0) + Carpentry.Proud * 3, 2.8f, 0.16f, Palette.WoodDark)
            .Panel(new Vector3(-1.3f, 1.75f, 0) + Carpentry.Proud * 3, 2.4f, 0.9f, Palette.Iron);
        // The slats cover the opening from its top at 4 down to 2.72, like a shutter rolled partly
        // up. Their shades alternate between 1.1 and 0.96 so that the joints show.
        for (var slat = 0; slat < 4; slat++)
            bay.Panel(new Vector3(0, 3.84f - slat * 0.32f, 0) + Carpentry.Proud * 3, 6.4f, 0.32f, Palette.Steel.Shade(1.1f - slat % 2 * 0.14f));
    }

    private static void Glasshouse(MeshBuilder house)
    {
        var glass = Palette.Glass.Mix(Palette.LeafLight, 0.15f);
        house.Box(new(0, 0.3f, 0), new(6.1f, 0.7f, 4.5f), Palette.Brick)
            .Profile(-3, 3, glass, (-2.2f, 0), (-2.2f, 2.3f), (0, 3.6f), (2.2f, 2.3f), (2.2f, 0))
            .BothSides(end => end.Bar(0.12f, Palette.White, new(3, 0.6f, 0), new(3, 3.6f, 0)))
            .OnOppositeWalls(0, 0, side =>
            {
                // Ribs stand at -3, -1, 1 and 3. Their ends repeat the eave and ridge of the glass
                // profile, so the two must change together.
                for (var x = -3; x <= 3; x += 2)
                {
                    var eave = new Vector3(x, 2.3f, -2.2f);
                    side.Bar(0.12f, Palette.White, eave with { Y = 0.6f }, eave).Bar(0.12f, Palette.White, eave, new(x, 3.6f, 0));
                }
            });
    }

    /// <summary>
    /// The pole is added after the tilted group, so it stays upright. Its foot is at 10 - 1.6 = 8.4
    /// on the garage, 0.1 below the top of the ridge's post, which leaves no gap.
    /// </summary>
    private static Mesh Spanner() => new MeshBuilder().At(default, angles: new(0, 0, 50), shapes: spanner =>
    {
        // Drawn once pointing up; the second call turns it by 180 degrees for the other end.
        void Head(MeshBuilder head) => head
            .Box(new(0, 1.15f, 0), new(0.5f, 0.55f, 0.34f), Palette.Orange)
            .BothSides(jaw => jaw.Turned(90, default, side => side
                .Profile(-0.18f, 0.18f, Palette.Orange, (0.22f, 0.85f), (0.7f, 1.3f), (0.62f, 1.85f), (0.3f, 2.1f))));
        spanner.Box(default, new(0.5f, 1.8f, 0.3f), Palette.Orange).At(default, Head).At(default, Head, new(0, 0, 180));
    }).Drum(new(0, -1.6f, 0), 1.5f, 0.1f, Palette.Iron, sides: 5).Build();

    /// <summary>
    /// The stem starts at zero, so the shop's vane height of 8.3 sets it on the pot's top, 7.2 +
    /// 1.1.
    /// </summary>
    private static Mesh Seedling() => new MeshBuilder()
        .Drum(default, 1.2f, 0.13f, Palette.Leaf, sides: 5)
        .BothSides(side => side.At(new(0.8f, 1.6f, 0), leaf => leaf.Ball(default, new(0.55f, 1.05f, 0.22f), Palette.LeafLight, 6, 4), new(0, 0, -55)))
        .Build();

    /// <summary>
    /// Centred on its own middle: at 17.4 it spans 16.15 to 18.65, so its edge covers the top of
    /// the post at 16.3 and it stays inside the box of 18.9. Rim, inner disc and bar are each 0.1
    /// thicker than the last, which makes them stand out on both faces.
    /// </summary>
    private static Mesh Coin() => new MeshBuilder()
        .Cylinder(new(0, 0, -0.14f), new(0, 0, 0.14f), 1.25f, Palette.Yellow, sides: 12)
        .Cylinder(new(0, 0, -0.19f), new(0, 0, 0.19f), 0.9f, Palette.Yellow.Mix(Palette.Orange, 0.45f), sides: 12)
        .Box(default, new(0.28f, 1.1f, 0.48f), Palette.Yellow).Build();
}
