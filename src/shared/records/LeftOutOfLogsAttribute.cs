namespace Furrowfield.Shared.Records;

/// <summary>Marks a member that no log may show: a secret, or a raw text from outside that may hold one.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LeftOutOfLogsAttribute : Attribute;
