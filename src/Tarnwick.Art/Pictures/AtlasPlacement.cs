namespace Tarnwick.Art.Pictures;

/// <summary>Where one picture sits: page index and its pixel rectangle (padding not included).</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height);
