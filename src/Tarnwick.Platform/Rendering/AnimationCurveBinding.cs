namespace Tarnwick.Platform.Rendering;

/// <summary>A curve and what it drives: a property of the object at <see cref="Path"/> below the player ("" = the player's own).</summary>
public sealed record AnimationCurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
