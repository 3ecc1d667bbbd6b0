using System.Numerics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Automation;

/// <summary>
/// Where objects are on screen for the driver: a widget's box centre, else its renderer's bounds through the
/// main camera; what a press would hit: the topmost interface target there. Works headless too.
/// </summary>
public sealed class ScreenLocator(Engine engine) : IScreenLocator
{
    /// <inheritdoc/>
    public Vector2? ScreenCentre(GameObject obj)
    {
        if (obj.GetComponent<RectTransform>() != null && Canvas.RootCanvasOf(obj) != null)
            return RectTransform.ScreenRectOf(obj).Center;
        var renderer = obj.GetComponent<Renderer>();
        var camera = engine.MainCamera;
        if (renderer == null || camera == null) return null;
        return camera.WorldToScreenPoint(renderer.Bounds.Center);
    }

    /// <inheritdoc/>
    public GameObject? HitAt(Vector2 screen)
    {
        var events = engine.Scene.Get<EventSystem>();
        if (events != null) return events.ClickTargetAt(screen);
        var hits = UiScene.Of(engine).RaycastAll(screen);
        return hits.Count > 0 ? hits[0].GameObject : null;
    }
}
