/*
 * Renders each track in the table to one seamless loop of samples. For every sixteenth step of
 * every bar, the private Render adds drums, a bass note on even steps and one arpeggio note, all
 * with wrapping on. Tracks are rendered lazily, as the caller enumerates them.
 */
namespace Mossgrove.SoundGen;

/// <summary>
/// Short looping tracks, kept under the effects: four bars of drums, bass and a chord arpeggio. Every note is written
/// into a ring as long as the loop, so tails that run past the end land on its start and the
/// loop joins itself without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Rendering does not apply this level; the samples come out as loud as the notes add up to.
    /// </summary>
    public const float PEAK = 0.3f;

    private const int STEPS_PER_BAR = 16;

    /// <summary>
    /// Root is a note number, and ArpPattern indexes the four chord tones, so its values must stay
    /// within 0 to 3.
    /// </summary>
    private sealed record Track(string Name, float Bpm, (int Root, bool Minor)[] Chords, int[] ArpPattern, uint Seed);

    private static readonly Track[] _tracks =
    [
        new("music1", 124f, [(60, false), (67, false), (69, true), (65, false)], [0, 1, 2, 1], 101),
        new("music2", 132f, [(65, false), (62, true), (70, false), (72, false)], [0, 2, 1, 3], 202),
        new("music3", 116f, [(67, false), (64, true), (60, false), (62, false)], [0, 1, 2, 3, 2, 1], 303),
    ];

    public static IEnumerable<(string Name, float[] Samples)> Render(int sampleRate) =>
        _tracks.Select(track => (track.Name, Render(track, sampleRate)));

    private static float[] Render(Track track, int sampleRate)
    {
        // Length of a sixteenth note in seconds: about 0.121 at 124 beats per minute, which makes
        // the four-bar loop about 7.74 s long.
        var step = 60f / track.Bpm / 4f;
        var loop = new float[(int)Math.Round(track.Chords.Length * STEPS_PER_BAR * step * sampleRate)];
        for (var bar = 0; bar < track.Chords.Length; bar++)
        {
            var (root, minor) = track.Chords[bar];
            int[] tones = [root, root + (minor ? 3 : 4), root + 7, root + 12];
            for (var s = 0; s < STEPS_PER_BAR; s++)
            {
                // Computed from the step's index, not by adding up sample counts, so rounding
                // errors do not build up along the loop.
                var at = (bar * STEPS_PER_BAR + s) * step;
                // Every step has its own noise seed. A track uses 64 of them, so bases 101, 202
                // and 303 do not overlap.
                var seed = track.Seed + (uint)(bar * STEPS_PER_BAR + s);
                foreach (var note in Drums(s, step, seed))
                {
                    note.AddTo(loop, at, sampleRate, wrap: true);
                }

                if (s % 2 == 0)
                {
                    // Steps 6 and 14 jump to the fifth below the root, the others play two octaves
                    // below it: for root 60, notes 55 and 36.
                    var bass = s % 8 == 6 ? root - 12 + 7 : root - 24;
                    new Note { Waveform = Waveform.SQUARE, StartHz = Pitch.Hz(bass), Duty = 0.4f, Filter = FilterKind.LOW_PASS, CutoffStart = 700, CutoffEnd = 300, Attack = 0.004f, Hold = step * 0.8f, Decay = step, Length = step * 2f, Volume = 0.45f }
                        .AddTo(loop, at, sampleRate, wrap: true);
                }

                // The pattern restarts with each bar, so music3's six-step pattern plays twice and
                // is then cut after four steps.
                var tone = tones[track.ArpPattern[s % track.ArpPattern.Length]];
                // Each note lasts three steps and overlaps the next two; at the end of the last
                // bar the tail wraps onto the loop's start.
                new Note { Waveform = Waveform.SQUARE, StartHz = Pitch.Hz(tone + 12), Duty = 0.25f, Filter = FilterKind.LOW_PASS, CutoffStart = 3200, Attack = 0.003f, Decay = step * 0.9f, Length = step * 3f, Volume = 0.18f }
                    .AddTo(loop, at, sampleRate, wrap: true);
            }
        }

        return loop;
    }

    /// <summary>
    /// Yields the hits of one step: a kick on 0, 8 and 10, a snare of noise and tone on 4 and 12,
    /// and a hi-hat on odd steps. Other steps yield nothing.
    /// </summary>
    private static IEnumerable<Note> Drums(int s, float step, uint seed)
    {
        if (s % 8 == 0 || s == 10)
        {
            yield return new Note { StartHz = 150, EndHz = 45, SlideSeconds = 0.08f, Attack = 0.002f, Decay = 0.09f, Length = 0.3f, Volume = 0.9f };
        }

        if (s % 8 == 4)
        {
            yield return new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = 2200, Resonance = 0.8f, Attack = 0.002f, Decay = 0.06f, Length = 0.22f, Volume = 0.7f, Seed = seed };
            yield return new Note { Waveform = Waveform.TRIANGLE, StartHz = 220, EndHz = 160, Attack = 0.002f, Decay = 0.04f, Length = 0.12f, Volume = 0.35f };
        }

        if (s % 2 == 1)
        {
            yield return new Note { Waveform = Waveform.NOISE, Filter = FilterKind.HIGH_PASS, CutoffStart = 3500, Attack = 0.001f, Decay = 0.015f, Length = step, Volume = 0.12f, Seed = seed * 7 };
        }
    }
}
