namespace Furrowfield.Shared.Records;

/// <summary>Marks a member that no log may show: a secret, or a raw text from outside that may hold one.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LeftOutOfLogsAttribute : Attribute
{
    /// <summary>
    /// A raw text, such as a record of its own in JSON, is kept out for what it may quote. It is no secret itself, so another
    /// line that shows the same text, once read, is not cut.
    /// </summary>
    public bool IsRawText { get; init; }
}
