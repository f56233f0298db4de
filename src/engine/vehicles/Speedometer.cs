namespace Furrowfield.Engine.Vehicles;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Graphics;

/// <summary>Writes the speed of the player's vehicle, in km/h, into the <see cref="Label"/> on its object.</summary>
public sealed class Speedometer : Component
{
    // Made once, so that a changing speed leaves no garbage.
    private static readonly string[] Numbers = [.. Enumerable.Range(0, 200).Select(number => $"{number}")];

    private Label Label => field ??= Node.Require<Label>();

    protected override void OnFrame() => Label.Text = Numbers[Math.Min(Numbers.Length - 1, (int)MathF.Round(CarController.Active?.Speed ?? 0))];
}
