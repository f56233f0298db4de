/*
 * Renders verses into one array of samples that can be played round and round. Play sizes a tape
 * from the number of chords, then for each verse lays the melody, if it has a lead, and one bar of
 * accompaniment per chord. Timing and loudness come from a random source with a fixed seed, so the
 * same verses give the same performance, and a new draw alters all that follow it.
 */
namespace Furrowfield.Content.Sounds;

/// <summary>Plays verses onto a loop: picked guitar, bass and reeds under a melody, with a human unevenness.</summary>
internal sealed class Band
{
    private const int LowG = 55;
    private const string MelodySigns = "1234567abcde";

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The steps above a chord's root that the guitar picks, one each half beat, in alternate bars.</summary>
    private static readonly int[][] Picking = [[0, 4, 7, 9, 7, 4, 9, 7], [0, 4, 9, 7, 11, 9, 7, 4]];

    private readonly Random random = new(7);
    private readonly float beat;
    private readonly Tape tape;

    /// <summary>
    /// Four beats a bar: 8 bars at 96 beats a minute make 32 × 0.625 = 20 seconds.
    /// </summary>
    private Band(float beatsPerMinute, int bars)
    {
        beat = 60 / beatsPerMinute;
        tape = new Tape(bars * 4 * beat);
    }

    public static float[] Play(float beatsPerMinute, params Verse[] verses)
    {
        var band = new Band(beatsPerMinute, verses.Sum(verse => verse.Chords.Length));
        var bar = 0;
        foreach (var verse in verses)
        {
            // Runs before the chords advance bar, which still marks the verse's start. Spaces must
            // go, since each sign's index is its half beat.
            if (verse.Lead is { } lead)
                band.PlayMelody(bar, verse.Melody.Replace(" ", ""), lead);
            foreach (var chord in verse.Chords)
                band.Accompany(bar++, chord - '1', verse);
        }

        // Echoes come before the scaling, as they change the peak.
        return band.tape.InRoom().AsLoop(0.7f);
    }

    /// <summary>
    /// Steps count from 0 and must not be negative. Step 10 gives 55 + 12 + 5 = 72.
    /// </summary>
    private static int PitchOf(int step) => LowG + 12 * (step / 7) + MajorScale[step % 7];

    /// <summary>When a half beat falls. The off-beats come a little late, which makes the music amble.</summary>
    private float TimeOf(int bar, int halfBeat) =>
        (bar * 4 + halfBeat * 0.5f + halfBeat % 2 * 0.06f) * beat + random.Between(-0.006f, 0.006f);

    private void PlayMelody(int firstBar, string signs, Instrument lead)
    {
        foreach (var (index, sign) in signs.Index())
        {
            // Holds and rests are not in MelodySigns, so IndexOf gives -1 and they start no note.
            if (MelodySigns.IndexOf(sign) is not (>= 0 and var step))
                continue;
            // "3---" lasts 1 + 3 = 4 half beats and sounds for 1.92 beats, just short of the next
            // note. The length is not randomised, so the tape can reuse a note it has rendered.
            var halfBeats = 1 + signs.Skip(index + 1).TakeWhile(next => next == '-').Count();
            tape.Note(TimeOf(firstBar, index), lead, PitchOf(step + 7), halfBeats * beat * 0.48f, random.Between(0.42f, 0.52f));
        }
    }

    private void Accompany(int bar, int root, Verse verse)
    {
        // The high chords are played an octave down, to stay beneath the melody.
        var octave = root >= 3 ? -12 : 0;
        foreach (var (halfBeat, step) in Picking[bar % 2].Index())
        {
            // Half beats 0 and 4 are stressed on the guitar, 2 and 6 on the shaker.
            var level = (halfBeat % 4 == 0 ? 0.25f : 0.17f) * random.Between(0.85f, 1.1f);
            tape.Note(TimeOf(bar, halfBeat), Instrument.Guitar, PitchOf(root + step) + octave, 1.5f * beat, level);
            if (verse.WithShaker)
                tape.Add(TimeOf(bar, halfBeat), Noises.Puff(random, 0.09f, 0.4f), halfBeat % 4 == 2 ? 0.07f : 0.03f);
        }

        // With the octave shift, the root notes of the bass stay between 36 and 47 for chords 1 to
        // 7.
        tape.Note(TimeOf(bar, 0), Instrument.Bass, PitchOf(root) + octave - 12, 1.8f * beat, 0.4f);
        tape.Note(TimeOf(bar, 4), Instrument.Bass, PitchOf(root + 4) + octave - 12, 1.8f * beat, 0.28f);
        foreach (var step in (int[])[2, 4])
            tape.Note(TimeOf(bar, 0), Instrument.Reeds, PitchOf(root + step) + octave, 3.6f * beat, 0.045f);
        // Sings in about two of three bars without a lead, from any half beat.
        if (verse.Lead is null && random.Next(3) > 0)
            SingBird(TimeOf(bar, random.Next(8)));
    }

    private void SingBird(float at)
    {
        var hertz = random.Between(2400, 3400);
        for (int syllable = 0, count = random.Next(2, 5); syllable < count; syllable++)
            tape.Add(at + syllable * 0.13f, Noises.Chirp(0.09f, hertz, hertz * random.Between(0.8f, 1.3f)), 0.05f);
    }
}
