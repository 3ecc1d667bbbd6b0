using System.Numerics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Platform.UI;

/// <summary>
/// The layout box of an interface object, in reference pixels of its canvas, y pointing down.
/// Anchors and pivot are fractions of the parent's box: (0,0) is its top-left corner, (1,1) its bottom-right.
/// Size = parent size × (AnchorMax − AnchorMin) + SizeDelta; the pivot sits at the anchor point (the anchors
/// interpolated by the pivot) plus AnchoredPosition. The object's Transform.LocalScale scales the box and
/// everything under it about the pivot (animations pulse buttons that way); the Transform's position and
/// rotation are not used by the interface. Inside a canvas, an object without a RectTransform passes its
/// parent's box on unchanged. Later children draw on top of earlier ones.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's box.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent's box; equal anchors give a fixed size.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point of the box, as a fraction of its size, that the position places.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchors, in reference pixels.</summary>
    public Vector2 AnchoredPosition;
    /// <summary>
    /// Size beyond the anchors' span, in reference pixels (the whole size when the anchors meet).
    /// </summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Makes the box fill its parent's box (anchors 0..1, no offsets).</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed-size box whose top-left corner sits at <paramref name="topLeft"/> from the parent's top-left.</summary>
    public RectTransform Place(Vector2 topLeft, Vector2 size)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = topLeft;
        SizeDelta = size;
        return this;
    }

    /// <summary>The box in window pixels of the game viewport, top-left origin.</summary>
    public Rect GetScreenRect() => ScreenRectOf(GameObject);

    /// <summary>The box in reference pixels of the root canvas (its top-left is 0,0).</summary>
    public Rect GetCanvasRect()
    {
        var r = GetScreenRect();
        var k = RootScaleOf(GameObject);
        return new Rect(r.X / k, r.Y / k, r.Width / k, r.Height / k);
    }

    /// <summary>The size of the box in its own reference pixels (before scales).</summary>
    public Vector2 Size => Resolve(GameObject).Box is var b ? new Vector2(b.Width, b.Height) : default;

    /// <summary>Window pixels per reference pixel of this box (canvas scale times the scales above and on it).</summary>
    public Vector2 ScreenScale => Resolve(GameObject).Scale;

    /// <summary>Moves the box by a distance in root-canvas reference pixels, whatever the scales above it.</summary>
    public void MoveInCanvas(Vector2 canvasDelta)
    {
        var parentScale = GameObject.Parent == null ? Vector2.One : Resolve(GameObject.Parent).Scale / RootScaleOf(GameObject);
        AnchoredPosition += new Vector2(
            parentScale.X == 0 ? 0 : canvasDelta.X / parentScale.X,
            parentScale.Y == 0 ? 0 : canvasDelta.Y / parentScale.Y);
    }

    /// <summary>The screen box of any object under a canvas (its own RectTransform or the box it passes on).</summary>
    public static Rect ScreenRectOf(GameObject obj)
    {
        var f = Resolve(obj);
        var a = f.Box.X * f.Scale.X + f.Offset.X;
        var b = (f.Box.X + f.Box.Width) * f.Scale.X + f.Offset.X;
        var c = f.Box.Y * f.Scale.Y + f.Offset.Y;
        var d = (f.Box.Y + f.Box.Height) * f.Scale.Y + f.Offset.Y;
        return new Rect(MathF.Min(a, b), MathF.Min(c, d), MathF.Abs(b - a), MathF.Abs(d - c));
    }

    internal static float RootScaleOf(GameObject obj)
    {
        var root = Canvas.RootCanvasOf(obj);
        return root?.ScaleFactor ?? Canvas.ScaleFor(obj.Engine.Screen, Canvas.DefaultReferenceResolution);
    }

    /// <summary>
    /// A box in the coordinates of its frame, and the map from those coordinates to the screen
    /// (screen = coordinates × Scale + Offset). Children lay out inside Box in the same coordinates.
    /// </summary>
    private readonly record struct Frame(Rect Box, Vector2 Scale, Vector2 Offset);

    private static Frame Resolve(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if ((canvas != null && canvas.IsRootCanvas) || obj.Parent == null)
        {
            var k = canvas?.ScaleFactor ?? Canvas.ScaleFor(obj.Engine.Screen, Canvas.DefaultReferenceResolution);
            var screen = obj.Engine.Screen;
            return new Frame(new Rect(0, 0, screen.Width / k, screen.Height / k), new Vector2(k), Vector2.Zero);
        }
        var parent = Resolve(obj.Parent);
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null) return parent;

        var p = parent.Box;
        var min = new Vector2(p.X + rt.AnchorMin.X * p.Width, p.Y + rt.AnchorMin.Y * p.Height);
        var max = new Vector2(p.X + rt.AnchorMax.X * p.Width, p.Y + rt.AnchorMax.Y * p.Height);
        var size = Vector2.Max(Vector2.Zero, max - min + rt.SizeDelta);
        var pivot = min + (max - min) * rt.Pivot + rt.AnchoredPosition;
        var corner = pivot - size * rt.Pivot;
        var box = new Rect(corner.X, corner.Y, size.X, size.Y);

        // Scale about the pivot, then the parent's map: x → (pivot + (x − pivot)·s)·S + O.
        var s = obj.Transform.LocalScale;
        return new Frame(box, s * parent.Scale, (pivot - pivot * s) * parent.Scale + parent.Offset);
    }
}
