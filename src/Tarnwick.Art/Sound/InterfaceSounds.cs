/*
 * Renders the raw interface effects, each into a mono float array at the caller's sample rate. A
 * method starts from silence, a first part or its own sample loop, layers further parts at offsets
 * that At turns from seconds into frames, and ends with CloseTail or WithRoom. The methods share
 * no state and can be called in any order. Seeds are fixed numbers, differing between the parts of
 * an effect so that their noise does not coincide. Levels here only balance the parts against each
 * other; Mastering.FinishEffect sets the final loudness.
 */
using Tarnwick.Art.Sound.Music;
using Tarnwick.Art.Sound.Synth;
using static Tarnwick.Art.Sound.EffectParts;

namespace Tarnwick.Art.Sound;

/// <summary>Raw interface effects (before mastering): wood, chains, horns and drums of the camp.</summary>
public static class InterfaceSounds
{
    public static float[] Buttons(int sr)
    {
        var output = Silence(sr, 0.15);
        Dsp.Layer(ref output, Knock(sr, 1050, 0.018, 11), 0);
        // Trails the first knock by only 6 ms, 288 frames at 48 kHz, so the two read as one click
        // with some body.
        Dsp.Layer(ref output, Knock(sr, 620, 0.025, 12, 0.8), At(sr, 0.006), 0.5);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] Chains(int sr)
    {
        var output = Rattle(sr, 0.8, 70, 21);
        // Knock and chime share 0.78 s, just before the 0.8 s rattle ends, so the chain seems to
        // stop against something. Move both if the rattle's length changes.
        Dsp.Layer(ref output, Knock(sr, 180, 0.06, 22, 0.9), At(sr, 0.78), 0.8);
        Dsp.Layer(ref output, Chime(sr, 1400, 0.6, 1.41, 2.5, 0.12), At(sr, 0.78), 0.35);
        return WithRoom(sr, output, 0.4, 0.25, 0.6);
    }

    public static float[] WaveStart(int sr)
    {
        var output = Silence(sr, 2.0);
        Dsp.Layer(ref output, Horn(sr, 50, 0.3, 31), 0, 0.8);
        // Note 57 is seven semitones, a fifth, above the short first call at 50. The second drum
        // hit below uses the same 0.36 s start and must move with it.
        Dsp.Layer(ref output, Horn(sr, 57, 1.05, 32), At(sr, 0.36));
        Dsp.Layer(ref output, Drums.WarDrum(sr, 33, 1.1, 0.9, 0.5), 0, 0.9);
        Dsp.Layer(ref output, Drums.WarDrum(sr, 34, 1.0, 0.9, 0.5), At(sr, 0.36), 0.8);
        return WithRoom(sr, output, 0.8, 0.35, 1.5);
    }

    public static float[] WinGame(int sr)
    {
        var output = Silence(sr, 3.0);
        int[] rise = [50, 54, 57];
        for (int i = 0; i < rise.Length; i++)
        {
            // Starts fall at 0, 0.18 and 0.36 s. Horn seeds run 41 to 43 and tom seeds 44 to 46,
            // so a longer rise would make the two ranges overlap.
            Dsp.Layer(ref output, Horn(sr, rise[i], 0.16, (ulong)(41 + i), 0.95), At(sr, 0.18 * i), 0.7);
            Dsp.Layer(ref output, Drums.Tom(sr, (ulong)(44 + i), 0.9), At(sr, 0.18 * i), 0.5);
        }
        // Equals 3 * 0.18, the step after the last rising note, so the chord lands in rhythm.
        // Change it together with the loop's spacing or the number of notes.
        double hold = 0.54;
        // The final chord repeats the three rising notes and adds 62, the octave of 50. Each note
        // number doubles as its seed, giving every voice its own oscillator phases.
        foreach (int note in new[] { 62, 57, 54, 50 })
            Dsp.Layer(ref output, Brass.Note(sr, Pitch.Hz(note), 1.4, 0.9, 0.85, (ulong)note, 0.05, 0.5, 0.15), At(sr, hold), 0.35);
        Dsp.Layer(ref output, Drums.WarDrum(sr, 48, 1.2, 0.9, 0.6), At(sr, hold));
        Dsp.Layer(ref output, Drums.Anvil(sr, 49, 1, 1.2), At(sr, hold), 0.5);
        return WithRoom(sr, output, 0.8, 0.35, 1.5);
    }

    public static float[] LoseGame(int sr)
    {
        var output = Silence(sr, 3.2);
        int[] fall = [50, 48, 46, 45];
        // Pairs with fall by index, so both arrays need the same length.
        double[] starts = [0, 0.42, 0.84, 1.26];
        for (int i = 0; i < fall.Length; i++)
        {
            // Short notes are held 0.36 s of the 0.42 s step, and their 0.35 s release runs under
            // the next note. The last one is held 1.3 s to close the phrase.
            double length = i == fall.Length - 1 ? 1.3 : 0.36;
            Dsp.Layer(ref output, Brass.Note(sr, Pitch.Hz(fall[i]), length, 0.75, 0.4, (ulong)(51 + i), 0.08, 0.35, 0.1), At(sr, starts[i]), 0.8);
            // Doubles the line an octave (12 semitones) lower, darker and quieter, with its own
            // seeds so the two do not move in lockstep.
            Dsp.Layer(ref output, Brass.Note(sr, Pitch.Hz(fall[i] - 12), length, 0.7, 0.3, (ulong)(61 + i), 0.1, 0.35, 0.05), At(sr, starts[i]), 0.5);
        }
        // Falls together with the last note; 1.26 repeats starts[3].
        Dsp.Layer(ref output, Drums.WarDrum(sr, 58, 1.2, 0.75, 0.8), At(sr, 1.26));
        return WithRoom(sr, output, 0.85, 0.35, 1.8);
    }

