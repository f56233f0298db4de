namespace Furrowfield.Content.Models.People;

/// <summary>What sets one person apart from another.</summary>
internal sealed record Outfit
{
    public required Rgba Skin { get; init; }
    public required Rgba Hair { get; init; }
    public required Rgba Shirt { get; init; }
    public required Rgba Trousers { get; init; }
    public Rgba Boots { get; init; } = Palette.Leather;
    public bool LongSleeves { get; init; }

    /// <summary>Hats, hair and whiskers, measured from the middle of the head.</summary>
    public required Action<MeshBuilder, Outfit> OnHead { get; init; }

    /// <summary>What is worn over the shirt, measured from the hips.</summary>
    public required Action<MeshBuilder, Outfit> OnChest { get; init; }
}
