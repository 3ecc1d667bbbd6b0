namespace Tarnwick.Art.Sound.Synth;

/// <summary>Basic oscillator shapes.</summary>
public enum Waveform
{
    Sine,
    Saw,
    Square,
    Triangle,
}
