namespace Furrowfield.Shared;

using System.Text.Json;

/// <summary>Writes and reads a bare array as the one member "Data" of an object.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static T[]? FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Data;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T> { Data = array }, prettyPrint ? Indented : Compact);

    private sealed class Wrapper<T>
    {
        public T[]? Data { get; init; }
    }
}
