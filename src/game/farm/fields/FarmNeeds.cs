/*
 * Answers from the live fields and the save on each call, and keeps nothing but the field list.
 * Field questions hand a test to Any, which counts only restored fields on owned land; the static
 * store questions read the save alone.
 */
namespace Furrowfield.Game.Farm.Fields;

using Furrowfield.Game.Farm.Land;
using Furrowfield.Game.Farm.Machines;
using Furrowfield.Game.Shell.Save;

/// <summary>What the player's fields and stores call for next, for whatever guides the player.</summary>
public sealed class FarmNeeds((LandController Field, int Land)[] fields)
{
    public static bool HasGrain => Saved.HarvestorLevel > 0;
    public static bool HasTomatoes => Saved.BasketFill > 0;
    public static bool HasHarvestToSell => HasGrain || HasTomatoes || Saved.isSmallTruckFill || Saved.isBigTruckFill;

    /// <summary>
    /// States 0 to 5 count, growth waits included, so a field at 3 beside another at 7 wants the
    /// tractor and a harvest machine at once.
    /// </summary>
    public bool WantsTractor => Any(static plot => plot.State <= FieldStates.NeedsPesticide);

    // A harvest is prepared for while it ripens.
    public bool WantsHarvester => Any(static plot => plot.State > FieldStates.NeedsPesticide && plot.SeedId != CropTypes.Tomato);
    public bool WantsBasket => Any(static plot => plot.State > FieldStates.NeedsPesticide && plot.SeedId == CropTypes.Tomato);

    /// <summary>Whether the water point would fill the tanker, and a field needs more than it holds.</summary>
    public bool WantsRefill => Saved.WaterTankLevel < WaterTankController.FullEnoughLevel && Any(static plot =>
        plot.State == FieldStates.Seeded && (plot.Size - plot.currentWateredObj - 1) * WaterTankController.LevelPerFurrow >= Saved.WaterTankLevel);

    private static SaveData Saved => SaveData.Instance;

    /// <summary>
    /// Any machine not named here gets the spraying test. It starts at state 3 because spraying
    /// counts from watering, and a fully sprayed field drops out before its state advances.
    /// </summary>
    public bool Wants(FieldMachine machine) => machine switch
    {
        CultivatorController => Any(static plot => plot.State == FieldStates.Bare),
        SeederController => Any(static plot => plot.State == FieldStates.Ploughed),
        WaterTankController => Any(static plot => plot.State == FieldStates.Seeded),
        _ => Any(static plot => plot.State is >= FieldStates.FirstGrowth and <= FieldStates.NeedsPesticide && plot.currentPesticidesObj < plot.Size),
    };

    private bool Any(Func<LandController, bool> test)
    {
        foreach (var (field, land) in fields)
        {
            // IsRestored comes first, because the tests read the field's saved entry, which may
            // not exist before then.
            if (field.IsRestored && LandManager.Owns(land) && test(field))
                return true;
        }

        return false;
    }
}
