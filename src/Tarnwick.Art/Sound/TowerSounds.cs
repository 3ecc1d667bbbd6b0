/*
 * Renders each tower effect as a float array at the given sample rate, starting from one base
 * sound and adding parts with Dsp.Layer. Layer can replace the array when a part runs past its
 * end, so output is passed by ref and the new reference is the one returned. CannonExplosion and
 * Construction return through WithRoom, the others through Dsp.CloseTail, which fades the end to
 * zero.
 */
using Tarnwick.Art.Sound.Music;
using Tarnwick.Art.Sound.Synth;
using static Tarnwick.Art.Sound.EffectParts;

namespace Tarnwick.Art.Sound;

/// <summary>Raw tower effects: twang, boom, bubbling hiss, crackle, hammering and the gold chime.</summary>
public static class TowerSounds
{
    public static float[] ArrowFire(int sr)
    {
        var output = Twang(sr, 135, 0.35, 201);
        Dsp.Layer(ref output, Whoosh(sr, 0.16, 1800, 4200, 1.5, 202), At(sr, 0.015), 0.6);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] CannonFire(int sr)
    {
        var output = Boom(sr, 0.9, 115, 40, 0.22, 211, 0.8, 650);
        Dsp.Layer(ref output, Knock(sr, 260, 0.03, 212, 0.4), 0, 0.4);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] CannonExplosion(int sr)
    {
        var output = Boom(sr, 1.3, 85, 30, 0.38, 221, 1.0, 1400);
        var debris = Crackle(sr, 0.9, 60, 222, 1800);
        Dsp.Layer(ref output, debris, At(sr, 0.05), 0.25);
        return WithRoom(sr, output, 0.5, 0.2, 0.8);
    }

    public static float[] PoisonJet(int sr)
    {
        var output = Hiss(sr, 0.6, 2500, 7000, 0.04, 0.18, 231);
        // Scales in place, so the result can be ignored; done before layering so that only the
        // hiss is turned down.
        Dsp.Scale(output, 0.6);
        Dsp.Layer(ref output, Bubbles(sr, 0.6, 60, 350, 1100, 232), 0, 0.5);
        Dsp.Layer(ref output, Whoosh(sr, 0.2, 600, 1800, 2, 233), 0, 0.5);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] TeslaBolt(int sr)
    {
        int n = Dsp.Frames(0.45, sr);
        var output = new float[n];
        // Fixed seed, so the bolt is the same on each render. The pitch and the flicker draw from
        // it in turn, so an extra or reordered draw changes both.
        var noise = new Noise(241);
        // Half a cycle in, the saw is at its zero crossing and starts without a step.
        var buzz = new Oscillator(Waveform.Saw, sr, 0.5);
        var band = Biquad.BandPass(sr, 2200, 0.8);
        var jitter = new OnePole(sr, 60);
        var stutter = new OnePole(sr, 8);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // Low-passing at 60 Hz removes much of the noise's level, so it is boosted by 4 first;
            // the result wanders around 85 Hz.
            double f = 85 * (1 + 0.6 * jitter.LowPass(noise.NextSigned() * 4));
            // The sign switches the gain between 1.0 and 0.2 about 23 times a second, and the slow
            // noise shifts the phase to make the rhythm uneven.
            double flicker = 0.6 + 0.4 * Math.Sign(Math.Sin(2 * Math.PI * 23 * t + 30 * stutter.LowPass(noise.NextSigned())));
            output[i] = (float)(band.Process(buzz.Next(f)) * flicker * Envelope.Percussive(t, 0.002, 0.12) * 1.6);
        }
        Dsp.Layer(ref output, Crackle(sr, 0.4, 140, 242, 2500), 0, 0.7);
        Dsp.Layer(ref output, Hiss(sr, 0.05, 4000, 12000, 0.001, 0.01, 243), 0, 0.8);
        return Dsp.CloseTail(output, sr);
    }

    public static float[] Construction(int sr)
    {
        var output = Silence(sr, 0.9);
        double[] hits = [0, 0.2, 0.42];
        for (int i = 0; i < hits.Length; i++)
        {
            // Each hit gets its own first value (520, 580, 640) and its own seed, so the three do
            // not sound identical.
            Dsp.Layer(ref output, Knock(sr, 520 + 60 * i, 0.03, (ulong)(251 + i), 0.7), At(sr, hits[i]), 0.9);
            Dsp.Layer(ref output, Drums.Tom(sr, (ulong)(255 + i), 0.5, 1.3), At(sr, hits[i]), 0.3);
        }
        Dsp.Layer(ref output, Drums.Stick(sr, 258), At(sr, 0.44), 0.5);
        return WithRoom(sr, output, 0.3, 0.15, 0.4);
    }

    /// <summary>Gold: two bright coin chimes a fifth apart.</summary>
    public static float[] Sell(int sr)
    {
        var output = Silence(sr, 0.9);
        Dsp.Layer(ref output, Chime(sr, Pitch.Hz(86), 0.8, 3.01, 1.4, 0.25), 0);
        Dsp.Layer(ref output, Chime(sr, Pitch.Hz(93), 0.8, 3.01, 1.4, 0.3), At(sr, 0.075), 0.9);
        Dsp.Layer(ref output, Hiss(sr, 0.05, 6000, 14000, 0.001, 0.008, 261), 0, 0.3);
        return Dsp.CloseTail(output, sr);
    }
}
