using System.Numerics;

namespace Tarnwick.Platform.UI;

/// <summary>
/// The root of an interface tree. A root canvas covers the whole screen and lays its tree out in reference
/// pixels (<see cref="ReferenceResolution"/>, 1920×1080 by default) scaled to the screen by
/// scale = min(screen width / reference width, screen height / reference height): the reference area always
/// fits, and the canvas is longer than the reference on the screen's spare axis (a 4:3 screen gets a taller
/// canvas). Canvases draw by <see cref="SortingOrder"/> (then the order they were enabled); a canvas nested in
/// another draws with its parent's tree unless <see cref="OverrideSorting"/>. Disabling the component hides
/// its tree and takes it out of pointer hits; layout still works.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The screen size the interface is laid out for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    /// <summary>The size in reference pixels that is scaled to fit the screen.</summary>
    public Vector2 ReferenceResolution = DefaultReferenceResolution;
    /// <summary>Draw order among root canvases: higher draws over lower.</summary>
    public int SortingOrder;

    /// <summary>A nested canvas that sorts on its own (by <see cref="SortingOrder"/>) among the root canvases.</summary>
    public bool OverrideSorting;

    [NonSerialized] internal long Sequence;

    /// <summary>No canvas above it.</summary>
    public bool IsRootCanvas => GameObject.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>The outermost canvas of this one's tree (itself when it is the root).</summary>
    public Canvas RootCanvas => RootCanvasOf(GameObject) ?? this;

    /// <summary>Window pixels per reference pixel (the root canvas decides it for the whole tree).</summary>
    public float ScaleFactor => IsRootCanvas ? ScaleFor(Engine.Screen, ReferenceResolution) : RootCanvas.ScaleFactor;

    /// <summary>The root canvas's size in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            var k = ScaleFactor;
            return new Vector2(Engine.Screen.Width / k, Engine.Screen.Height / k);
        }
    }

    /// <summary>Sorted on its own: a root canvas, or a nested one overriding the sorting.</summary>
    public bool IsSortRoot => OverrideSorting || IsRootCanvas;

    /// <summary>Enabled, active, and under no disabled canvas.</summary>
    public bool IsDrawn
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            for (var o = GameObject.Parent; o != null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { Enabled: false }) return false;
            return true;
        }
    }

    /// <summary>
    /// Screen pixels per reference pixel: the reference area fits the screen; 1 for a reference without area.
    /// </summary>
    public static float ScaleFor(ScreenInfo screen, Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        return MathF.Max(1e-4f, MathF.Min(screen.Width / reference.X, screen.Height / reference.Y));
    }

    /// <summary>The topmost canvas above or on the object, or null outside any canvas.</summary>
    public static Canvas? RootCanvasOf(GameObject obj)
    {
        Canvas? found = null;
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => UiScene.Of(Engine).AddCanvas(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => UiScene.Of(Engine).RemoveCanvas(this);
}
