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

    /// <summary>
    /// How fast game time runs against real time: 1 normal, 0 paused; negative and NaN read as 0.
    /// </summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0f : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; internal set; }

    /// <summary>Scaled time reached by the fixed steps.</summary>
    public float FixedTime { get; internal set; }

    /// <summary>Real seconds since start.</summary>
    public float UnscaledTime { get; internal set; }
    /// <summary>Real seconds this frame took.</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Frames run since start.</summary>
    public int FrameCount { get; internal set; }
    /// <summary>True while the fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }

    internal float FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, or of the fixed step while one runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Fixed steps taken since start.</summary>
    public long FixedStepCount { get; internal set; }
}
