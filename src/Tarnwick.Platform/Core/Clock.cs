namespace Tarnwick.Platform;

/// <summary>
/// Game time. Scaled time drives the fixed steps and scaled waits; real time is the host's clock.
/// Inside a fixed step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1f;

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Most real time one frame may take into account, so a stall does not run away.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0f : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; internal set; }

    /// <summary>Scaled time reached by the fixed steps.</summary>
    public float FixedTime { get; internal set; }

    public float UnscaledTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    internal float FrameDeltaTime;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Fixed steps taken since start.</summary>
    public long FixedStepCount { get; internal set; }
}
