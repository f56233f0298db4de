namespace Furrowfield.Bench;

using System.Text.Json.Nodes;

/// <summary>Prints each figure as a row of a table, and at the end all of them as one line of JSON.</summary>
internal sealed class Report(TextWriter output)
{
    private readonly JsonObject figures = [];

    /// <param name="goal">The most that it should be, or with <paramref name="higherIsBetter"/> the least.</param>
    public void Add(string name, double value, double? goal = null, bool higherIsBetter = false)
    {
        if (!double.IsFinite(value))
            throw new InvalidOperationException($"Nothing was measured for {name}.");
        if (figures.Count == 0)
            output.WriteLine($"{"figure",-36}{"measured",10}{"goal",8}");
        value = Math.Round(value, 2);
        figures.Add(name, value);
        var missed = higherIsBetter ? value < goal : value > goal;
        var shown = goal is null ? "" : higherIsBetter ? $">={goal}" : $"{goal}";
        output.WriteLine($"{name,-36}{value,10:F2}{shown,8}{(missed ? "  missed" : "")}".TrimEnd());
    }

    public void Finish() => output.WriteLine(figures.ToJsonString());
}
