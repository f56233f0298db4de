/*
 * Builds the homestead's buildings and landmarks from simple solids and Carpentry's parts. A
 * method that returns a Structure fills its Shape first, then adds what moves (Vane or Rotor) and,
 * except for the turbine, the boxes that keep cameras out (Solid and Canopy); Cottage returns a
 * bare mesh. Heights count from the ground and fronts face negative Z. The boxes repeat the
 * shape's sizes by hand, so a changed roof, chimney or sail needs its box changed too.
 */
namespace Furrowfield.Content.Models.Buildings;

using Furrowfield.Content.Models.Shapes;

/// <summary>The homestead and the landmarks around it.</summary>
internal static class FarmBuildings
{
    public static Structure Farmhouse()
    {
        var house = new Structure("Farmhouse");
        // One call makes a pair of windows on each of two floors, at x and mirrored at -x.
        void Windows(MeshBuilder wall, float x) => wall.BothSides(side => side
            .Window(new(x, 1.9f, 0), 1.1f, 1.4f, Palette.Teal).Window(new(x, 4.7f, 0), 1.1f, 1.2f, Palette.Teal));
        // The wall offsets repeat the hall's sizes: a length of 13 puts the end walls at 6.5, and
        // the slope's first distance puts the long walls at 4. If the hall changes and they don't,
        // the windows float or sink in.
        house.Shape
            .Hall(13, Palette.White, Palette.RoofTile, (4, 6), (0, 9.2f))
            .Turned(90, new(0, 0, -1.9f), gable => gable.Hall(5, Palette.White, Palette.RoofTile, (2.3f, 6.4f), (0, 8.6f)))
            .OnOppositeWalls(0, 4, wall => Windows(wall, 4.4f))
            .OnOppositeWalls(90, 6.5f, wall => Windows(wall, 1.9f))
            .At(new(0, 0, -4.4f), front => front.Door(new(0, 0.3f, 0), Palette.Red).Window(new(0, 5.4f, 0), 1.2f, 1.5f, Palette.Teal))
            .At(new(0, 0, -4), Porch)
            .Box(new(4.3f, 9, 0.8f), new(1.1f, 3, 1.1f), Palette.Brick)
            .Box(new(4.3f, 10.55f, 0.8f), new(1.35f, 0.25f, 1.35f), Palette.Stone)
            .At(new(8.9f, 0, 0.8f), wing => wing
                .Hall(5, Palette.Cream, Palette.RoofTile, (2.8f, 3.1f), (0, 5.2f)).Window(new(0, 1.9f, -2.8f), 1.2f, 1.2f, Palette.Teal));
        // The boxes take in the eaves, the porch's roof and the ridges, and the chimney stands in one of its own, so that a camera kept
        // off them never stands inside a roof.
        return house.Solid(new(0, -1.05f), new(14.2f, 9.6f, 11.1f)).Solid(new(8.9f, 0.8f), new(6.2f, 5.6f, 6.6f))
            .Solid(new(4.3f, 0.8f), new(1.4f, 10.8f, 1.4f));
    }

    public static Structure Barn()
    {
        // A silo's cap adds 0.75 of its radius to the height. The tall one ends at 12.5 + 3 * 0.75
        // = 14.75, just inside its box of 14.9.
        var barn = new Structure("Barn");
        barn.Shape
            .Turned(90, default, hall => hall.Hall(16, Palette.BarnRed, Palette.Slate, (6.5f, 5), (4, 9), (0, 11)))
            .OnOppositeWalls(0, 8, gable => gable
                .Battens(13, 5, Palette.BarnRed)
                .Panel(new Vector3(0, 5.05f, 0) + Carpentry.Proud * 2, 13, 0.3f, Palette.White)
                .BarnDoors(new(0, 0.15f, 0), 5.6f, 4.3f, Palette.BarnRed.Shade(0.85f))
                .BarnDoors(new(0, 6.4f, 0), 2.4f, 2.2f, Palette.BarnRed.Shade(0.85f))
                .BothSides(side => side.Window(new(4.7f, 2.8f, 0), 1.1f, 1.1f)))
            .OnOppositeWalls(90, 6.5f, wall => wall
                .Battens(16, 5, Palette.BarnRed).Window(new(0, 2.8f, 0), 1.2f, 1.1f).BothSides(side => side.Window(new(4.8f, 2.8f, 0), 1.2f, 1.1f)))
            .Box(new(0, 11.6f, -2), new(1.5f, 1.5f, 1.5f), Palette.White)
            .Box(new(0, 12.8f, -2), new(2.1f, 0.9f, 2.1f), Palette.Slate, taper: 0)
            .Silo(new(-10, 0, -2), 3, 12.5f, Palette.Teal)
            .Silo(new(-15.7f, 0, 0), 2.5f, 9.5f, Palette.Teal);
        // The hall's box takes in its eaves and ridge, the tall silo has a box up to its cap, and the lantern and vane one of their own.
        return barn.Vane(WeatherVane(), new(0, 13.1f, -2))
            .Solid(default, new(13.8f, 11.4f, 17.2f)).Solid(new(-12.3f, -1.2f), new(11.6f, 9, 7.4f))
            .Solid(new(-10, -2), new(6.4f, 14.9f, 6.4f)).Solid(new(-15.7f, 0), new(5.2f, 11.5f, 5.2f))
            .Solid(new(0, -2), new(2.8f, 14.8f, 2.8f));
    }

