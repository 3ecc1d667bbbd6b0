using System.Numerics;

namespace Tarnwick.Platform.Rendering;

/// <summary>
/// Orthographic camera. World space is y-up; screen space is pixels from the top-left of the game viewport.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera <see cref="Engine.MainCamera"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5.4f;
    /// <summary>What the screen is cleared to before the world is drawn.</summary>
    public Color BackgroundColor = new(0.1f, 0.12f, 0.1f);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)Engine.Screen.Width / Engine.Screen.Height;

    /// <summary>The visible area in world units.</summary>
    public Vector2 ViewSize => new(OrthographicSize * 2 * Aspect, OrthographicSize * 2);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Engine.Renderers.AddCamera(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Renderers.RemoveCamera(this);

    /// <summary>The world point under a screen point.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var s = Engine.Screen;
        var view = ViewSize;
        var p = Transform.Position;
        return new Vector2(p.X + (screen.X / s.Width - 0.5f) * view.X, p.Y + (0.5f - screen.Y / s.Height) * view.Y);
    }

    /// <summary>The screen point where a world point is drawn.</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var s = Engine.Screen;
        var view = ViewSize;
        var p = Transform.Position;
        return new Vector2(((world.X - p.X) / view.X + 0.5f) * s.Width, (0.5f - (world.Y - p.Y) / view.Y) * s.Height);
    }
}
