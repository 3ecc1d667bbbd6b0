/*
 * Moves and zooms the main camera from touches, mouse wheel and mouse drags, which Update hands on
 * each frame unless the game menu is open or the battle is covered. Each handler turns pixels into
 * a world offset with ScreenToWorldDelta, and ApplyBounds corrects the camera after it has moved.
 * Zoom has just two sizes, both set in Start from the camera's initial size. Touch gestures work
 * on the difference from the previous frame, kept in the old touch fields, so a gesture's first
 * frame only records positions. OnDestroy puts the camera back to the centre and the full size.
 */
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>Pinch zoom and drag pan of the battle camera, kept inside the map.</summary>
public class ZoomInOut : Component
{
    /// <summary>
    /// Also tells which gesture is running: both null for none, only the first set for a one-finger
    /// drag, both set for a pinch.
    /// </summary>
    private Vector2?[] oldTouchPositions = new Vector2?[2];
    private Vector2 oldTouchVector;
    private float oldTouchDistance;
    public Camera? gameCamera;
    public float minX = -0.71f;
    private float maxX = 0.71f;
    public float minY = -0.31f;
    private float maxY = 0.31f;
    private float deviceZoomIn;
    public float deviceZoomOut;

    protected override void Start()
    {
        gameCamera = Engine.MainCamera;
        if (gameCamera == null) return;
        // Must be read before any zooming, since ApplyBounds treats this size as the whole view.
        // The zoomed-in size is 70% of it: 5 gives 3.5.
        deviceZoomOut = gameCamera.OrthographicSize;
        deviceZoomIn = deviceZoomOut / 5f * 3.5f;
    }

    protected override void Update()
    {
        if (GameSpeeds.Instance?.GameMenuOpen == true || BattleCover.IsCovered(Engine))
        {
            // A finger held through the window must not pan from where it was when the window opened.
            oldTouchPositions[0] = null;
            oldTouchPositions[1] = null;
            return;
        }
        HandleTouches(Engine.Input.Touches);
        HandleWheel(Engine.Input.ScrollDelta, Engine.Input.MousePosition);
        if (Engine.Input.GetMouseButton(1) || Engine.Input.GetMouseButton(2)) HandleMouseDrag(Engine.Input.MouseDelta);
    }

    /// <summary>A right- or middle-button drag pans like a one-finger drag, within the same bounds.</summary>
    public void HandleMouseDrag(Vector2 delta)
    {
        var camera = gameCamera;
        if (camera == null || camera.IsDestroyed || delta == Vector2.Zero) return;
        // The delta is negated so the map follows the pointer. The doubling is needed because the
        // orthographic size is half the view's height: at size 5 on a screen 1000 pixels high, 100
        // pixels give 0.5, doubled to 1 world unit.
        camera.Transform.Position += ScreenToWorldDelta(-delta, camera.OrthographicSize) * 2f;
        ApplyBounds();
    }

