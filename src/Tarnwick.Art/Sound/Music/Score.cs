using Tarnwick.Art.Sound.Synth;

namespace Tarnwick.Art.Sound.Music;

/// <summary>
/// A loop being written: rendered voices are placed on a beat grid into a dry bus and a reverb send, and
/// the render wraps everything past the loop's end (ringing notes, drum tails, the reverb) back onto its
/// start. The loop then plays on into itself exactly as if it had been playing forever.
/// </summary>
public sealed class Score
{
    private readonly float[] dryLeft;
    private readonly float[] dryRight;
    private readonly float[] sendLeft;
    private readonly float[] sendRight;

    /// <param name="tailSeconds">Room past the loop's end for ringing voices and the reverb; more than the longest of them.</param>
    public Score(int sampleRate, double beatsPerMinute, int beatsPerBar, int bars, double tailSeconds = 10)
    {
        if (bars <= 0 || beatsPerBar <= 0 || beatsPerMinute <= 0) throw new ArgumentOutOfRangeException(nameof(bars), "A loop needs bars, beats and a tempo.");
        SampleRate = sampleRate;
        SecondsPerBeat = 60 / beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        LoopFrames = (int)Math.Round(bars * beatsPerBar * SecondsPerBeat * sampleRate);
        int total = LoopFrames + Dsp.Frames(tailSeconds, sampleRate);
        dryLeft = new float[total];
        dryRight = new float[total];
        sendLeft = new float[total];
        sendRight = new float[total];
    }

    public int SampleRate { get; }
    public double SecondsPerBeat { get; }
    public int BeatsPerBar { get; }
    public int LoopFrames { get; }

    /// <summary>Places a rendered mono voice at a beat (wrapping beats outside the loop into it).</summary>
    public void Add(float[] voice, double beat, double gainDb, double pan = 0, double reverbSend = 0.25)
    {
        int offset = (int)Math.Round(beat * SecondsPerBeat * SampleRate) % LoopFrames;
        if (offset < 0) offset += LoopFrames;
        var (left, right) = Dsp.Pan(pan);
        double gain = Dsp.DbToGain(gainDb);
        Dsp.MixInto(dryLeft, voice, offset, gain * left);
        Dsp.MixInto(dryRight, voice, offset, gain * right);
        if (reverbSend > 0)
        {
            Dsp.MixInto(sendLeft, voice, offset, gain * left * reverbSend);
            Dsp.MixInto(sendRight, voice, offset, gain * right * reverbSend);
        }
    }

    /// <summary>Mixes dry and reverb and wraps the tail: interleaved stereo, exactly <see cref="LoopFrames"/> frames.</summary>
    public float[] RenderLoop(double roomSize, double damping, double wetGain)
    {
        var reverb = new Reverb(SampleRate, roomSize, damping);
        var (wetLeft, wetRight) = reverb.Process(sendLeft, sendRight);
        int total = dryLeft.Length;
        // The render stops somewhere in the last echoes; fade them out so the cut leaves no step.
        int fade = Math.Min(Dsp.Frames(1.0, SampleRate), total - LoopFrames);
        var loopLeft = new double[LoopFrames];
        var loopRight = new double[LoopFrames];
        for (int i = 0; i < total; i++)
        {
            double g = i < total - fade ? 1 : (double)(total - 1 - i) / fade;
            int at = i % LoopFrames;
            loopLeft[at] += (dryLeft[i] + wetGain * wetLeft[i]) * g;
            loopRight[at] += (dryRight[i] + wetGain * wetRight[i]) * g;
        }
        var output = new float[LoopFrames * 2];
        for (int i = 0; i < LoopFrames; i++)
        {
            output[2 * i] = (float)loopLeft[i];
            output[2 * i + 1] = (float)loopRight[i];
        }
        return output;
    }
}
