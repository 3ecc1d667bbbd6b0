using Tarnwick.Art.Sound.Synth;
using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>
/// Renders a list of clip events into one stereo buffer with the mixer's gain rule, so a stretch of play
/// can be heard (and measured) without the game running.
/// </summary>
public sealed class OfflineMixer
{
    private readonly double masterGain;

    public OfflineMixer(int sampleRate = SoundLibrary.DefaultSampleRate, double masterGainDb = 0)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        SampleRate = sampleRate;
        masterGain = MixerGain.ToLinear(masterGainDb);
    }

    public int SampleRate { get; }

    /// <summary>
    /// Mixes the events into <paramref name="durationSeconds"/> of stereo. Clips are cut at the end, which
    /// gets a short fade so the cut does not click; events starting before 0 play from part-way in.
    /// </summary>
    public MixResult Render(IEnumerable<MixEvent> events, double durationSeconds, string name = "Mix", double fadeOutSeconds = 0.02)
    {
        if (durationSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(durationSeconds), durationSeconds, "A mix must last longer than 0 s.");
        int frames = Dsp.Frames(durationSeconds, SampleRate);
        var left = new double[frames];
        var right = new double[frames];
        foreach (var e in events)
        {
            var clip = e.Clip ?? throw new ArgumentException("A mix event has no clip.", nameof(events));
            if (clip.SampleRate != SampleRate)
                throw new ArgumentException($"Clip '{clip.Name}' is at {clip.SampleRate} Hz but the mix is at {SampleRate} Hz.", nameof(events));
            if (clip.Channels > 2)
                throw new ArgumentException($"Clip '{clip.Name}' has {clip.Channels} channels; the mix takes mono or stereo.", nameof(events));
            double gain = MixerGain.ToLinear(e.GainDb) * masterGain;
            if (gain == 0) continue;
            double pan = Math.Clamp(e.Pan, -1, 1);
            double gainLeft = gain * Math.Min(1, 1 - pan);
            double gainRight = gain * Math.Min(1, 1 + pan);
            int start = (int)Math.Round(e.StartSeconds * SampleRate);
            var s = clip.Samples;
            int channels = clip.Channels;
            int first = Math.Max(0, -start);
            int last = Math.Min(clip.FrameCount, frames - start);
            for (int f = first; f < last; f++)
            {
                float l = s[f * channels];
                float r = channels == 2 ? s[f * channels + 1] : l;
                left[start + f] += l * gainLeft;
                right[start + f] += r * gainRight;
            }
        }

        var output = new float[frames * 2];
        int fade = Math.Min(frames, Dsp.Frames(fadeOutSeconds, SampleRate));
        int clipped = 0;
        double peak = 0;
        for (int f = 0; f < frames; f++)
        {
            double g = f >= frames - fade ? (double)(frames - 1 - f) / fade : 1;
            double l = left[f] * g, r = right[f] * g;
            peak = Math.Max(peak, Math.Max(Math.Abs(l), Math.Abs(r)));
            if (Math.Abs(l) > 1) clipped++;
            if (Math.Abs(r) > 1) clipped++;
            output[2 * f] = (float)Math.Clamp(l, -1, 1);
            output[2 * f + 1] = (float)Math.Clamp(r, -1, 1);
        }
        return new MixResult(new AudioClip(name, output, SampleRate, 2), clipped, peak);
    }
}
