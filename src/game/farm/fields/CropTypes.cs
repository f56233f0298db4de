namespace Furrowfield.Game.Farm.Fields;

using Furrowfield.Game.Farm.Shop;

/// <summary>The crop types. A type is also the catalogue position of its seed.</summary>
public static class CropTypes
{
    public const int Wheat = 0, Rice = 1, Tomato = 2;

    public static bool IsKnown(int type) => type is >= Wheat and <= Tomato;

    /// <summary>The catalogue position of the pesticide that a crop needs.</summary>
    public static int PesticideFor(int type) => Catalogue.WheatPesticide + type;
}
