/*
 * Builds the raw samples of the spell effects by layering generated parts over a silent buffer.
 * Layer takes that buffer by reference, At turns seconds into an offset, and WithRoom comes last
 * so that its room covers the whole sum. Timing and pitch vary through Noise with fixed seeds, so
 * adding or reordering Range calls changes the values drawn after them.
 */
using Tarnwick.Art.Sound.Music;
using Tarnwick.Art.Sound.Synth;
using static Tarnwick.Art.Sound.EffectParts;

namespace Tarnwick.Art.Sound;

/// <summary>Raw spell effects: bigger versions of the tower sounds, with more room.</summary>
public static class SpellSounds
{
    public static float[] HailOfArrows(int sr)
    {
        var output = Silence(sr, 2.0);
        var noise = new Noise(301);
        // Twelve shots leave within about 0.58 s, the whooshes start from 0.45 to 0.85 s and the
        // impacts land between 1.0 and 1.6 s. A separate seed per layer keeps the repeats from
        // being identical.
        for (int k = 0; k < 12; k++)
            Dsp.Layer(ref output, Twang(sr, noise.Range(110, 170), 0.3, (ulong)(310 + k)), At(sr, 0.05 * k + noise.Range(0, 0.03)), 0.45);
        for (int k = 0; k < 6; k++)
            Dsp.Layer(ref output, Whoosh(sr, 0.5, 4500, 1400, 2.5, (ulong)(330 + k)), At(sr, 0.45 + 0.08 * k), 0.35);
        for (int k = 0; k < 10; k++)
            Dsp.Layer(ref output, Knock(sr, noise.Range(220, 380), 0.03, (ulong)(340 + k), 0.5), At(sr, 1.0 + noise.Range(0, 0.6)), 0.5);
        return WithRoom(sr, output, 0.6, 0.2, 0.8);
    }

    public static float[] Fireball(int sr)
    {
        int roar = Dsp.Frames(0.8, sr);
        var output = Silence(sr, 2.0);
        var noise = new Noise(351);
        var lp = new Biquad(sr);
        for (int i = 0; i < roar; i++)
        {
            double x = (double)i / roar;
            // Opens the filter from 350 Hz towards 2800 Hz as the roar nears, passing about 990 Hz
            // halfway. The loop assigns to output, so it must run before the layers are added.
            if ((i & 15) == 0) lp.SetLowPass(350 * Math.Pow(8, x), 1.2);
            output[i] = (float)(lp.Process(noise.NextSigned()) * Envelope.SmoothStep(x * 1.4) * (1 - 0.3 * x) * 1.2);
        }
        Dsp.Layer(ref output, Crackle(sr, 0.8, 90, 352, 2000), 0, 0.3);
        Dsp.Layer(ref output, Boom(sr, 1.2, 95, 32, 0.35, 353, 1.0, 1800), At(sr, 0.75));
        Dsp.Layer(ref output, Crackle(sr, 0.8, 50, 354, 1500), At(sr, 0.8), 0.25);
        return WithRoom(sr, output, 0.6, 0.2, 1.0);
    }

    public static float[] PoisonBottles(int sr)
    {
        var output = Silence(sr, 1.7);
        var noise = new Noise(361);
        double[] smashes = [0, 0.14, 0.3];
        for (int s = 0; s < smashes.Length; s++)
        {
            // The hiss and its five chimes share this offset, with each chime up to 50 ms late so
            // the glass scatters.
            int at = At(sr, smashes[s]);
            Dsp.Layer(ref output, Hiss(sr, 0.12, 3000, 12000, 0.0005, 0.02, (ulong)(362 + s)), at, 0.8);
            for (int k = 0; k < 5; k++)
                Dsp.Layer(ref output, Chime(sr, noise.Range(2400, 5200), 0.3, 1.41, 2.2, noise.Range(0.03, 0.08)), at + At(sr, noise.Range(0, 0.05)), 0.25);
        }
        var hiss = Hiss(sr, 1.3, 2000, 6000, 0.15, 0.4, 371);
        Dsp.Layer(ref output, hiss, At(sr, 0.2), 0.35);
        Dsp.Layer(ref output, Bubbles(sr, 1.3, 70, 300, 900, 372), At(sr, 0.2), 0.45);
        return WithRoom(sr, output, 0.5, 0.2, 0.6);
    }

    public static float[] Frostnova(int sr)
    {
        var output = Silence(sr, 2.2);
        var noise = new Noise(381);
        Dsp.Layer(ref output, Whoosh(sr, 0.6, 800, 6000, 1.0, 382), 0, 0.7);
        // Ice crystals forming: a falling cascade of high, glassy chimes from the D minor chord.
        int[] crystals = [98, 93, 89, 86, 81, 77, 74];
        // Notes start 45 ms apart with at most 10 ms of jitter, so the falling order holds, from
        // about 2349 Hz down to 587 Hz.
        for (int k = 0; k < crystals.Length; k++)
            Dsp.Layer(ref output, Chime(sr, Pitch.Hz(crystals[k]), 1.4, 1.41, 1.2, 0.5), At(sr, 0.35 + 0.045 * k + noise.Range(0, 0.01)), 0.35);
        Dsp.Layer(ref output, Crackle(sr, 0.35, 220, 383, 3500), At(sr, 0.33), 0.5);
        Dsp.Layer(ref output, Boom(sr, 0.6, 120, 60, 0.12, 384, 0.3, 900), At(sr, 0.33), 0.5);
        return WithRoom(sr, output, 0.85, 0.35, 1.6);
    }
}
