namespace Furrowfield.Game.Spare.Shell;

/// <summary>Marks the objects that only a build for the browser shows.</summary>
public sealed class BuildManager : Component
{
    public Node? WebGLCanvas { get; init; }
    public Node? WarningPanel { get; init; }
}
