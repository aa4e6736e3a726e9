/*
 * Make renders the whole track into one buffer: Drums, Harmony and Melody each walk the bars, ask
 * SectionOf what the bar calls for, and add notes at positions from At. Drums, pad with bass, and
 * arpeggio with lead go to separate buses, and a further one collects what feeds the reverb. Drums
 * also records where the kicks fall, so it must run before Duck, and all three writers must finish
 * before the effects process their buses. Sample calls Make and cuts its excerpt from the result.
 */
namespace Redline.Art.Sounds;

/// The menu music: 40 bars of synthwave in A minor at 128 bpm. An intro of pad and arpeggio, the band comes in,
/// theme A, a higher theme B over a darker turn of chords, a breakdown that builds back, theme A again doubled
/// an octave down, and a short outro fading out.
internal static class Soundtrack
{
    const double Bpm = 128;
    const int Bars = 40, StepsPerBar = 16;
    /// <summary>
    /// A beat is four sixteenths, so a step lasts 60 / 128 / 4 = 0.1171875 s, a bar 1.875 s and the
    /// 40 bars 75 s.
    /// </summary>
    const double StepSeconds = 60 / Bpm / 4;

    enum Section { Intro, Drive, ThemeA, ThemeB, Breakdown, Reprise, Outro }

    /// <summary>
    /// Notes are MIDI numbers. Harmony reads exactly three pad notes per chord and builds the
    /// arpeggio from them, so a shorter array would fail there.
    /// </summary>
    static readonly Dictionary<string, (int Bass, int[] Pad)> chords = new()
    {
        ["Am"] = (45, [57, 60, 64]),
        ["F"] = (41, [57, 60, 65]),
        ["C"] = (36, [55, 60, 64]),
        ["G"] = (43, [55, 59, 62]),
        ["Dm"] = (38, [57, 62, 65]),
        ["E"] = (40, [56, 59, 64]),
    };

    /// <summary>
    /// One chord name per bar, indexed by bar number: it needs at least Bars entries, and each must
    /// be a key of chords.
    /// </summary>
    static readonly string[] progression =
    [
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "Dm", "F", "G", "E", "Dm", "F", "G", "E",
        "Am", "F", "C", "G",
        "Am", "F", "C", "G", "Am", "F", "C", "G",
        "Am", "F", "G", "Am",
    ];

    /// <summary>
    /// One line per bar, sixteen tokens each. Nothing checks the count: a longer line would run
    /// into the next bar, and a note cannot be held across a line's end.
    /// </summary>
    static readonly string[] themeA =
    [
        "E5 _ _ _ C5 _ D5 _ E5 _ _ _ G5 _ E5 _",
        "F5 _ _ _ E5 _ C5 _ A4 _ _ _ . . C5 _",
        "G5 _ _ _ E5 _ G5 _ C6 _ _ _ B5 _ G5 _",
        "B5 _ _ _ A5 _ G5 _ D5 _ _ _ _ _ . .",
        "E5 _ _ _ C5 _ D5 _ E5 _ _ _ A5 _ G5 _",
        "A5 _ _ _ G5 _ F5 _ E5 _ _ _ C5 _ D5 _",
        "E5 _ _ _ G5 _ E5 _ D5 _ C5 _ D5 _ E5 _",
        "D5 _ _ _ _ _ B4 _ G4 _ _ _ _ _ . .",
    ];

    static readonly string[] themeB =
    [
        "A5 _ _ _ _ _ F5 _ D5 _ F5 _ A5 _ C6 _",
        "C6 _ _ _ _ _ A5 _ F5 _ A5 _ C6 _ D6 _",
        "D6 _ _ _ B5 _ G5 _ D6 _ _ _ C6 _ B5 _",
        "G#5 _ _ _ _ _ _ _ B5 _ _ _ E5 _ _ _",
        "A5 _ _ _ _ _ F5 _ D5 _ F5 _ A5 _ D6 _",
        "C6 _ _ _ A5 _ C6 _ F6 _ _ _ E6 _ D6 _",
        "D6 _ _ _ B5 _ D6 _ G6 _ _ _ F6 _ D6 _",
        "E6 _ _ _ _ _ _ _ G#5 _ _ _ B5 _ D6 _",
    ];

