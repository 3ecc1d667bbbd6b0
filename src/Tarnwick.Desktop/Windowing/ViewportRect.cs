namespace Tarnwick.Desktop.Windowing;

/// <summary>A pixel rectangle of the window, top-left origin.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
}
