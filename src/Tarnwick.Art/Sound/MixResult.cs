using Tarnwick.Platform.Audio;

namespace Tarnwick.Art.Sound;

/// <summary>
/// An offline mix: the stereo clip (clamped to [-1, 1] as an output would), how many samples had to be
/// clamped, and the peak before clamping.
/// </summary>
public sealed record MixResult(AudioClip Mix, int ClippedSamples, double PeakBeforeClamp);
