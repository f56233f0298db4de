namespace Furrowfield.Game.Farm.Fields;

/// <summary>The saved states of a field, in the order of its cycle.</summary>
public static class FieldStates
{
    public const int Bare = 0;
    public const int Ploughed = 1;
    public const int Seeded = 2;
    public const int FirstGrowth = 3;
    public const int SecondGrowth = 4;
    public const int NeedsPesticide = 5;
    public const int ThirdGrowth = 6;
    public const int FourthGrowth = 7;
    public const int Ripe = 8;

    /// <summary>The state's name in a log line, "ploughed" for example.</summary>
    public static string Name(int state) => state switch
    {
        Bare => "bare",
        Ploughed => "ploughed",
        Seeded => "sown",
        FirstGrowth => "watered",
        SecondGrowth => "growing",
        NeedsPesticide => "waiting for pesticide",
        ThirdGrowth => "sprayed",
        FourthGrowth => "nearly ripe",
        Ripe => "ripe",
        _ => $"in state {state}",
    };

    /// <summary>The tag of the ground that still has to be worked in a state, or null while the field only grows.</summary>
    public static string? TagToWork(int state) => state switch
    {
        Bare => Tags.Land,
        Ploughed => Tags.ReadyLand,
        Seeded => Tags.Seeded,
        NeedsPesticide => Tags.Watered,
        Ripe => Tags.Harvest,
        _ => null,
    };
}
