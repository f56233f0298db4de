namespace Furrowfield.Content.Sounds;

/// <summary>Some bars of four beats in G major.</summary>
/// <param name="Chords">One a bar, by the step of the scale on which it stands: 1 is G, 4 is C, 6 is E minor.</param>
/// <param name="Melody">
/// Eight signs a bar, with a space between bars: a step of the scale from 1 to 7, or from a to e an octave higher;
/// "-" holds the note and "." is a rest.
/// </param>
internal sealed record Verse(string Chords, string Melody)
{
    /// <summary>What plays the melody. Without one the band plays alone, and the birds can be heard.</summary>
    public Instrument? Lead { get; init; }

    public bool WithShaker { get; init; }
}
