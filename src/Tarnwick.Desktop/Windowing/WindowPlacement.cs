namespace Tarnwick.Desktop.Windowing;

/// <summary>The window's frame as the window manager draws it: pixels on each side of the client area.</summary>
public readonly record struct WindowBorders(int Top, int Left, int Bottom, int Right);

/// <summary>Where a window goes so that it and its frame lie inside the screen's usable area.</summary>
public static class WindowPlacement
{
    /// <summary>
    /// The client area (position and size) that fits, keeping the picture's 16:9 where it must shrink and
    /// centred in the room left; null when the window already fits where it is.
    /// </summary>
    public static ViewportRect? Fit(ViewportRect usable, WindowBorders borders, ViewportRect client)
    {
        var roomWidth = usable.Width - borders.Left - borders.Right;
        var roomHeight = usable.Height - borders.Top - borders.Bottom;
        if (roomWidth < 1 || roomHeight < 1) return null;

        var inside = client.X - borders.Left >= usable.X && client.Y - borders.Top >= usable.Y
            && client.X + client.Width + borders.Right <= usable.X + usable.Width
            && client.Y + client.Height + borders.Bottom <= usable.Y + usable.Height;
        if (inside) return null;

        var width = client.Width;
        var height = client.Height;
        if (width > roomWidth || height > roomHeight)
        {
            var fitted = Letterbox.Fit(roomWidth, roomHeight);
            // A size smaller than the room in one direction keeps that side as it was.
            width = Math.Min(width, fitted.Width);
            height = Math.Min(height, fitted.Height);
        }
        var x = usable.X + borders.Left + (roomWidth - width) / 2;
        var y = usable.Y + borders.Top + (roomHeight - height) / 2;
        return new ViewportRect(x, y, width, height);
    }
}
