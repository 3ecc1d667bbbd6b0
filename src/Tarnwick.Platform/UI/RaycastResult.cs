namespace Tarnwick.Platform.UI;

/// <summary>One graphic under the pointer; <see cref="Depth"/> 0 is the topmost.</summary>
public readonly record struct RaycastResult(Graphic Graphic, GameObject GameObject, int Depth);
