/*
 * Turns musical calls, in beats and note numbers, into rendered voices placed on one Score. Drum,
 * Brass and Lute each render or reuse a voice, shift its beat through Loosen and pass it to
 * Score.Add; Chord and Melody go through Brass. One seeded noise source supplies every random
 * choice, so the result depends on the order of calls: inserting a note changes the variation of
 * all that follow.
 */
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound.Music;

/// <summary>
/// Writes parts onto a <see cref="Score"/>: drum hits, brass notes and chords, lute notes, with a little
/// seeded looseness in timing and strength so repeats do not sound stamped.
/// </summary>
public sealed class Arranger
{
    private const int drumVariants = 4;
    private readonly Noise noise;
    /// <summary>
    /// Holds rendered hits by kind and variant. The same array is handed to Score.Add again and
    /// again, so its samples must stay unchanged.
    /// </summary>
    private readonly Dictionary<(DrumKind, int), float[]> drumCache = [];
    private readonly double timingJitterSeconds;

    public Arranger(Score score, ulong seed, double timingJitterSeconds = 0.004)
    {
        Score = score;
        noise = new Noise(seed);
        this.timingJitterSeconds = timingJitterSeconds;
    }

    public Score Score { get; }

    private int SampleRate => Score.SampleRate;

    /// <summary>The beat at the start of a bar (bars count from 0).</summary>
    public double Bar(int bar) => bar * Score.BeatsPerBar;

    public void Drum(DrumKind kind, double beat, double gainDb, double pan = 0, double reverbSend = 0.3)
    {
        // Drawn before the cache lookup, so a hit and a miss use up the same random numbers.
        int variant = noise.NextInt(drumVariants);
        if (!drumCache.TryGetValue((kind, variant), out var voice))
        {
            // Variant * 13 reaches at most 39, below the 97 between kinds, so no two pairs share a
            // seed: Tom (2) with variant 3 gives 194 + 39 + 1 = 234.
            ulong seed = (ulong)((int)kind * 97 + variant * 13 + 1);
            // FrameDrum and Shaker take no tuning, so their variants differ by seed alone.
            voice = kind switch
            {
                DrumKind.WarDrum => Drums.WarDrum(SampleRate, seed, 1, 1 + 0.02 * variant),
                DrumKind.LowWarDrum => Drums.WarDrum(SampleRate, seed, 1.1, 0.8 + 0.015 * variant, 0.6),
                DrumKind.Tom => Drums.Tom(SampleRate, seed, 1, 1 + 0.03 * variant),
                DrumKind.FrameDrum => Drums.FrameDrum(SampleRate, seed),
                DrumKind.Stick => Drums.Stick(SampleRate, seed, 1, 1 + 0.05 * variant),
                DrumKind.Anvil => Drums.Anvil(SampleRate, seed, 1, 1 + 0.01 * variant),
                _ => Drums.Shaker(SampleRate, seed),
            };
            drumCache[(kind, variant)] = voice;
        }
        Score.Add(voice, Loosen(beat), gainDb + noise.Range(-1, 1), pan, reverbSend);
    }

    public void Brass(double beat, double note, double beats, double gainDb, double velocity = 0.8, double brightness = 0.4,
        double pan = 0, double reverbSend = 0.3, double attack = 0.05, double release = 0.25, double vibrato = 0.12)
    {
        // The Music prefix is needed because this method's own name hides the Brass class.
        var voice = Music.Brass.Note(SampleRate, Pitch.Hz(note), beats * Score.SecondsPerBeat, velocity * noise.Range(0.95, 1.05),
            brightness, noise.NextUInt64(), attack, release, vibrato);
        Score.Add(voice, Loosen(beat), gainDb, pan, reverbSend);
    }

    /// <summary>A chord of low brass, the voices spread a little across the stereo field.</summary>
    public void Chord(double beat, int[] notes, double beats, double gainDb, double velocity = 0.7, double brightness = 0.3,
        double reverbSend = 0.35, double attack = 0.08, double release = 0.4)
    {
        // Splits the power among the voices so that chord size hardly changes loudness: four notes
        // each drop 10 * log10(4), about 6 dB.
        double each = gainDb - 10 * Math.Log10(notes.Length);
        for (int i = 0; i < notes.Length; i++)
        {
            // Three notes sit at -0.4, 0 and 0.4. A single note is centred, which also avoids
            // dividing by zero.
            double pan = notes.Length == 1 ? 0 : -0.4 + 0.8 * i / (notes.Length - 1);
            Brass(beat, notes[i], beats, each, velocity, brightness, pan, reverbSend, attack, release, 0.06);
        }
    }

    public void Lute(double beat, double note, double beats, double gainDb, double pan = 0, double reverbSend = 0.35)
    {
        // The extra 0.3 s lets the string ring past its written length.
        var voice = Music.Lute.Note(SampleRate, Pitch.Hz(note), beats * Score.SecondsPerBeat + 0.3, noise.Range(0.85, 1), noise.NextUInt64());
        Score.Add(voice, Loosen(beat), gainDb, pan, reverbSend);
    }

    /// <summary>Writes a melody: (beat from start, note, length in beats) with a fixed brass colour.</summary>
    public void Melody(double startBeat, (double Beat, int Note, double Beats)[] notes, double gainDb, double brightness,
        double pan = 0, double reverbSend = 0.4)
    {
        foreach (var (beat, note, beats) in notes)
            Brass(startBeat + beat, note, beats * 0.92, gainDb, 0.85, brightness, pan, reverbSend, 0.04, 0.2, 0.18);
    }

    /// <summary>
    /// The jitter is in seconds and the score in beats: at 0.5 s per beat, 0.004 s becomes 0.008
    /// beats.
    /// </summary>
    private double Loosen(double beat) =>
        beat + noise.Range(-timingJitterSeconds, timingJitterSeconds) / Score.SecondsPerBeat;
}
