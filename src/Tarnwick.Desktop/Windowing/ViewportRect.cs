namespace Tarnwick.Desktop.Windowing;

/// <summary>A pixel rectangle of the window, top-left origin.</summary>
public readonly record struct ViewportRect(int X, int Y, int Width, int Height)
{
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
