/*
 * Composes numbered tracks, one looping track and a short start-up sound, and saves them as MP3.
 * Compose picks key, chords and arpeggio from the track's number by remainders, and leaves the
 * tune and the small changes of loudness to a random generator seeded with that number. It lays
 * bass, pad, arpeggio and bell onto a Track bar by bar.
 */
namespace Tarvo.MediaMaker;

/// <summary>
/// The built-in music and the start-up sound. Each track is composed from its number, so it comes out the same every time.
/// </summary>
internal sealed class MusicFamily : IMediaFamily
{
    private const int Tracks = 14, Bars = 16, StepsPerBar = 8;
    private const double TailSeconds = 4;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    // Chord roots as degrees of the scale, one a bar.
    private static readonly int[][] Progressions =
        [[0, 4, 5, 3], [0, 5, 3, 4], [5, 3, 0, 4], [0, 3, 5, 4], [3, 0, 1, 4], [0, 2, 3, 3], [0, 3, 1, 4]];

    // Degrees above the chord's root, one an eighth note.
    private static readonly int[][] Arpeggios =
        [[0, 4, 7, 9, 11, 9, 7, 4], [0, 4, 9, 4, 7, 4, 9, 4], [0, 7, 4, 9, 7, 11, 9, 7], [0, 2, 4, 7, 9, 7, 4, 2]];

    public void Make()
    {
        // The remainder is taken before the sum, so tempos stay between 66 and 82: track 4 gets 66
        // + 20 % 17 = 69.
        for (int number = 1; number <= Tracks; number++)
            Compose(number, beatsPerMinute: 66 + number * 5 % 17, loops: false).Save($"assets/Music/{number}.mp3");
        Compose(Tracks + 1, beatsPerMinute: 88, loops: true).Save("assets/Music/warmup-cooldown.mp3");
        StartUpSound().Save("assets/Sounds/startup.mp3");
    }

    private static Track Compose(int number, int beatsPerMinute, bool loops)
    {
        // The motifs and the loudness draw from this one sequence, so an added, dropped or moved
        // draw changes all that follows it.
        var dice = new Random(number);
        int key = 48 + number * 5 % 9;
        // Each seven degrees add an octave: degree 9 is key + 12 + 4. Degrees must not be
        // negative, as the remainder is an index.
        int Pitch(int degree) => key + 12 * (degree / 7) + MajorScale[degree % 7];

        // Half a beat, an eighth note.
        double step = 30.0 / beatsPerMinute, barLength = step * StepsPerBar;
        int[] progression = Progressions[number % Progressions.Length], arpeggio = Arpeggios[number % Arpeggios.Length];
        (int Step, int Degree)[][] motifs = [Motif(dice), Motif(dice), Motif(dice)];
        var track = new Track(Bars * barLength + (loops ? 0 : TailSeconds), loops);

        for (int bar = 0; bar < Bars; bar++)
        {
            double start = bar * barLength;
            // A track that ends closes on the home chord; a looping one keeps its progression, to
            // lead back to the start.
            int root = bar == Bars - 1 && !loops ? 0 : progression[bar % progression.Length];
            track.Keys(start, Pitch(root) - 12, 0.3, ring: barLength * 1.3);
            foreach (int degree in new[] { 2, 4, 7 })
                track.Pad(start, barLength * 1.35, Pitch(root + degree), 0.04);
            for (int i = 0; i < StepsPerBar; i++)
                track.Keys(start + i * step, Pitch(root + arpeggio[i]), (i % 2 == 0 ? 0.15 : 0.1) + dice.NextDouble() * 0.03);

            // The tune waits two bars, then repeats its first motif between the others.
            if (bar >= 2)
            {
                // From bar 2 on, the motifs run 0, 2, 0, 1 and repeat.
                foreach ((int at, int degree) in motifs[bar % 2 == 0 ? 0 : 1 + bar / 2 % 2])
                    track.Bell(start + at * step, Pitch(7 + root % 7 + degree), 0.17);
            }
        }

        return track;
    }

    private static (int Step, int Degree)[] Motif(Random dice)
    {
        int[] chordTones = [2, 4, 7, 9];
        // Step 0 is always kept, so no motif is empty; each other step has an even chance.
        return [.. new[] { 0, 2, 3, 4, 6 }.Where(step => step == 0 || dice.Next(2) == 0).Select(step => (step, chordTones[dice.Next(4)]))];
    }

    private static Track StartUpSound()
    {
        // Four notes, 0.14 seconds apart, over one long chord tone that ends within the 3 seconds.
        var track = new Track(3);
        int[] rising = [67, 72, 76, 79];
        for (int i = 0; i < rising.Length; i++)
            track.Bell(i * 0.14, rising[i], 0.3);
        track.Pad(0, 2.4, 60, 0.08);
        return track;
    }
}
