using Tarnwick.Art.Sound.Music;
using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound;

/// <summary>The shared pieces the effects are built from, so they all sound of one family.</summary>
public static class EffectParts
{
    /// <summary>A knock on wood: a resonant band of noise and a short tone at the same pitch.</summary>
    public static float[] Knock(int sampleRate, double frequency, double tau, ulong seed, double toneAmount = 0.6)
    {
        int n = Dsp.Frames(tau * 8 + 0.01, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var wood = Biquad.BandPass(sampleRate, frequency * 1.9, 4);
        var tone = new Oscillator(Waveform.Sine, sampleRate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double f = Envelope.Glide(t, frequency * 1.15, frequency, 0.01);
            output[i] = (float)(2.5 * wood.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.0008, tau * 0.6)
                + toneAmount * tone.Next(f) * Envelope.Percussive(t, 0.0008, tau));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Air moving past: noise through a band-pass whose centre glides, swelling and fading.</summary>
    public static float[] Whoosh(int sampleRate, double seconds, double fromHz, double toHz, double q, ulong seed)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var band = new Biquad(sampleRate);
        for (int i = 0; i < n; i++)
        {
            double x = (double)i / n;
            if ((i & 15) == 0) band.SetBandPass(fromHz * Math.Pow(toHz / fromHz, x), q);
            output[i] = (float)(band.Process(noise.NextSigned()) * Math.Pow(Math.Sin(Math.PI * x), 1.5) * Math.Sqrt(q));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A boom: a falling sine thump under a low-passed blast of noise, lightly saturated.</summary>
    public static float[] Boom(int sampleRate, double seconds, double fromHz, double toHz, double tau, ulong seed, double blast = 0.7, double blastCutoff = 700)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var body = new Oscillator(Waveform.Sine, sampleRate);
        var rumble = Biquad.LowPass(sampleRate, blastCutoff, 0.7);
        var crack = Biquad.HighPass(sampleRate, 2500);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double f = Envelope.Glide(t, fromHz, toHz, tau * 0.25);
            double x = body.Next(f) * Envelope.Percussive(t, 0.002, tau)
                + blast * rumble.Process(noise.NextSigned()) * 2.5 * Envelope.Percussive(t, 0.003, tau * 0.45)
                + 0.4 * crack.Process(noise.NextSigned()) * Envelope.Percussive(t, 0.0005, 0.006);
            output[i] = (float)Math.Tanh(1.6 * x);
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Electric crackle: sparse sharp sparks of random strength, each a short ring of high noise.</summary>
    public static float[] Crackle(int sampleRate, double seconds, double sparksPerSecond, ulong seed, double brightness = 3000)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var hp = Biquad.HighPass(sampleRate, brightness, 0.8);
        double spark = 0;
        double p = sparksPerSecond / sampleRate;
        for (int i = 0; i < n; i++)
        {
            if (noise.NextDouble() < p) spark = Math.Max(spark, noise.Range(0.3, 1));
            spark *= 0.992;
            output[i] = (float)(hp.Process(noise.NextSigned()) * spark * 2);
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Bubbles: short sine chirps that rise as they pop, at random times and sizes.</summary>
    public static float[] Bubbles(int sampleRate, double seconds, double perSecond, double lowHz, double highHz, ulong seed)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        int count = (int)(perSecond * seconds);
        for (int b = 0; b < count; b++)
        {
            int start = noise.NextInt(Math.Max(1, n - Dsp.Frames(0.23, sampleRate)));
            double f0 = noise.Range(lowHz, highHz);
            double tau = noise.Range(0.008, 0.025);
            double amp = noise.Range(0.3, 1);
            double phase = 0;
            int length = Math.Min(n - start, Dsp.Frames(tau * 9, sampleRate));
            for (int i = 0; i < length; i++)
            {
                double t = (double)i / sampleRate;
                phase += f0 * (1 + 6 * t / tau * 0.1) / sampleRate;
                output[start + i] += (float)(amp * Math.Sin(2 * Math.PI * phase) * Envelope.Percussive(t, 0.001, tau));
            }
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Steady noise through a band, with a soft envelope: hiss, wind, spray.</summary>
    public static float[] Hiss(int sampleRate, double seconds, double lowCut, double highCut, double attack, double tau, ulong seed)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var hp = Biquad.HighPass(sampleRate, lowCut);
        var lp = Biquad.LowPass(sampleRate, highCut);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            output[i] = (float)(lp.Process(hp.Process(noise.NextSigned())) * Envelope.Percussive(t, attack, tau));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A struck chime of two FM partials: coins, bells, ice.</summary>
    public static float[] Chime(int sampleRate, double frequency, double seconds, double ratio = 3.01, double index = 1.6, double tau = 0.35)
    {
        var output = FmTone.Render(sampleRate, frequency, seconds, ratio, index, 0.08, tau, 0.001);
        var upper = FmTone.Render(sampleRate, frequency * 2.76, seconds, 1.41, 0.8, 0.03, tau * 0.4, 0.001);
        Dsp.Layer(ref output, upper, 0, 0.3);
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A bow string let go: a bright plucked string that dies fast, with a wooden body knock.</summary>
    public static float[] Twang(int sampleRate, double frequency, double seconds, ulong seed)
    {
        int n = Dsp.Frames(seconds, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        var pluck = new PluckedString(sampleRate, frequency, noise, 0.988, 0.6, 0.7);
        var body = Biquad.BandPass(sampleRate, frequency * 2.3, 3);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sampleRate;
            double x = pluck.Next();
            output[i] = (float)((x + 1.5 * body.Process(x)) * Envelope.Percussive(t, 0.0015, seconds * 0.35));
        }
        Dsp.Layer(ref output, Knock(sampleRate, 420, 0.012, seed + 1, 0.3), 0, 0.5);
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>Metal links shaken: many small inharmonic clinks whose density follows a curve.</summary>
    public static float[] Rattle(int sampleRate, double seconds, int clinks, ulong seed)
    {
        int n = Dsp.Frames(seconds + 0.3, sampleRate);
        var output = new float[n];
        var noise = new Noise(seed);
        for (int k = 0; k < clinks; k++)
        {
            double at = seconds * Math.Pow(noise.NextDouble(), 1.6);
            double f = noise.Range(1800, 4200);
            var clink = FmTone.Render(sampleRate, f, 0.12, 1.41 + noise.Range(0, 0.3), 2.5, 0.01, noise.Range(0.015, 0.04), 0.0005);
            Dsp.Layer(ref output, clink, Dsp.Frames(at, sampleRate), noise.Range(0.2, 0.6));
        }
        return Dsp.CloseTail(output, sampleRate);
    }

    /// <summary>A war horn: two horns an octave apart, bright, with a lip scoop.</summary>
    public static float[] Horn(int sampleRate, double note, double seconds, ulong seed, double brightness = 0.9)
    {
        var high = Brass.Note(sampleRate, Pitch.Hz(note), seconds, 0.95, brightness, seed, 0.06, 0.3, 0.15);
        var low = Brass.Note(sampleRate, Pitch.Hz(note - 12), seconds, 0.9, brightness * 0.8, seed + 1, 0.07, 0.3, 0.1);
        Dsp.MixInto(high, low, 0, 0.7);
        return high;
    }

    /// <summary>The dry sound plus a room: the result is longer by the room's ring.</summary>
    public static float[] WithRoom(int sampleRate, float[] dry, double roomSize, double wet, double ringSeconds = 1.2)
    {
        var padded = new float[dry.Length + Dsp.Frames(ringSeconds, sampleRate)];
        Array.Copy(dry, padded, dry.Length);
        var reverb = new Reverb(sampleRate, roomSize, 0.5, 0.008).ProcessMono(padded);
        Dsp.MixInto(padded, reverb, 0, wet);
        return padded;
    }

    /// <summary>An empty buffer of the given length, to mix parts into.</summary>
    public static float[] Silence(int sampleRate, double seconds) => new float[Dsp.Frames(seconds, sampleRate)];

    public static int At(int sampleRate, double seconds) => (int)Math.Round(seconds * sampleRate);
}
