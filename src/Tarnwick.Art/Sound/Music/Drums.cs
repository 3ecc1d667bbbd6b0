/*
 * Synthesises single percussion hits for the music and the interface effects, each into a new mono
 * array. Most methods run a per-sample loop that multiplies oscillators and filtered noise by
 * percussive envelopes; Tom is a WarDrum with other settings, and Anvil layers FM partials before
 * adding its noise. Oscillators, filters and noise carry state from sample to sample, so they are
 * created per call and stepped once per frame in order. The seed affects only the noise, and
 * CloseTail finishes every buffer.
 */
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound.Music;

/// <summary>The war-camp percussion: big skin drums, a frame drum, sticks, an anvil and a shaker.</summary>
public static class Drums
{
    /// <summary>A big low drum: a falling sine body, a second skin mode and a soft felt thump.</summary>
    public static float[] WarDrum(int sampleRate, ulong seed, double velocity = 1, double tune = 1, double decay = 0.45)
    {
        // Four decay times leave room for the body to fade: 1.8 s at the default decay, 0.88 s for
        // Tom.
        int n = Dsp.Frames(decay * 4, sampleRate);
        var output = new float[n];
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var mode = new Oscillator(Waveform.Sine, sampleRate);
        var noise = new Noise(seed);
        var felt = Biquad.LowPass(sampleRate, 900 * tune, 0.8);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            // The skin drops from 150 Hz towards 52 Hz at tune 1. Tom's 1.9 raises that to 285 and
            // about 99 Hz.
            double f = Envelope.Glide(t, 150 * tune, 52 * tune, 0.035);
            // The second mode follows the same falling pitch at 1.58 times the frequency and lasts
            // 0.3 of the decay, so only the low body remains in the tail. The felt noise is just
            // the first thump.
            double x = body.Next(f) * Envelope.Percussive(t, 0.003, decay)
                + 0.35 * mode.Next(f * 1.58) * Envelope.Percussive(t, 0.002, decay * 0.3)
                + 0.5 * felt.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.001, 0.018);
            // Velocity sits inside the tanh, so harder hits grow denser as well as louder.
            // Dividing by tanh(1.4) maps x = 1 at velocity 1 to exactly 1; stronger input levels
            // off near 1.13.
            output[i] = (float)(Math.Tanh(1.4 * x * velocity) / Math.Tanh(1.4));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A higher tom for fills and off-beats.</summary>
    public static float[] Tom(int sampleRate, ulong seed, double velocity = 1, double tune = 1) =>
        WarDrum(sampleRate, seed, velocity, 1.9 * tune, 0.22);

    /// <summary>A hand-struck frame drum: a short tone under a bright skin slap, where a snare would sit.</summary>
    public static float[] FrameDrum(int sampleRate, ulong seed, double velocity = 1)
    {
        int n = Dsp.Frames(0.5, sampleRate);
        var output = new float[n];
        var tone = new Oscillator(Waveform.Sine, sampleRate);
        var noise = new Noise(seed);
        var skin = Biquad.BandPass(sampleRate, 1800, 0.9);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            // The tone settles towards 185 Hz while band-passed noise around 1800 Hz supplies the
            // slap.
            double x = 0.6 * tone.Next(Envelope.Glide(t, 260, 185, 0.02)) * Envelope.Percussive(t, 0.002, 0.09)
                + 1.3 * skin.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.001, 0.07);
            // Velocity is a plain factor here, without the saturation of WarDrum, so it changes
            // level but not colour.
            output[i] = (float)(x * velocity);
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Two wooden sticks knocked together.</summary>
    public static float[] Stick(int sampleRate, ulong seed, double velocity = 1, double tune = 1)
    {
        int n = Dsp.Frames(0.15, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        // The narrow band makes the noise ring at a woody pitch, but lets little of it through,
        // which the 2.5 gain below offsets.
        var wood = Biquad.BandPass(sampleRate, 2300 * tune, 6);
        var knock = new Oscillator(Waveform.Sine, sampleRate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            // The sine at 1150 Hz lies an octave under the 2300 Hz band; tune scales both, so that
            // interval holds for every variant.
            double x = 2.5 * wood.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.0005, 0.02)
                + 0.5 * knock.Next(1150 * tune) * Envelope.Percussive(t, 0.0005, 0.012);
            output[i] = (float)(x * velocity);
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A hammer on an anvil: inharmonic metal partials, the forge of the camp.</summary>
    public static float[] Anvil(int sampleRate, ulong seed, double velocity = 1, double tune = 1)
    {
        // Multiples of the 620 Hz base. They are not whole numbers, so the partials do not fuse
        // into one clear note as harmonics would. The gains match by index.
        double[] ratios = [1.0, 2.76, 5.40, 8.93];
        double[] gains = [1.0, 0.6, 0.35, 0.2];
        int n = Dsp.Frames(1.2, sampleRate);
        var output = new float[n];
        for (int p = 0; p < ratios.Length; p++)
        {
            // The term 0.35 / (1 + p * 0.6) shrinks from 0.35 for the lowest partial to 0.125 for
            // the highest.
            var partial = FmTone.Render(sampleRate, 620 * tune * ratios[p], 1.2, 1.41, 1.2, 0.01, 0.35 / (1 + p * 0.6), 0.0008);
            // The four gains sum to 2.15, so the factor 0.4 brings their total to 0.86 at velocity
            // 1.
            Dsp.Layer(ref output, partial, 0, gains[p] * 0.4 * velocity);
        }
        var noise = new Noise(seed);
        var hit = Biquad.HighPass(sampleRate, 3000);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            // Adds to the partials already in the buffer; a plain assignment would erase them.
            // This burst of a few milliseconds is the hammer's contact.
            output[i] += (float)(0.4 * velocity * hit.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.0005, 0.006));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A seed-pod shaker for the driving sixteenths.</summary>
    public static float[] Shaker(int sampleRate, ulong seed, double velocity = 1)
    {
        int n = Dsp.Frames(0.12, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var hp = Biquad.HighPass(sampleRate, 5000, 0.8);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            // The 6 ms attack is far slower than the 0.5 ms of the stick, so the seeds swish
            // instead of clicking.
            output[i] = (float)(velocity * hp.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.006, 0.025));
        }
        return Dsp.CloseTail(output, sampleRate);
    }
}
