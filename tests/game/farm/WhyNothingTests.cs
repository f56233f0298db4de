namespace Furrowfield.Tests.Game.Farm;

using Furrowfield.Game.Farm;

public class WhyNothingTests
{
    /// <summary>A cause without a line would throw where it is told, and two causes with one line could not be told apart.</summary>
    [Fact]
    public void Every_cause_has_a_line_of_its_own()
    {
        var lines = Enum.GetValues<Cause>().Select(cause => WhyNothing.Line(cause, "subject")).ToList();
        Assert.All(lines, line => Assert.False(string.IsNullOrWhiteSpace(line)));
        Assert.Equal(lines.Count, lines.Distinct().Count());
    }
}
