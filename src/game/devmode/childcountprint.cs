namespace Furrowfield.Game.DevMode;

/// <summary>Logs how many children its object starts with.</summary>
#pragma warning disable CS8981 // The name is all lower case.
public sealed class childcountprint : Component
#pragma warning restore CS8981
{
    protected override void OnFirstFrame() => Log.Info($"Count of {Node.Name}~~~~~{Node.Children.Count}");
}
