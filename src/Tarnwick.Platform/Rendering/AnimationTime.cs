namespace Tarnwick.Platform.Rendering;

internal static class AnimationTime
{
    /// <summary>This frame's step for the mode; real time is capped like game time so a stall does not jump.</summary>
    public static float Delta(Clock clock, AnimatorUpdateMode mode) =>
        mode == AnimatorUpdateMode.UnscaledTime ? MathF.Min(clock.UnscaledDeltaTime, clock.MaximumDeltaTime) : clock.DeltaTime;
}