    /// <summary>An open-sided shelter, stacked with bales.</summary>
    public static Structure HayBarn()
    {
        var barn = new Structure("Hay barn");
        barn.Shape.Roof(17, Palette.RoofTile, (4, 5), (0, 7)).OnOppositeWalls(0, 3.7f, side =>
        {
            // The beam runs just under the eaves. The posts stand at -7.8, -2.6, 2.6 and 7.8, the
            // outer two next to the gable ends.
            side.Bar(0.3f, Palette.WoodDark, new(-8, 4.9f, 0), new(8, 4.9f, 0));
            for (var post = 0; post < 4; post++)
                side.Box(new(post * 5.2f - 7.8f, 2.5f, 0), new(0.36f, 5, 0.36f), Palette.WoodDark);
        }).BothSides(end => end.Profile(7.8f, 7.95f, Palette.Wood, (-4, 4.8f), (0, 7), (4, 4.8f)));
        int[] stacks = [4, 4, 3, 3, 2, 1];
        foreach (var (column, height) in stacks.Index())
        {
            for (var layer = 0; layer < height; layer++)
            {
                // Each layer lies 0.35 further back than the one below and is 0.7 shorter. Apart
                // from the noise, the front therefore steps back by 0.7 a layer while the back
                // stays in line.
                var centre = new Vector3(column * 2.45f - 6.1f, layer * 1.05f + 0.5f, layer * 0.35f + Noise.Cell(column, layer) * 0.3f - 0.3f);
                barn.Shape.Box(centre, new(2.35f, 1, 6.2f - layer * 0.7f), Palette.Wheat.Shade(0.95f + Noise.Cell(layer, column) * 0.2f));
            }
        }

        // Up to the ridge, and out to the eaves: a camera beside the shelter would otherwise stand inside its roof.
        return barn.Solid(default, new(17.2f, 7.5f, 9.2f));
    }

    public static Structure Windmill()
    {
        var mill = new Structure("Windmill");
        // The tower is an octagon, so the middle of a flat side is nearer the axis than the
        // corners: 3.6 * cos 22.5° = 3.33, where the windows are placed. Their tilt of 7.6 degrees
        // is the lean of that side, which draws in by 1.2 over a height of 9.
        mill.Shape
            .Drum(default, 3, 4.1f, Palette.Stone, sides: 8, top: 3.8f)
            .Drum(new(0, 3, 0), 0.25f, 4.7f, Palette.Wood, sides: 8)
            .Drum(new(0, 3, 0), 9, 3.6f, Palette.White, sides: 8, top: 2.3f)
            .Drum(new(0, 12, 0), 1.7f, 2.8f, Palette.BarnRed, sides: 8, top: 2.1f)
            .Drum(new(0, 13.7f, 0), 1.4f, 2.1f, Palette.BarnRed, sides: 8, top: 0)
            .Cylinder(new(0, 12.6f, -1), new(0, 12.6f, -3.9f), 0.3f, Palette.WoodDark, sides: 6)
            .Door(new(0, 0, -3.7f), Palette.Teal)
            .At(new(0, 3, -3.33f), wall => wall.Window(new(0, 2.4f, 0), 0.8f, 1.1f).Window(new(0, 6, 0), 0.7f, 0.9f), new(7.6f, 0, 0));
        // A sail reaches 8.4 from the hub, so the disc is 16.8 across and the canopy of 17.6
        // leaves 0.4 all round.
        var sails = Blades(4, sail =>
        {
            sail.Bar(0.24f, Palette.WoodDark, default, new(0, 8.4f, 0)).Box(new(0.95f, 5.1f, 0.08f), new(1.7f, 6.2f, 0.06f), Palette.Cream);
            // The slats fall at 2, 3.55, 5.1, 6.65 and 8.2; the first and last lie on the canvas's
            // edges, 5.1 ± 3.1.
            for (var y = 2f; y < 8.4f; y += 1.55f)
                sail.Panel(new(0.9f, y, 0), 1.9f, 0.13f, Palette.Wood);
        });
        // The box rises to the cap's tip, a wider one takes in the gallery around the tower, and the sails' disc, which hangs over the
        // road, keeps cameras out of it.
        return mill.Rotor(sails, new(0, 12.6f, -3.8f), 16).Solid(default, new(7.4f, 15.3f, 7.4f)).Solid(default, new(8.8f, 3.4f, 8.8f))
            .Canopy(new(0, 12.6f, -3.95f), new(17.6f, 17.6f, 0.9f));
    }

