using System.Numerics;
using Tarnwick.Platform.Automation;

namespace Tarnwick.Platform.UI;

/// <summary>Screen places of widgets and what takes a press at a point, for the automation driver.</summary>
public sealed class UiScreenLocator(Engine engine) : IScreenLocator
{
    public Vector2? ScreenCentre(GameObject obj)
    {
        if (obj.GetComponent<RectTransform>() == null || Canvas.RootCanvasOf(obj) == null) return null;
        return RectTransform.ScreenRectOf(obj).Center;
    }

    public GameObject? HitAt(Vector2 screen)
    {
        var hits = UiScene.Of(engine).RaycastAll(screen);
        if (hits.Count > 0) return EventSystem.Current?.ClickTargetAt(screen) ?? hits[0].GameObject;
        return null;
    }
}
