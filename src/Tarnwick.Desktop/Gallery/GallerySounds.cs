using Tarnwick.Platform.Audio;

namespace Tarnwick.Desktop.Gallery;

/// <summary>Two synthesized clips for the gallery: a short blip and a soft two-note loop that wraps without a click.</summary>
public static class GallerySounds
{
    public const int SampleRate = 44100;

    public static AudioClip Blip()
    {
        var n = SampleRate * 3 / 20;
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            var envelope = MathF.Exp(-t * 30f);
            samples[i] = 0.5f * envelope * MathF.Sin(2 * MathF.PI * (880f + 600f * t) * t);
        }
        return new AudioClip("gallery-blip", samples, SampleRate);
    }

    /// <summary>Whole periods of both notes fit the loop exactly, so its end meets its start.</summary>
    public static AudioClip Pad()
    {
        var n = SampleRate * 2;
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            samples[i] = 0.08f * (MathF.Sin(2 * MathF.PI * 220f * t) + 0.5f * MathF.Sin(2 * MathF.PI * 330f * t));
        }
        return new AudioClip("gallery-pad", samples, SampleRate);
    }
}