    public static Structure WindTurbine(float degreesPerSecond)
    {
        var turbine = new Structure("Wind turbine") { CastsShadow = false };
        // Starting at -3, the 33 m mast ends at 30, the height of the housing and the hub.
        turbine.Shape.Drum(new(0, -3, 0), 33, 1.1f, Palette.White, sides: 6, top: 0.55f).Box(new(0, 30, 0.3f), new(1.5f, 1.5f, 4), Palette.White);
        var blades = Blades(3, blade =>
            blade.Sheet(Palette.White, new(-0.35f, 0, 0), new(0.35f, 0, 0), new(1.2f, 3, 0), new(0.15f, 14, 0), new(-0.25f, 14, 0)));
        return turbine.Rotor(blades, new(0, 30, -2), degreesPerSecond);
    }

    /// <summary>A neighbour's house, plain enough for the far hills.</summary>
    public static Mesh Cottage(Rgba roof) => new MeshBuilder()
        .Profile(-4.5f, 4.5f, Palette.White, (-3, -2), (-3, 3.6f), (0, 6), (3, 3.6f), (3, -2))
        .OnOppositeWalls(0, 0, side => side
            .Profile(-5, 5, roof, (-3.6f, 3.1f), (-3.6f, 3.5f), (0, 6.5f), (0, 6))
            .BothSides(half => half.Panel(new(2.2f, 1.9f, -3.2f), 1.2f, 1.3f, Palette.Slate)))
        .Box(new(2.5f, 6.4f, 0), new(0.9f, 2, 0.9f), Palette.Brick).Build();

    /// <summary>
    /// Drawn with the house's front wall at zero. The posts end at 3.1, inside the roof's
    /// thickness, which at their distance runs from 3.08 to 3.24. The inner posts and the rails
    /// leave the middle 3.2 m open for the door.
    /// </summary>
    private static void Porch(MeshBuilder porch) => porch
        .Box(new(0, 0.15f, -1.1f), new(12.6f, 0.36f, 2.2f), Palette.WoodLight)
        .Profile(-6.5f, 6.5f, Palette.RoofTile, (0, 3.6f), (0, 3.8f), (-2.5f, 3.1f), (-2.5f, 2.95f))
        .BothSides(side => side
            .Bar(0.2f, Palette.White, new(1.6f, 0.3f, -2), new(1.6f, 3.1f, -2))
            .Bar(0.2f, Palette.White, new(6.1f, 0.3f, -2), new(6.1f, 3.1f, -2))
            .Bar(0.12f, Palette.White, new(1.6f, 1.15f, -2), new(6.1f, 1.15f, -2)));

    private static Mesh Blades(int count, Action<MeshBuilder> blade)
    {
        var rotor = new MeshBuilder();
        // Each blade is drawn pointing up from the hub and then turned: four of them stand at 20,
        // 110, 200 and 290 degrees.
        for (var i = 0; i < count; i++)
            rotor.At(default, blade, new(0, 0, 20 + 360f * i / count));
        return rotor.Build();
    }

    /// <summary>
    /// The arrow's tip lies 1.2 from the axis, so its turning circle of 2.4 fits the barn's box of
    /// 2.8.
    /// </summary>
    private static Mesh WeatherVane() => new MeshBuilder()
        .Bar(0.08f, Palette.Charcoal, default, new(0, 1.5f, 0))
        .Bar(0.08f, Palette.Charcoal, new(-0.9f, 1.1f, 0), new(0.8f, 1.1f, 0))
        .Sheet(Palette.Yellow, new(0.6f, 0.85f, 0), new(1.2f, 1.1f, 0), new(0.6f, 1.35f, 0))
        .Sheet(Palette.Yellow, new(-1.1f, 0.75f, 0), new(-0.4f, 1.1f, 0), new(-1.1f, 1.45f, 0)).Build();
}