    /// <summary>
    /// Replaces theme A's closing line in bar 35, the last of the reprise, and ends on A, leading
    /// into the A minor of the outro.
    /// </summary>
    const string Homecoming = "D5 _ _ _ E5 _ G5 _ B5 _ _ _ A5 _ _ _";

    /// Where the music slider's sample starts: theme A's first bar, where the band and the tune first play together.
    const int SampleBar = 8, SampleBars = 2;

    /// Two bars cut from the whole track at its own level, so that the sample sounds exactly as loud as the
    /// music will; only its ends are faded, the start too briefly to soften the downbeat.
    public static float[] Sample()
    {
        // Bar 8 starts at 15 s, and the two bars last 3.75 s.
        var from = At(SampleBar, 0);
        var s = Make().AsSpan(from, At(SampleBars, 0)).ToArray();
        var fadeIn = Wave.Samples(0.003);
        var fadeOut = Wave.Samples(0.35);
        for (var i = 0; i < fadeIn; i++) s[i] *= MathF.Sin(0.5f * MathF.PI * (i + 0.5f) / fadeIn);
        // Here i counts back from the end, so the very last sample gets the smallest gain.
        for (var i = 0; i < fadeOut; i++) s[^(i + 1)] *= MathF.Sin(0.5f * MathF.PI * (i + 0.5f) / fadeOut);
        return s;
    }

    /// <summary>
    /// Positions are worked out from the start of the track, not by adding up rounded steps, so
    /// rounding errors do not pile up over the bars.
    /// </summary>
    static int At(int bar, double step) => Wave.Samples((bar * StepsPerBar + step) * StepSeconds);

    /// <summary>
    /// The first matching arm wins, so each bound is the first bar of the next section. The same
    /// bar numbers recur in the crashes, snare fills, filter sweeps and theme lookups, and must
    /// move together with these.
    /// </summary>
    static Section SectionOf(int bar) => bar switch
    {
        < 4 => Section.Intro,
        < 8 => Section.Drive,
        < 16 => Section.ThemeA,
        < 24 => Section.ThemeB,
        < 28 => Section.Breakdown,
        < 36 => Section.Reprise,
        _ => Section.Outro,
    };

    public static float[] Make()
    {
        // The extra 1.5 s leaves room for the last notes and the reverb to ring on.
        var length = At(Bars, 0) + Wave.Samples(1.5);
        var drums = new float[length];
        var music = new float[length];
        var synths = new float[length];
        var send = new float[length];
        var kicks = new List<int>();
        Drums(drums, send, kicks);
        Harmony(music, synths, send);
        Melody(synths, send);

        Duck(music, kicks);
        // The echo repeats at three sixteenths, about 0.35 s, so it falls between the beats.
        Effects.Echo(synths, 3 * StepSeconds, 0.35f, 0.3f);
        var room = Effects.Reverb(send, 0.78f);

        var mix = new float[length];
        var max = 0f;
        for (var i = 0; i < length; i++)
        {
            mix[i] = drums[i] + music[i] + synths[i] + 0.5f * room[i];
            max = Math.Max(max, MathF.Abs(mix[i]));
        }
        // Dividing by the measured peak brings the loudest sample to 1.05 before the soft clip,
        // however the parts add up.
        for (var i = 0; i < length; i++) mix[i] = Wave.SoftClip(mix[i] * 1.05f / max);
        // The fade lasts from the start of bar 37 to the end of the buffer: 76.5 - 69.375 = 7.125
        // s.
        return Wave.Finish(mix, 0.85f, 0.01, length / Wave.Rate - At(37, 0) / Wave.Rate);
    }

