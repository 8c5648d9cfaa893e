/*
 * Builds each sound effect as a name and a buffer of samples. Render is a lazy iterator, so a clip
 * is computed only when the caller reaches it, and enumerating again computes it again. Each
 * recipe is a list of notes with start times in seconds, written inline or returned by a helper
 * such as WoodKnock or Swish, and Mix adds them into one buffer. Levels here only balance the
 * layers of a clip against each other; no overall loudness or peak limit is applied.
 */
namespace Mossgrove.SoundGen;

/// <summary>
/// The recipes of the sound effects: a bright arcade set. Knocks are a few damped modes with a
/// noise tick, the rim an inharmonic metal ring, the goal a net swish of filtered noise, and each
/// step of a perfect streak the swish with a bell one note higher up a major scale.
/// </summary>
internal static class EffectClips
{
    /// <summary>Semitones above C5 of the streak chimes hitX2 to hitX16: two octaves of the major scale.</summary>
    private static readonly int[] _streakSteps = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16, 17, 19, 21, 23, 24];

    /// <summary>
    /// Note number of C5 on the semitone scale that Pitch.Hz takes; adding 12 goes up an octave.
    /// </summary>
    private const int C5 = 72;

    /// <summary>
    /// Every clip is made a little longer than its latest note's start plus Length, for example
    /// 0.07 + 0.32 = 0.39 in the 0.4 s hitGem. Keep that margin when changing either value.
    /// </summary>
    public static IEnumerable<(string Name, float[] Samples)> Render(int sampleRate)
    {
        yield return ("click", Mix(sampleRate, 0.06f,
            (0f, new Note { Waveform = Waveform.SQUARE, StartHz = 1800, EndHz = 1100, Decay = 0.012f, Length = 0.05f, Filter = FilterKind.LOW_PASS, CutoffStart = 3500 }),
            (0f, new Note { StartHz = 2600, Decay = 0.008f, Length = 0.03f, Volume = 0.4f })));

        yield return ("hitBoard", Mix(sampleRate, 0.3f, WoodKnock(190f)));
        yield return ("hitObstacle", Mix(sampleRate, 0.3f,
            (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = 1400, Resonance = 3f, Decay = 0.03f, Length = 0.2f, Seed = 7 }),
            (0f, new Note { Waveform = Waveform.SQUARE, StartHz = 260, EndHz = 200, Duty = 0.3f, Filter = FilterKind.LOW_PASS, CutoffStart = 1500, Decay = 0.04f, Length = 0.25f, Volume = 0.5f })));

        // Both tones slide over the same 0.12 s and keep a 2:1 ratio, 840 to 420 at the start and
        // 320 to 160 at the end, so they stay an octave apart.
        yield return ("hitHead", Mix(sampleRate, 0.3f,
            (0f, new Note { StartHz = 420, EndHz = 160, SlideSeconds = 0.12f, Decay = 0.09f, Length = 0.28f }),
            (0f, new Note { Waveform = Waveform.TRIANGLE, StartHz = 840, EndHz = 320, SlideSeconds = 0.12f, Decay = 0.05f, Length = 0.2f, Volume = 0.3f }),
            (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = 900, Decay = 0.015f, Length = 0.06f, Volume = 0.4f, Seed = 11 })));

        yield return ("hitFloor", Mix(sampleRate, 0.3f,
            (0f, new Note { StartHz = 140, EndHz = 70, Decay = 0.07f, Length = 0.28f }),
            (0f, new Note { StartHz = 300, EndHz = 180, Decay = 0.03f, Length = 0.15f, Volume = 0.4f }),
            (0f, new Note { StartHz = 900, Decay = 0.04f, Length = 0.15f, Volume = 0.15f }),
            (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.LOW_PASS, CutoffStart = 700, Decay = 0.02f, Length = 0.08f, Volume = 0.5f, Seed = 13 })));

        yield return ("hitHoop", Mix(sampleRate, 0.9f, MetalRing(587f)));

        // Two notes a fourth apart; the second enters at 0.07 s, just before the first ends at
        // 0.08 s, so there is no gap. The quiet 2637 Hz layer sits an octave above the second.
        yield return ("hitGem", Mix(sampleRate, 0.4f,
            (0f, new Note { Waveform = Waveform.SQUARE, StartHz = 988, Duty = 0.25f, Hold = 0.05f, Decay = 0.03f, Length = 0.08f, Filter = FilterKind.LOW_PASS, CutoffStart = 3600 }),
            (0.07f, new Note { Waveform = Waveform.SQUARE, StartHz = 1319, Duty = 0.25f, Hold = 0.08f, Decay = 0.12f, Length = 0.32f, Filter = FilterKind.LOW_PASS, CutoffStart = 3600 }),
            (0.07f, new Note { StartHz = 2637, Decay = 0.1f, Length = 0.3f, Volume = 0.25f })));

        // The four throws step upward in brightness, their noise sweeps ending at 2200, 2600, 3000
        // and 3400 Hz. The first passes zeros for the glide and so has no tone.
        yield return ("ballThrow", Mix(sampleRate, 0.4f, Whoosh(500f, 2200f, 0f, 0f)));
        yield return ("ballThrow2", Mix(sampleRate, 0.4f, Whoosh(550f, 2600f, 500f, 900f)));
        yield return ("ballThrow3", Mix(sampleRate, 0.4f, Whoosh(600f, 3000f, 600f, 1200f)));
        yield return ("ballThrow4", Mix(sampleRate, 0.4f, Whoosh(700f, 3400f, 700f, 1500f)));

        yield return ("jump", Mix(sampleRate, 0.3f,
            (0f, new Note { Waveform = Waveform.SQUARE, StartHz = 220, EndHz = 660, SlideSeconds = 0.2f, Duty = 0.3f, Filter = FilterKind.LOW_PASS, CutoffStart = 3000, Decay = 0.1f, Length = 0.28f })));

        yield return ("win", Mix(sampleRate, 1.4f, Fanfare()));
        yield return ("hit", Mix(sampleRate, 0.4f, Swish(1f)));
        for (var i = 0; i < _streakSteps.Length; i++)
        {
            // The index is offset by two in the name: i = 0 is hitX2 and i = 14 is hitX16. Sparkle
            // starts at i = 7, which is hitX9, the first chime a full octave above C5.
            var chime = Chime(Pitch.Hz(C5 + _streakSteps[i]), sparkle: i >= 7);
            // The swish is turned down to 0.3 so that the chime leads; joining the two lists makes
            // them sound together, not one after the other.
            yield return ($"hitX{i + 2}", Mix(sampleRate, 0.8f, Swish(0.3f).Concat(chime).ToArray()));
        }
    }

    /// <summary>
    /// The length is cut to whole samples. Overlapping notes share the buffer, and the sum is
    /// returned without scaling or clipping, so it may exceed full scale.
    /// </summary>
    private static float[] Mix(int sampleRate, float seconds, params (float At, Note Note)[] notes)
    {
        var buffer = new float[(int)(seconds * sampleRate)];
        foreach (var (at, note) in notes)
        {
            note.AddTo(buffer, at, sampleRate);
        }

        return buffer;
    }

    /// <summary>
    /// Higher modes are quieter and die sooner, which keeps the knock dull. For 190 Hz they lie at
    /// 190 (sliding down from 209), 456 and 817 Hz.
    /// </summary>
    private static (float, Note)[] WoodKnock(float fundamental) =>
    [
        (0f, new Note { StartHz = fundamental * 1.1f, EndHz = fundamental, SlideSeconds = 0.02f, Decay = 0.05f, Length = 0.28f }),
        (0f, new Note { StartHz = fundamental * 2.4f, Decay = 0.035f, Length = 0.2f, Volume = 0.6f }),
        (0f, new Note { StartHz = fundamental * 4.3f, Decay = 0.02f, Length = 0.12f, Volume = 0.35f }),
        (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.LOW_PASS, CutoffStart = 1800, Decay = 0.012f, Length = 0.05f, Volume = 0.5f, Seed = 3 }),
    ];

    /// <summary>
    /// The 1.003 partial lies about 1.8 Hz above a 587 Hz fundamental, so the pair beats slowly.
    /// The other ratios are not whole numbers, which makes the ring metallic, and the higher ones
    /// fade faster.
    /// </summary>
    private static (float, Note)[] MetalRing(float fundamental)
    {
        (float Ratio, float Decay, float Volume)[] partials = [(1f, 0.35f, 1f), (1.003f, 0.3f, 0.5f), (2.32f, 0.22f, 0.6f), (3.87f, 0.15f, 0.45f), (5.52f, 0.1f, 0.3f), (7.1f, 0.07f, 0.2f)];
        return partials
            .Select(p => (0f, new Note { StartHz = fundamental * p.Ratio, Attack = 0.001f, Decay = p.Decay, Length = 0.88f, Volume = p.Volume }))
            .Append((0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.HIGH_PASS, CutoffStart = 3000, Decay = 0.004f, Length = 0.03f, Volume = 0.6f, Seed = 5 }))
            .ToArray();
    }

    /// <summary>
    /// Noise whose band sweeps from fromHz to toHz, with an optional faint tone on top. A glideFrom
    /// of zero or less leaves the tone out, and glideTo is then ignored.
    /// </summary>
    private static (float, Note)[] Whoosh(float fromHz, float toHz, float glideFrom, float glideTo)
    {
        var air = new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = fromHz, CutoffEnd = toHz, Resonance = 1.5f, Attack = 0.12f, Decay = 0.1f, Length = 0.38f, Seed = 17 };
        if (glideFrom <= 0f)
        {
            return [(0f, air)];
        }

        return [(0f, air), (0.04f, new Note { Waveform = Waveform.TRIANGLE, StartHz = glideFrom, EndHz = glideTo, Attack = 0.08f, Decay = 0.08f, Length = 0.3f, Volume = 0.12f })];
    }

    /// <summary>
    /// Volume scales all three layers, so their balance holds at any level: 0.3 gives 0.3, 0.105
    /// and 0.15.
    /// </summary>
    private static (float, Note)[] Swish(float volume) =>
    [
        (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = 3600, CutoffEnd = 2200, Resonance = 0.9f, Attack = 0.008f, Decay = 0.07f, Length = 0.32f, Volume = volume, Seed = 19 }),
        (0f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.HIGH_PASS, CutoffStart = 3000, Attack = 0.004f, Decay = 0.035f, Length = 0.2f, Volume = 0.35f * volume, Seed = 23 }),
        (0.02f, new Note { Waveform = Waveform.NOISE, Filter = FilterKind.BAND_PASS, CutoffStart = 1200, CutoffEnd = 3000, Attack = 0.004f, Decay = 0.05f, Length = 0.2f, Volume = 0.5f * volume, Seed = 29 }),
    ];

    /// <summary>
    /// The notes start 0.03 s in, letting the swish be heard first. The 2.76 ratio is the
    /// inharmonic, bell-like part and fades faster than the octave below it.
    /// </summary>
    private static (float, Note)[] Chime(float hz, bool sparkle)
    {
        List<(float, Note)> notes =
        [
            (0.03f, new Note { StartHz = hz, Attack = 0.002f, Decay = 0.25f, Length = 0.75f }),
            (0.03f, new Note { StartHz = hz * 2f, Attack = 0.002f, Decay = 0.12f, Length = 0.5f, Volume = 0.35f }),
            (0.03f, new Note { StartHz = hz * 2.76f, Attack = 0.002f, Decay = 0.06f, Length = 0.3f, Volume = 0.2f }),
            (0.03f, new Note { Waveform = Waveform.TRIANGLE, StartHz = hz, Attack = 0.005f, Decay = 0.18f, Length = 0.6f, Volume = 0.3f }),
        ];
        // Adds a short, faint partial two octaves above the note.
        if (sparkle)
        {
            notes.Add((0.03f, new Note { StartHz = hz * 4f, Attack = 0.002f, Decay = 0.05f, Length = 0.2f, Volume = 0.1f }));
        }

        return notes.ToArray();
    }

    /// <summary>
    /// Four rising notes, C5, E5, G5 and C6, start 0.1 s apart, each doubled an octave below. At
    /// 0.42 s a held C major chord takes over, with C4 as its bass.
    /// </summary>
    private static (float, Note)[] Fanfare()
    {
        int[] arpeggio = [C5, C5 + 4, C5 + 7, C5 + 12];
        var notes = new List<(float, Note)>();
        for (var i = 0; i < arpeggio.Length; i++)
        {
            notes.Add((i * 0.1f, new Note { Waveform = Waveform.SQUARE, StartHz = Pitch.Hz(arpeggio[i]), Duty = 0.25f, Decay = 0.1f, Length = 0.25f, Filter = FilterKind.LOW_PASS, CutoffStart = 4000, Volume = 0.7f }));
            notes.Add((i * 0.1f, new Note { Waveform = Waveform.TRIANGLE, StartHz = Pitch.Hz(arpeggio[i] - 12), Decay = 0.1f, Length = 0.25f, Volume = 0.5f }));
        }

        foreach (var tone in new[] { C5 + 12, C5 + 16, C5 + 19 })
        {
            // Three of these sound at once, hence the lower volume; the falling cutoff darkens the
            // chord as it fades.
            notes.Add((0.42f, new Note { Waveform = Waveform.SQUARE, StartHz = Pitch.Hz(tone), Duty = 0.25f, Hold = 0.2f, Decay = 0.35f, Length = 0.95f, Filter = FilterKind.LOW_PASS, CutoffStart = 4000, CutoffEnd = 1500, Volume = 0.45f }));
        }

        notes.Add((0.42f, new Note { Waveform = Waveform.TRIANGLE, StartHz = Pitch.Hz(C5 - 12), Hold = 0.2f, Decay = 0.35f, Length = 0.95f, Volume = 0.6f }));
        return notes.ToArray();
    }
}