    /// <summary>One frame of touches, in screen pixels (top-left origin).</summary>
    public void HandleTouches(IReadOnlyList<Touch> touches)
    {
        var camera = gameCamera;
        if (camera == null || camera.IsDestroyed) return;

        if (touches.Count == 0)
        {
            oldTouchPositions[0] = null;
            oldTouchPositions[1] = null;
            return;
        }

        if (touches.Count == 1)
        {
            var position = touches[0].Position;
            // Pans only if the previous frame had one finger too. When a pinch loses a finger, the
            // remaining one may not be the one stored first, so its position is recorded afresh to
            // avoid a jump.
            if (oldTouchPositions[0] is { } last && oldTouchPositions[1] == null)
            {
                var move = ScreenToWorldDelta(last - position, camera.OrthographicSize) * 2f;
                camera.Transform.Position += move;
                oldTouchPositions[0] = position;
                ApplyBounds();
            }
            else
            {
                oldTouchPositions[0] = position;
                oldTouchPositions[1] = null;
            }

            return;
        }

        var first = touches[0].Position;
        var second = touches[1].Position;
        if (oldTouchPositions[0] is { } lastFirst && oldTouchPositions[1] is { } lastSecond)
        {
            var screen = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
            // Moves the camera to the world point that was midway between the fingers; the
            // subtraction after the size change puts that point back under them. The sum of two
            // positions minus the screen is already twice the midpoint's distance from the centre,
            // so no doubling is needed. With the midpoint 200 pixels right of centre, height 1000
            // and size going from 5 to 3.5, the camera moves +2, then -1.4.
            camera.Transform.Position += ScreenToWorldDelta(lastFirst + lastSecond - screen, camera.OrthographicSize);

            var vector = first - second;
            var distance = vector.Length();
            // Only growth zooms in: 300 to 310 pixels gives deviceZoomIn, while 310 to 310 or less
            // gives deviceZoomOut.
            camera.OrthographicSize = distance - oldTouchDistance < float.Epsilon ? deviceZoomOut : deviceZoomIn;

            camera.Transform.Position -= ScreenToWorldDelta(first + second - screen, camera.OrthographicSize);
            oldTouchPositions[0] = first;
            oldTouchPositions[1] = second;
            oldTouchVector = vector;
            oldTouchDistance = distance;
            ApplyBounds();
        }
        else
        {
            oldTouchPositions[0] = first;
            oldTouchPositions[1] = second;
            oldTouchVector = first - second;
            oldTouchDistance = oldTouchVector.Length();
        }
    }

    /// <summary>The mouse wheel does what a spreading or resting pinch does, around the pointer.</summary>
    public void HandleWheel(float scroll, Vector2 pointer)
    {
        var camera = gameCamera;
        if (camera == null || camera.IsDestroyed || scroll == 0) return;
        var screen = new Vector2(Engine.Screen.Width, Engine.Screen.Height);
        // Doubling the pointer gives the same form as the sum of two fingers, so the steps below
        // match the pinch.
        var doubled = pointer * 2f;
        camera.Transform.Position += ScreenToWorldDelta(doubled - screen, camera.OrthographicSize);
        camera.OrthographicSize = scroll > 0 ? deviceZoomIn : deviceZoomOut;
        camera.Transform.Position -= ScreenToWorldDelta(doubled - screen, camera.OrthographicSize);
        ApplyBounds();
    }

    /// <summary>Keeps a zoomed-in camera over the map and puts a zoomed-out one in the centre.</summary>
    public void ApplyBounds()
    {
        var camera = gameCamera;
        if (camera == null) return;
        var size = camera.OrthographicSize;
        if (size < deviceZoomOut)
        {
            // The more the view shrinks, the further the camera may travel. With sizes 5 and 3.5,
            // d is 1.5, so X stays within 2.71 and Y within 1.81 either side of the centre.
            var d = deviceZoomOut - size;
            var p = camera.Transform.Position;
            var limitX = maxX + d + 0.5f;
            var limitY = maxY + d;
            camera.Transform.Position = new Vector2(Math.Clamp(p.X, -limitX, limitX), Math.Clamp(p.Y, -limitY, limitY));
        }
        else
        {
            // At full size any pan is undone here, so dragging has a visible effect only when
            // zoomed in.
            camera.Transform.Position = Vector2.Zero;
        }
    }

    protected override void OnDestroy()
    {
        // Also reached when Start found no camera. Otherwise the camera outlives this component
        // and must not keep its zoom or offset.
        if (gameCamera == null || gameCamera.IsDestroyed || gameCamera.GameObject.IsBeingDestroyed)
        {
            Log.LogError("Camera is destroyed");
            return;
        }
        gameCamera.Transform.Position = Vector2.Zero;
        gameCamera.OrthographicSize = deviceZoomOut;
    }

    // Pixels (y down) times size over screen height, as a world offset (y up).
    private Vector2 ScreenToWorldDelta(Vector2 pixels, float size)
    {
        // Gives half the true world distance, so callers pass doubled pixels or double the result.
        var k = size / Engine.Screen.Height;
        return new Vector2(pixels.X * k, -pixels.Y * k);
    }
}
