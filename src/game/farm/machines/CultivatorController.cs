namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;
using Furrowfield.Game.Shell.Save;

/// <summary>The plough. It lays a furrow wherever its ray meets a field's bare surface, whatever the field's state.</summary>
public sealed class CultivatorController : FieldMachine
{
    /// <summary>The furrow.</summary>
    public required Template LineObj { get; init; }

    public required Node RayObj { get; init; }
    public required Node Particales { get; init; }
    public required float RayLength { get; init; }

    /// <summary>The cooldown, in game seconds.</summary>
    public required float SpwanWait { get; init; }

    /// <summary>How far above the ray's hit a furrow is laid, in metres.</summary>
    public float yOffSet { get; init; }

    public required Image CultivatorBtnImage { get; init; }

    public bool isPloughingStart => IsOn;
    public bool allowSpwan => IsReady;

    public override string AcceptedTag => Tags.Land;

    protected override Fittings Parts => new(RayObj, RayLength, SpwanWait, Particales, CultivatorBtnImage);

    public void Plouhging() => Switch();

    public void SetSpwan() => IsReady = true;

    /// <summary>Lays, records and counts one furrow.</summary>
    /// <param name="rotation">Not used: a furrow takes the plough's own yaw.</param>
    public void SpwanLine(Vector3 position, Quaternion rotation, Node fieldObject)
    {
        var field = fieldObject.Require<LandController>();
        NoteWorked(field);
        var furrow = Pool.Spawn(LineObj);
        furrow.LocalScale = Vector3.One;
        furrow.Position = position + Vector3.UnitY * yOffSet;
        furrow.Rotation = Maths.Yaw(Node.Angles.Y);
        furrow.SetParent(fieldObject);

        var record = new Crop(Saved.CropCounter++, furrow.Position, furrow.Angles, field.id, CropTypes.Wheat, 0);
        Saved.CropData.Add(record);
        furrow.Require<CropController>().SetCrop(record.CropId, record.CropTypeId, record.CropStateId);
        field.UpdatePlaughedSlider();
    }

    protected override void ShowControls() => GC.PlouhingBtn.Active = true;

    protected override void HideControls() => GC.PlouhingBtn.Active = false;

    protected override void OnPhysicsStep()
    {
        if (!FindsWork(out var hit))
            return;
        if (!isBarActive)
        {
            isBarActive = true;
            hit.Node.GetInParents<LandController>()!.SetPlaughedSlider();
        }

        SpwanLine(hit.Point, Node.Rotation, hit.Node);
        StartCooldown(SetSpwan);
    }
}
