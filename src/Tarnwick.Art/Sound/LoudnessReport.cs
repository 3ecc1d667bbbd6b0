namespace Tarnwick.Art.Sound;

/// <summary>Level figures of a clip: sample peak and RMS in dBFS, and integrated loudness in LUFS.</summary>
public sealed record LoudnessReport(double PeakDbfs, double RmsDbfs, double IntegratedLufs)
{
    public override string ToString() => $"peak {PeakDbfs:0.00} dBFS, RMS {RmsDbfs:0.00} dBFS, {IntegratedLufs:0.0} LUFS";
}
