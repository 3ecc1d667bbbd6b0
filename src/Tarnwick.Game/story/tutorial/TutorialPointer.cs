using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>
/// A bobbing arrow and a glow on the real thing the player should press: a widget, or a map object through
/// the camera. It follows its target every frame and hides while the target is not on screen.
/// </summary>
public class TutorialPointer : Component
{
    public RectTransform? Arrow;
    public RectTransform? Glow;
    public Sprite? DownSprite;
    public Sprite? UpSprite;
    private float bobPixels = 14f;
    private float bobSeconds = 0.9f;

    [NonSerialized] private GameObject? target;

    /// <summary>What the arrow points at, or null.</summary>
    public GameObject? Target => target.IsAlive() ? target : null;

    /// <summary>Whether the arrow is on screen now.</summary>
    public bool IsShown => Arrow is { GameObject.ActiveSelf: true };

    public void Point(GameObject? at)
    {
        target = at;
        Follow();
    }

    public void Hide() => Point(null);

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var box = TargetBox();
        Arrow?.GameObject.SetActive(box != null);
        Glow?.GameObject.SetActive(box != null);
        if (box is not { } r) return;
        var k = Canvas.RootCanvasOf(GameObject)?.ScaleFactor ?? 1f;
        if (k <= 0f) k = 1f;
        var centre = r.Center / k;
        var size = new Vector2(r.Width, r.Height) / k;
        // Both pictures are placed by their centres (pivot in the middle).
        if (Glow != null)
        {
            var g = MathF.Max(MathF.Max(size.X, size.Y) * 1.5f, 80f);
            Glow.SizeDelta = new Vector2(g, g);
            Glow.AnchoredPosition = centre;
        }
        if (Arrow != null)
        {
            var bob = bobSeconds > 0 ? MathF.Sin(Time.UnscaledTime * MathF.Tau / bobSeconds) * bobPixels : 0f;
            var half = Arrow.SizeDelta.Y * 0.5f;
            // Above the target, pointing down; below it, pointing up, when the top edge is too near.
            var above = centre.Y - size.Y * 0.5f - 2f * half - 6f > 0f;
            if (Arrow.GetComponent<Image>() is { } picture && (above ? DownSprite : UpSprite) is { } sprite) picture.Sprite = sprite;
            var y = above ? centre.Y - size.Y * 0.5f - half - 6f + bob : centre.Y + size.Y * 0.5f + half + 6f - bob;
            Arrow.AnchoredPosition = new Vector2(centre.X, y);
        }
    }

    private Rect? TargetBox()
    {
        var t = Target;
        if (t == null || !t.ActiveInHierarchy) return null;
        if (t.GetComponent<RectTransform>() != null && Canvas.RootCanvasOf(t) != null)
        {
            var r = RectTransform.ScreenRectOf(t);
            return r.Width <= 0 && r.Height <= 0 ? null : r;
        }
        var camera = Engine.MainCamera;
        if (camera == null) return null;
        var renderer = t.GetComponent<Renderer>() ?? t.GetComponentInChildren<Renderer>();
        if (renderer == null) return null;
        var b = renderer.Bounds;
        var p1 = camera.WorldToScreenPoint(new Vector2(b.X, b.Y));
        var p2 = camera.WorldToScreenPoint(new Vector2(b.XMax, b.YMax));
        return new Rect(MathF.Min(p1.X, p2.X), MathF.Min(p1.Y, p2.Y), MathF.Abs(p2.X - p1.X), MathF.Abs(p2.Y - p1.Y));
    }
}
