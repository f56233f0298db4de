namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>
/// What the four towed machines share. While hitched and switched on, a machine casts one ray straight down, works the ground
/// that it meets, and waits out a cooldown. Its switch keeps its position while it is unhitched, for as long as the step that it was
/// working is under way.
/// </summary>
public abstract class FieldMachine : FarmComponent
{
    public const float WorkingSpeedKmh = 12;
    public const float TravelSpeedKmh = 60;

    private CarController? tractor;

    /// <summary>The field on which it last worked a cell, and how often that field had advanced then.</summary>
    private (LandController Field, int Advances)? workedOn;

    protected FieldMachine() => Enabled = false;

    // The faces of its button: the first offers to switch it on, the second off.
    public required Sprite enableSprite { get; init; }
    public required Sprite disableSprite { get; init; }

    public bool IsOn { get; private set; }

    /// <summary>Whether the work bar has been set up since the machine was last switched on.</summary>
    public bool isBarActive { get; protected set; }

    /// <summary>The tag of the ground that it works.</summary>
    public abstract string AcceptedTag { get; }

    /// <summary>Whether it is on and its cooldown has passed.</summary>
    protected bool IsReady { get; set; }

    protected abstract Fittings Parts { get; }

    internal void HitchTo(CarController vehicle)
    {
        // One left on goes on with a step under way on the field that it last worked. Any other step is a new one, which starts
        // from its switch and, for the drill and the sprayer, from its choice, so that nothing is worked with an old one. A field
        // that has advanced since has finished that step, even if it has come round to the same step again.
        if (IsOn && workedOn is var (field, advances) && (field.Advances != advances || FieldStates.TagToWork(field.State) != AcceptedTag))
            Switch();
        (tractor, Enabled) = (vehicle, true);
        Parts.Effect.Active = IsOn;
        if (IsOn)
            vehicle.TopSpeed = WorkingSpeedKmh;
        ShowControls();
    }

    internal void Unhitch()
    {
        if (IsOn)
        {
            tractor?.TopSpeed = TravelSpeedKmh;
            HideBar();
        }

        (tractor, Enabled) = (null, false);
        Parts.Effect.Active = false;
        HideControls();
    }

    protected abstract void ShowControls();

    protected abstract void HideControls();

    protected override void OnCreated() => Parts.Effect.Active = false;

    protected void Switch()
    {
        IsReady = IsOn = !IsOn;
        Parts.ButtonFace.Sprite = IsOn ? disableSprite : enableSprite;
        Parts.Effect.Active = IsOn;
        tractor?.TopSpeed = IsOn ? WorkingSpeedKmh : TravelSpeedKmh;
        if (IsOn)
            return;
        HideBar();
        CancelCalls();
        TVN_SaveSystem.SaveProgress();
    }

    protected void NoteWorked(LandController field) => workedOn = (field, field.Advances);

    /// <summary>Whether it is ready and its ray meets ground that it works.</summary>
    protected bool FindsWork(out RayHit hit)
    {
        hit = default;
        return IsReady && CastDown(Parts.Ray, Parts.RayLength, out hit) && hit.Tag == AcceptedTag;
    }

    protected void StartCooldown(Action end)
    {
        IsReady = false;
        CallLater(end, Parts.CooldownSeconds);
    }

    private void HideBar()
    {
        GC.turnOffSliders();
        isBarActive = false;
    }

    /// <summary>The scene's settings that every machine has, each under a name of its own.</summary>
    protected readonly record struct Fittings(Node Ray, float RayLength, float CooldownSeconds, Node Effect, Image ButtonFace);
}
