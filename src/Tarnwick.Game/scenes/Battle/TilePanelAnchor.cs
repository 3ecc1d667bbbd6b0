using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>Keeps a screen panel over a point of the map, so a tile's menu sits on its tile while the camera moves.</summary>
public class TilePanelAnchor : Component
{
    /// <summary>The panel's box; its top-left is set each frame.</summary>
    public RectTransform? Panel;

    /// <summary>The world offset from this object to the point the panel's centre covers.</summary>
    public Vector2 WorldOffset;

    protected override void LateUpdate() => Place();

    protected override void OnEnable() => Place();

    public void Place()
    {
        var camera = Engine.MainCamera;
        if (Panel == null || camera == null) return;
        var canvas = Panel.GetComponentInParent<Canvas>();
        var scale = canvas != null && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        var screen = camera.WorldToScreenPoint(Transform.Position + WorldOffset) / scale;
        var size = Panel.SizeDelta;
        Panel.Place(screen - size / 2f, size);
    }
}
