namespace Furrowfield.Game.Farm.Machines;

using Furrowfield.Game.Farm.Fields;

/// <summary>A machine that works furrows which are already there: the drill, the tanker and the sprayer.</summary>
public abstract class FurrowMachine : FieldMachine
{
    /// <summary>The field in use.</summary>
    public LandController? landObj { get; private set; }

    /// <summary>The <see cref="Node.Id"/> of each furrow that it has worked.</summary>
    protected List<int> Worked { get; } = [];

    protected abstract void SetUpBar(LandController field);

    /// <summary>Makes the furrow's field the one in use, with its bar on screen.</summary>
    protected LandController EnterFieldOf(Node furrow)
    {
        var field = furrow.Parent!.Require<LandController>();
        NoteWorked(field);
        if (field != landObj || !isBarActive)
        {
            (landObj, isBarActive) = (field, true);
            SetUpBar(field);
        }

        return field;
    }

    /// <summary>False for a furrow that it has worked before.</summary>
    protected bool TryClaim(Node furrow)
    {
        if (Worked.Contains(furrow.Id))
            return false;
        Worked.Add(furrow.Id);
        return true;
    }
}