    static void Drums(float[] drums, float[] send, List<int> kicks)
    {
        var (kick, snare, hat, openHat, crash) = (Instruments.Kick(), Instruments.Snare(), Instruments.Hat(0.018), Instruments.Hat(0.09), Instruments.Crash());
        void Hit(float[] sound, int bar, int step, float gain, float room = 0)
        {
            Wave.Add(drums, sound, At(bar, step), gain);
            if (room > 0) Wave.Add(send, sound, At(bar, step), room);
        }
        for (var bar = 0; bar < Bars; bar++)
        {
            var section = SectionOf(bar);
            var band = section is Section.Drive or Section.ThemeA or Section.ThemeB or Section.Reprise || (section == Section.Outro && bar < Bars - 1);
            if (bar is 4 or 8 or 16 or 24 or 28 or Bars - 1) Hit(crash, bar, 0, 0.35f, 0.2f);
            for (var step = 0; step < StepsPerBar; step++)
            {
                // The final bar has no band, only this one kick on its downbeat.
                if ((band && step % 4 == 0) || (bar == Bars - 1 && step == 0))
                {
                    Hit(kick, bar, step, 1);
                    // Uses the same position as the hit itself, so the dip in Duck lines up with
                    // the kick.
                    kicks.Add(At(bar, step));
                }
                if (band && step % 8 == 4) Hit(snare, bar, step, 0.55f, 0.35f);
                var offbeat = step % 4 == 2;
                // In theme B the open hat takes the offbeats and the closed hat the remaining
                // steps. The drive plays closed hats on even steps only, which leaves the themes
                // twice as dense.
                if (section is Section.ThemeB && offbeat) Hit(openHat, bar, step, 0.16f);
                else if (band && (section != Section.Drive || step % 2 == 0)) Hit(hat, bar, step, offbeat ? 0.22f : 0.12f);
                else if ((section == Section.Intro && bar >= 2 || section == Section.Breakdown) && offbeat) Hit(hat, bar, step, 0.15f);
            }
        }
        // Snare rolls into bars 4, 16 and 28, rising from 0.15; the half-bar one reaches 0.15 +
        // 0.4 * 7 / 8 = 0.5. The full-bar roll plays eighths first and sixteenths from step 8.
        foreach (var (bar, from) in new[] { (3, 8), (15, 12), (27, 0) })
            for (var step = from; step < StepsPerBar; step++)
                if (bar != 27 || step >= 8 || step % 2 == 0)
                    Hit(snare, bar, step, 0.15f + 0.4f * (step - from) / (StepsPerBar - from), 0.3f);
    }

