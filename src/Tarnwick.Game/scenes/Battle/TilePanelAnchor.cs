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

    /// <summary>Slide the panel back inside the screen when its point lies near an edge.</summary>
    public bool KeepOnScreen;

    /// <summary>With <see cref="KeepOnScreen"/>: canvas pixels kept free at the top (the HUD's bar).</summary>
    public float TopInset;

    private const float edgeMargin = 12f;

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
        var topLeft = screen - size / 2f;
        if (KeepOnScreen)
        {
            var canvasSize = new Vector2(Engine.Screen.Width, Engine.Screen.Height) / scale;
            topLeft.X = Math.Clamp(topLeft.X, edgeMargin, Math.Max(edgeMargin, canvasSize.X - size.X - edgeMargin));
            topLeft.Y = Math.Clamp(topLeft.Y, TopInset, Math.Max(TopInset, canvasSize.Y - size.Y - edgeMargin));
        }
        Panel.Place(topLeft, size);
    }
}
