namespace Furrowfield.StandIns.Ads;

/// <summary>Hides an ad for as long as it would lie over a control that the player could use.</summary>
internal sealed class ClearOfControls(Graphic ad, UiGroup group) : Component
{
    protected override void OnCreated() => group.Alpha = 0;

    protected override void OnAfterFrame()
    {
        var graphics = Run.Ui.Graphics;
        var covers = false;
        for (var i = 0; i < graphics.Count && !covers; i++)
            covers = graphics[i] is Control { Opacity: > 0 } control && control.Area.Overlaps(ad.Area) && control.IsReachable;
        group.Alpha = covers || ad.Area == default ? 0 : 1;
    }
}
