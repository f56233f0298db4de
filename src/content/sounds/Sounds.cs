/*
 * Defines the game's music and effects as functions that render samples, each handed to a
 * SoundClip. Music goes through Band.Play, which turns the verses below into a loop; the short
 * effects are notes laid on a Tape and finished with AsEffect, which silences both ends. A Tape
 * wraps round, so an effect's tape must outlast its notes or their tails would sound at its start.
 */
namespace Furrowfield.Content.Sounds;

/// <summary>Every sound of the game.</summary>
public static class Sounds
{
    /// <summary>
    /// Eight chords make eight bars, so the melody needs eight groups of eight signs. Extra groups
    /// would run on into the next verse.
    /// </summary>
    private static readonly Verse Morning = new("16451425", "3-5-5-65 3---1-.. 4-6-a-76 5-----.. 3-5-a-ba 6---4-6- 6-4-2-34 2-----..");
    private static readonly Verse Homeward = new("16454511", "3-5-5-65 6---a-.. a-76a-6- 5---2-.. 4-6-a-6- 7-5-b-7- a-----.. ........");
    private static readonly Verse Meadow = new("41642635", "a--76-4- 5---3-.. 6--7a-c- a-----.. b--a6-4- 6---3-.. 5-7-5-3- 2---5-..");
    /// <summary>
    /// The empty melody is never read, because Band plays one only when Lead is set.
    /// </summary>
    private static readonly Verse Rest = new("14146425", "");

    /// <summary>Two and a half minutes in which no verse returns on the same instrument, with rests from the tune: it plays for hours.</summary>
    public static readonly SoundClip MenuMusic = new(() => Band.Play(
        88,
        Morning with { Lead = Instrument.Marimba },
        Homeward with { Lead = Instrument.Flute, WithShaker = true },
        Rest,
        Meadow with { Lead = Instrument.Bell },
        Morning with { Lead = Instrument.Flute, WithShaker = true },
        Homeward with { Lead = Instrument.Marimba, WithShaker = true },
        Rest));

    /// <summary>
    /// One verse of eight bars at 96 beats a minute: it comes round every 20 seconds.
    /// </summary>
    public static readonly SoundClip GamePlayMusic = new(() =>
        Band.Play(96, Meadow with { Lead = Instrument.Marimba, WithShaker = true }));

    /// <summary>
    /// The last bell starts at 0.4 + 2 × 0.16 = 0.72 and ends 0.9 + 0.5 seconds later, at 2.12,
    /// within the tape's 2.8.
    /// </summary>
    public static readonly SoundClip Splash = new(() => new Tape(2.8f)
        .Arpeggio(0, Instrument.Guitar, 0.06f, 1.5f, 43, 50, 55, 59, 62)
        .Arpeggio(0.4f, Instrument.Bell, 0.16f, 0.9f, 74, 79, 83).InRoom().AsEffect(0.55f));

    /// <summary>
    /// A gap of 0.02 makes the closing bells sound almost as one chord.
    /// </summary>
    public static readonly SoundClip LevelComplete = new(() => new Tape(2.8f)
        .Arpeggio(0, Instrument.Marimba, 0.11f, 0.3f, 67, 71, 74, 79, 76, 81)
        .Arpeggio(0.72f, Instrument.Bell, 0.02f, 1, 55, 74, 79, 83).InRoom().AsEffect(0.65f));

    public static readonly SoundClip LevelFailed = new(() => new Tape(2.6f)
        .Arpeggio(0, Instrument.Flute, 0.26f, 0.2f, 71, 69, 67)
        .Arpeggio(0.8f, Instrument.Guitar, 0.05f, 1, 40, 52, 55, 64).InRoom().AsEffect(0.55f));

    /// <summary>
    /// A length of 0 leaves the marimba only its release of 0.3 seconds, which just fills the tape.
    /// </summary>
    public static readonly SoundClip CountDown = new(() => new Tape(0.3f)
        .Note(0, Instrument.Woodblock, 86, 0.1f).Note(0, Instrument.Marimba, 74, 0, 0.5f).AsEffect(0.45f));

    public static readonly SoundClip ButtonPress = new(() => new Tape(0.16f)
        .Arpeggio(0, Instrument.Woodblock, 0.03f, 0.08f, 72, 79).AsEffect(0.35f));

    public static readonly SoundClip Purchase = new(() => new Tape(1.1f)
        .Arpeggio(0, Instrument.Bell, 0.07f, 0.3f, 83, 86, 91, 95).AsEffect(0.45f));

    /// <summary>A diesel at idle; a higher pitch revs it.</summary>
    public static readonly SoundClip Engine = new(() =>
    {
        // Must stay a multiple of the four cylinders, or their pattern would break where the loop
        // joins. 48 strokes at 24 a second last two seconds.
        const int strokes = 48;
        const float strokeSeconds = 1f / 24;
        float[] cylinders = [1, 0.72f, 0.88f, 0.64f];
        var random = new Random(3);
        var tape = new Tape(strokes * strokeSeconds);
        var thump = new Instrument(0.004f, 0.05f, new(1, 1, 22), new(2, 0.6f, 30), new(3.1f, 0.35f, 45), new(5.3f, 0.14f, 70));
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            // One level drives both thump and puff, so a weak cylinder is weak in both.
            var level = cylinders[stroke % cylinders.Length] * random.Between(0.92f, 1.08f);
            tape.Note(stroke * strokeSeconds, thump, 38, 0.04f, level).Add(stroke * strokeSeconds, Noises.Puff(random, 0.05f, 0.07f), 1.3f * level);
        }

        // AsEffect would not do here: its fades would leave a gap in the engine at every turn of
        // the loop.
        return tape.AsLoop(0.6f);
    });
}
