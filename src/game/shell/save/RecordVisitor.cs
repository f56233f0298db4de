namespace Furrowfield.Game.Shell.Save;

using System.Runtime.CompilerServices;

/// <summary>A record of the save file. Its one list of members serves both for writing and for reading.</summary>
internal interface ISavedRecord
{
    /// <summary>Hands over every member, in the order of the file.</summary>
    void Visit(RecordVisitor file);
}

/// <summary>Writes or reads the members of a record. A member's key is the name of the field that is passed.</summary>
internal abstract class RecordVisitor
{
    public abstract void Member(ref int value, [CallerArgumentExpression(nameof(value))] string key = "");

    public abstract void Member(ref float value, [CallerArgumentExpression(nameof(value))] string key = "");

    public abstract void Member(ref bool value, [CallerArgumentExpression(nameof(value))] string key = "");

    public abstract void Member(ref string? value, [CallerArgumentExpression(nameof(value))] string key = "");

    public abstract void Member(ref Vector3 value, [CallerArgumentExpression(nameof(value))] string key = "");

    /// <summary>A record within the record, which the reader fills in place.</summary>
    public abstract void Member<T>(T value, [CallerArgumentExpression(nameof(value))] string key = "") where T : ISavedRecord;

    /// <param name="blank">Makes an entry for the reader to fill.</param>
    public abstract void Member<T>(ref List<T> value, Func<T> blank, [CallerArgumentExpression(nameof(value))] string key = "")
        where T : ISavedRecord;

    protected void Coordinates(ref Vector3 vector)
    {
        Member(ref vector.X, "x");
        Member(ref vector.Y, "y");
        Member(ref vector.Z, "z");
    }
}
