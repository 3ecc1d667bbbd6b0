using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Desktop.Drawing;

/// <summary>The camera's mapping from the y-up world to viewport pixels (top-left origin), worked out once per frame.</summary>
public readonly record struct WorldToScreen(Vector2 CameraPosition, float PixelsPerUnit, float ViewportWidth, float ViewportHeight)
{
    public static WorldToScreen Of(Camera camera, int viewportWidth, int viewportHeight) =>
        new(camera.Transform.Position, viewportHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize)), viewportWidth, viewportHeight);

    public Vector2 Apply(Vector2 world) =>
        new((world.X - CameraPosition.X) * PixelsPerUnit + ViewportWidth / 2f,
            (CameraPosition.Y - world.Y) * PixelsPerUnit + ViewportHeight / 2f);

    /// <summary>A world rectangle as a pixel rectangle (X, Y = top-left).</summary>
    public Rect Apply(Rect world)
    {
        var topLeft = Apply(new Vector2(world.X, world.YMax));
        return new Rect(topLeft.X, topLeft.Y, world.Width * PixelsPerUnit, world.Height * PixelsPerUnit);
    }
}
