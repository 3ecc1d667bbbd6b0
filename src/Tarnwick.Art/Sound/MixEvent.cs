using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>One clip started at a time in the offline mix, at a level in dB and a balance (-1 left .. +1 right).</summary>
public readonly record struct MixEvent(AudioClip Clip, double StartSeconds, double GainDb = 0, double Pan = 0);
