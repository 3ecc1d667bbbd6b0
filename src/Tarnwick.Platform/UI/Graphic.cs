using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// Base of what the interface draws (images, texts). The drawer uses <see cref="GetScreenRect"/>,
/// <see cref="GetClipRect"/> and <see cref="DrawColor"/>: the colour times the state tint a button or toggle
/// puts on it, times the alpha of the canvas groups above and the visibility a toggle gives its checkmark.
/// A raycast target takes pointer hits inside its box, whatever its colour (a clear image is a blocker).
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint of the graphic, before the canvas groups' alpha.</summary>
    public Color Color = Color.White;
    /// <summary>Whether the graphic catches the pointer.</summary>
    public bool RaycastTarget = true;

    [NonSerialized] private Color tint = Color.White;
    [NonSerialized] private float visibility = 1f;

    /// <summary>The state tint set by the selectable that targets this graphic (white when none).</summary>
    public Color Tint
    {
        get => tint;
        internal set => tint = value;
    }

    /// <summary>0 or 1: a toggle's checkmark is drawn only while the toggle is on.</summary>
    public float Visibility
    {
        get => visibility;
        internal set => visibility = value;
    }

    /// <summary>The colour to draw with: colour × tint, alpha also × canvas-group alpha × visibility.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * tint;
            return c.WithAlpha(c.A * CanvasGroup.Of(GameObject).Alpha * visibility);
        }
    }

    /// <summary>The object's layout box, added when missing.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas above or on the object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The graphic's box in screen pixels.</summary>
    public Rect GetScreenRect() => RectTransform.ScreenRectOf(GameObject);

    /// <summary>Where drawing is cut off (masks above), or null.</summary>
    public Rect? GetClipRect() => RectMask.ClipRectOf(GameObject);

    /// <summary>Drawn this frame: active, enabled and on a drawn canvas.</summary>
    public bool IsDrawn => IsActiveAndEnabled && UiScene.IsOnDrawnCanvas(GameObject);
}