    public static float[] ButtonExit(int sr)
    {
        var output = Silence(sr, 0.3);
        Dsp.Layer(ref output, Knock(sr, 900, 0.02, 71), 0);
        Dsp.Layer(ref output, Knock(sr, 560, 0.03, 72, 0.8), At(sr, 0.07), 0.9);
        Dsp.Layer(ref output, Drums.Tom(sr, 73, 0.6, 1.2), At(sr, 0.07), 0.35);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] ChangePageBook(int sr)
    {
        // The whoosh lasts 0.32 s; the hiss at 0.24 s and knock at 0.27 s come in before it ends,
        // as the page lands.
        var output = Whoosh(sr, 0.32, 1200, 5500, 1.2, 81);
        Dsp.Layer(ref output, Hiss(sr, 0.08, 2500, 9000, 0.002, 0.012, 82), At(sr, 0.24), 0.6);
        Dsp.Layer(ref output, Knock(sr, 300, 0.02, 83, 0.3), At(sr, 0.27), 0.3);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] ErrorMessage(int sr)
    {
        var output = Silence(sr, 0.45);
        // Held 0.1 s plus 0.06 s release, this note is over at 0.16 s, exactly when the next one,
        // a semitone lower, begins. Vibrato depth is 0 to keep both flat.
        Dsp.Layer(ref output, Brass.Note(sr, Pitch.Hz(45), 0.1, 0.9, 0.7, 91, 0.01, 0.06, 0), 0);
        Dsp.Layer(ref output, Brass.Note(sr, Pitch.Hz(44), 0.16, 0.9, 0.7, 92, 0.01, 0.08, 0), At(sr, 0.16));
        Dsp.Layer(ref output, Drums.Tom(sr, 93, 0.7, 0.8), 0, 0.4);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] PickUpBooks(int sr)
    {
        var output = Boom(sr, 0.3, 170, 95, 0.05, 101, 0.3, 500);
        // Comes before the layers, so only the boom is reduced to 0.7.
        Dsp.Scale(output, 0.7);
        Dsp.Layer(ref output, Hiss(sr, 0.25, 1500, 7000, 0.02, 0.05, 102), At(sr, 0.03), 0.5);
        Dsp.Layer(ref output, Knock(sr, 380, 0.03, 103, 0.6), At(sr, 0.12), 0.4);
        return Dsp.CloseTail(output, sr);
    }

    /// <summary>A gruff orc "hrah!": a gliding voice through vowel formants, over a drum.</summary>
    public static float[] AcceptButtonOrc(int sr)
    {
        int n = Dsp.Frames(0.5, sr);
        var output = new float[n];
        var noise = new Noise(111);
        var voice = new Oscillator(Waveform.Saw, sr, 0.5);
        var roughness = new Oscillator(Waveform.Sine, sr);
        // Three parallel resonances shape the buzz into a vowel; weights holds the level of each
        // by index, so keep the two arrays the same length.
        var formants = new[] { Biquad.BandPass(sr, 650, 6), Biquad.BandPass(sr, 1080, 7), Biquad.BandPass(sr, 2450, 9) };
        double[] weights = [1.0, 0.6, 0.25];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // Pitch rises from 95 Hz to 140 Hz at 0.16 s and is back at 95 Hz from 0.32 s, where
            // Math.Min stops the arc. The 31 Hz oscillator adds the growl on top.
            double f = 95 + 45 * Math.Sin(Math.PI * Math.Min(t / 0.32, 1)) + 8 * roughness.Next(31);
            double source = voice.Next(f) + 0.25 * noise.NextSigned();
            double x = 0;
            for (int k = 0; k < formants.Length; k++) x += weights[k] * formants[k].Process(source);
            // The envelope holds for 0.26 s and releases over 0.12 s, so the voice is silent by
            // 0.38 s, inside the 0.5 s buffer.
            output[i] = (float)(2.2 * x * Envelope.Adsr(t, 0.03, 0.1, 0.8, 0.12, 0.26));
        }
        Dsp.Layer(ref output, Drums.WarDrum(sr, 112, 0.8, 1.2, 0.25), 0, 0.6);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] CancelButton(int sr)
    {
        int n = Dsp.Frames(0.26, sr);
        var output = new float[n];
        var tone = new Oscillator(Waveform.Triangle, sr, 0.25);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // The pitch glides down from 520 Hz towards 240 Hz while the level dies away, which
            // gives the falling blip of a cancel.
            output[i] = (float)(0.6 * tone.Next(Envelope.Glide(t, 520, 240, 0.06)) * Envelope.Percussive(t, 0.002, 0.05));
        }
        Dsp.Layer(ref output, Knock(sr, 700, 0.02, 121), 0, 0.7);
        return Dsp.CloseTail(output, sr);
    }
}
