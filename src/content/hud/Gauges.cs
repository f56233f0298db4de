namespace Furrowfield.Content.Hud;

using Furrowfield.Content.Common;
using Furrowfield.Content.Tuning;
using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Farm.Harvest;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Farm;
using Furrowfield.Game.Shell.Gameplay;
using static Furrowfield.Content.Hud.HudWidgets;

/// <summary>The bars that show how far a field's work has come, and what the machines hold.</summary>
internal static class Gauges
{
    private static readonly Rgba Soil = Rgba.Hex(0xA3683A);
    private static readonly Rgba Spray = Rgba.Hex(0x8D62B5);
    private static readonly Rgba Grain = Rgba.Hex(0xC4861A);

    public static void AddWorkBars(Node stack, TVN_GameController gc)
    {
        var size = Place.Sized(380, 38);
        gc.PlaughedSlider = AddWorkBar(stack, "Ploughed", size, Icons.Plough, Soil, gc);
        gc.SeedSlider = AddWorkBar(stack, "Sown", size, Icons.Seed, Theme.Primary, gc);
        gc.WaterSlider = AddWorkBar(stack, "Watered", size, Icons.Water, Theme.Water, gc);
        gc.PesticidesSlider = AddWorkBar(stack, "Sprayed", size, Icons.Spray, Spray, gc);
        gc.HarvestSlider = AddWorkBar(stack, "Harvested", size, Icons.Grain, Grain, gc);
    }

    /// <summary>Near the end of a step the caption gives way to the cells that are left, so that the last ones take no extra loop.</summary>
    private static Slider AddWorkBar(Node stack, string caption, Place size, Icon icon, Rgba color, TVN_GameController gc)
    {
        var bar = AddBar(stack, caption, size, icon, color);
        bar.Node.Children.First(child => child.Name == "Caption").Require<Label>().Follow(
            () => gc.BarField is { } field ? FewLeft(field, gc) : default,
            left => left.Cells is > 0 and <= HudTuning.FewCellsLeft ? Told(left) : caption);
        return bar;
    }

    /// <summary>How many cells are left and which way, or what stands on the nearest of them.</summary>
    private static string Told(WorkLeft left) => left.Under is not { } under ? $"{left.Cells} left, {Way(left.Way)}"
        : left.Cells == 1 ? WhyNothing.Line(Cause.LastCellUnder, under)
        : WhyNothing.Line(Cause.CellsUnder, under, $"{left.Cells}");

    /// <summary>The cells left, and, when they are few, what stands on the nearest.</summary>
    private static WorkLeft FewLeft(LandController field, TVN_GameController gc)
    {
        var facing = (CarController.Active?.Node ?? gc.playerObj).Forward;
        var view = gc.Run.Visuals.Camera is { } camera ? (camera, facing) : ((Camera, Vector3)?)null;
        var left = WorkLeft.Of(field, WorkLeft.WorkerOf(CarController.Active, gc.playerObj), FarmTuning.SideReachMetres, view);
        return left.Cells is > 0 and <= HudTuning.FewCellsLeft && FieldCover.Farm?.Covering(field.Grid, left.Nearest, CarController.Active) is { } under
            ? left with { Under = under }
            : left;
    }

    private static string Way(Bearing way) => way switch
    {
        Bearing.Ahead => "ahead",
        Bearing.Behind => "behind",
        Bearing.Left => "to the left",
        Bearing.Right => "to the right",
        _ => "here",
    };

    /// <summary>Returns the water tanker's gauge, which the tanker itself keeps.</summary>
    public static Slider AddLoads(Node canvas, TVN_GameController gc)
    {
        // Narrow, so that they hide as little as they can of the field beside a machine.
        const float width = 208;
        var size = Place.Sized(width, 38);
        var stack = canvas.AddStack("Loads", Place.At(Anchor.BottomLeft, Margin, -ControlsHeight, width, 200), Anchor.BottomLeft, spacing: 8);
        gc.SeedCounter = AddCaptions(stack.AddBox("Seed stock", size, Theme.Smoke, 19).Node.Hidden(), "Seed", Icons.Seed);
        gc.PesticideQuantity = AddBar(stack, "Pesticide", size, Icons.Spray, Spray, HudTuning.PesticideGaugeUnits, showsMax: false);
        gc.HarvestorCapacity = AddBar(stack, "Grain", size, Icons.Grain, Grain);
        gc.BasketCapacity = AddBar(stack, "Basket", size, Icons.Basket, Theme.Danger, BasketController.Capacity);
        return AddBar(stack, "Water", size, Icons.Water, Theme.Water, WaterTankController.FullLevel);
    }

    private static Slider AddBar(Node stack, string caption, Place size, Icon icon, Rgba color, float max = 1, bool showsMax = true)
    {
        var bar = stack.AddGauge(caption, size, color, max);
        bar.TrackColor = Theme.Smoke;
        AddCaptions(bar.Node.Hidden(), caption, icon)
            .Follow(() => (Value: (int)bar.Value, Max: (int)bar.Max), count => showsMax ? $"{count.Value} / {count.Max}" : $"{count.Value}");
        return bar;
    }

    /// <summary>Returns the label for the count.</summary>
    private static Label AddCaptions(Node bar, string caption, Icon icon)
    {
        bar.AddArea("Rim", Place.Fill(-1)).Add(new Image { Color = default, Radius = 20, BorderColor = Theme.Paper, BorderWidth = 2.5f });
        bar.AddImage("Icon", Place.At(Anchor.Left, 10, 0, 22, 22), icon, Theme.Paper);
        bar.AddLabel(caption, Place.Fill(42, 2, 100, 2), 19, Theme.Paper, Anchor.Left, Typeface.Title, "Caption").Shadowed = true;
        var count = bar.AddLabel("", Place.At(Anchor.Right, -16, 0, 100, 34), 19, Theme.Paper, Anchor.Right, Typeface.Title, "Count");
        count.Shadowed = true;
        return count;
    }
}
