/*
 * Tracks one scene load, which SceneDirector advances as frames begin: one preparation a frame,
 * then activation once none remain and it is allowed.
 */
namespace Furrowfield.Engine.Scenes;

using Furrowfield.Engine.Runtime;
using Furrowfield.Engine.Time;

public enum SceneLoadMode { Single, Additive }

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress at which a load stays until its activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly IReadOnlyList<Action> preparations;
    private int prepared;

    internal SceneLoad(string name, SceneLoadMode mode, IReadOnlyList<Action> preparations)
    {
        (Name, Mode) = (name, mode);
        this.preparations = preparations;
    }

    public string Name { get; }
    public SceneLoadMode Mode { get; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }

    /// <summary>
    /// One of three pieces gives 0.9 * 1 / 3 = 0.3. An empty list counts as prepared, so the
    /// division never meets a zero count.
    /// </summary>
    public float Progress => IsDone ? 1 : IsPrepared ? ReadyProgress : ReadyProgress * prepared / preparations.Count;

    internal bool IsPrepared => prepared == preparations.Count;

    /// <summary>
    /// Call only while IsPrepared is false, or the index overruns. The count moves before the piece
    /// runs, so one that throws is not repeated.
    /// </summary>
    internal void PrepareNext() => Callback.Invoke(preparations[prepared++], Name);
}