    static void Harmony(float[] music, float[] synths, float[] send)
    {
        var step = Wave.Samples(StepSeconds);
        var pads = new Dictionary<(string, int, int), float[]>();
        var plucks = new Dictionary<(int, int), float[]>();
        var basses = new Dictionary<(int, int, float), float[]>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var section = SectionOf(bar);
            var (root, pad) = chords[progression[bar]];
            // The cutoff opens bar by bar in the quiet sections: 500, 900, 1300, 1700 in the intro
            // and 900 to 2400 in the breakdown.
            var padCutoff = section switch
            {
                Section.Intro => 500 + 400 * bar,
                Section.Breakdown => 900 + 500 * (bar - 24),
                Section.ThemeB => 2600,
                _ => 2000,
            };
            // The closing chord is held for a bar and a half, into the tail after the last bar.
            var padGate = (bar == Bars - 1 ? 24 : StepsPerBar) * step;
            // The recipe also uses pad, which is not in the key; the chord name stands in for it,
            // so it must stay there.
            var chord = Once(pads, (progression[bar], padGate, padCutoff), k => Instruments.Pad(k.Item2, pad, k.Item3));
            var quiet = section is Section.Intro or Section.Breakdown;
            var padGain = bar == 0 ? 0.08f : quiet ? 0.12f : 0.09f;
            Wave.Add(music, chord, At(bar, 0), padGain);
            Wave.Add(send, chord, At(bar, 0), padGain * 0.6f);

            var arpCutoff = section switch
            {
                Section.Intro => 500 + 700 * bar,
                Section.Breakdown => 800 + 900 * (bar - 24),
                _ => 3200,
            };
            // For Am this gives 69, 72, 76 and 81, played up and partly back down in a pattern of
            // eight steps, twice a bar.
            int[] tones = [pad[0] + 12, pad[1] + 12, pad[2] + 12, pad[0] + 24];
            int[] order = [0, 1, 2, 3, 2, 1, 2, 3];
            var arpGain = quiet ? 0.18f : section is Section.Drive or Section.Outro ? 0.14f : 0.09f;
            if (bar < Bars - 1)
                for (var s = 0; s < StepsPerBar; s++)
                    Wave.Add(synths, Once(plucks, (tones[order[s % 8]], arpCutoff), k => Instruments.Pluck(Score.Hz(k.Item1), k.Item2)),
                        At(bar, s), arpGain * (s % 4 == 0 ? 1 : 0.75f));

            if (quiet) continue;
            if (bar == Bars - 1)
            {
                Wave.Add(music, Instruments.Bass(StepsPerBar * step, Score.Hz(root), 0.6f), At(bar, 0), 0.4f);
                continue;
            }
            var sixteenths = section == Section.ThemeB;
            for (var s = 0; s < StepsPerBar; s += sixteenths ? 1 : 2)
            {
                var up = s % 4 == 2;
                // Both gates fill 0.8 of the distance to the next bass note, leaving a gap that
                // keeps the notes apart.
                var gate = (int)((sixteenths ? 0.8 : 1.6) * step);
                var bass = Once(basses, (gate, root + (up ? 12 : 0), sixteenths ? 1.2f : 1), k => Instruments.Bass(k.Item1, Score.Hz(k.Item2), k.Item3));
                Wave.Add(music, bass, At(bar, s), 0.4f);
            }
        }
    }

    static void Melody(float[] synths, float[] send)
    {
        var step = Wave.Samples(StepSeconds);
        var leads = new Dictionary<(int, int), float[]>();
        for (var bar = 0; bar < Bars; bar++)
        {
            var section = SectionOf(bar);
            // The offsets turn the bar into an index from 0 to 7 within its section; sections
            // without a tune give null and are skipped.
            var line = section switch
            {
                Section.ThemeA => themeA[bar - 8],
                Section.ThemeB => themeB[bar - 16],
                Section.Reprise => bar == 35 ? Homecoming : themeA[bar - 28],
                _ => null,
            };
            if (line is null) continue;
            foreach (var note in Score.Parse(line))
            {
                var at = At(bar, note.Step);
                // Ends a quarter step early so that a repeated pitch is struck anew: a four-step
                // note sounds for about 3.75 steps.
                var gate = note.Steps * step - step / 4;
                var voice = Once(leads, (gate, note.Midi), k => Instruments.Lead(k.Item1, Score.Hz(k.Item2)));
                Wave.Add(synths, voice, at, 0.16f);
                Wave.Add(send, voice, at, 0.08f);
                if (section != Section.Reprise) continue;
                var low = Once(leads, (gate, note.Midi - 12), k => Instruments.Lead(k.Item1, Score.Hz(k.Item2)));
                Wave.Add(synths, low, at, 0.09f);
            }
        }
    }

    /// Notes repeat all through the track, so each distinct one is rendered once.
    static float[] Once<TKey>(Dictionary<TKey, float[]> made, TKey key, Func<TKey, float[]> make) where TKey : notnull
    {
        // The cached array itself is returned, so callers must only read it, and the key must hold
        // everything that shapes the sound.
        if (!made.TryGetValue(key, out var sound)) made[key] = sound = make(key);
        return sound;
    }

    /// The pad and bass dip under every kick and swell back, the pumping that makes the style.
    static void Duck(float[] music, List<int> kicks)
    {
        var curve = new float[Wave.Samples(4 * StepSeconds)];
        // Starts at exactly 1, so the dip brings no click, falls to about 0.59 near sample 600,
        // then recovers over the rest of the beat.
        for (var i = 0; i < curve.Length; i++) curve[i] = 1 - 0.5f * (1 - MathF.Exp(-i / 200f)) * MathF.Exp(-i / 3800f);
        foreach (var at in kicks)
            for (var i = 0; i < curve.Length && at + i < music.Length; i++)
                music[at + i] *= curve[i];
    }
}
