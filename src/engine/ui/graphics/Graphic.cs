namespace Furrowfield.Engine.UI.Graphics;

using Furrowfield.Engine.Objects;
using Furrowfield.Engine.UI.Layout;

/// <summary>A component that shows in its object's rectangle, above those that come before it in the tree.</summary>
public abstract class Graphic : Component
{
    /// <summary>Whether it keeps the pointer, and with it the keys, from the controls beneath it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Whether markers in the world keep off it while it shows: a panel, a button or a gauge is the HUD, where a marker would hide what
    /// it says. Text and icons over the picture are not.
    /// </summary>
    public virtual bool KeepsMarkersOff => false;

    /// <summary>Where it lay when last arranged, in window pixels.</summary>
    public Rect Area { get; private set; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The opacity that its groups give it.</summary>
    public float Opacity { get; private set; }

    internal bool GroupsAllowInput { get; private set; }

    public abstract void Paint(IPainter painter);

    internal void Settle(Rect area, float scale, float opacity, bool groupsAllowInput) =>
        (Area, Scale, Opacity, GroupsAllowInput) = (area, scale, opacity, groupsAllowInput);
}
