namespace Furrowfield.Engine.Cameras;

using Furrowfield.Engine.Objects;

/// <summary>
/// What a camera frames for the player, and so what anything drawn over the picture keeps clear of: the subject and what it tows, and
/// the object that the view is aimed at, if any.
/// </summary>
public readonly record struct InSight(Node? Subject, Node? Towed, Node? Target);
