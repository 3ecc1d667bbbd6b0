using System.Numerics;

namespace Tarnwick.Platform.Input;

/// <summary>
/// The input the game reads this frame: touches (the left mouse button is touch 0), pointer, buttons,
/// keys and axes. Each frame takes the snapshot set by <see cref="Feed"/> (the host) or the next one
/// queued by <see cref="Enqueue"/> (tests and the automation driver); without either, the last state holds.
/// </summary>
public sealed class InputState
{
    private readonly Engine engine;
    private readonly Queue<InputSnapshot> queued = new();
    private InputSnapshot? fed;
    private InputSnapshot current = new();
    private InputSnapshot previous = new();
    private readonly List<Touch> touches = new();

    internal InputState(Engine engine) => this.engine = engine;

    /// <summary>The host's reading for the next frame.</summary>
    public void Feed(InputSnapshot snapshot) => fed = snapshot;

    /// <summary>A scripted reading; one is used per frame, before the host's.</summary>
    public void Enqueue(InputSnapshot snapshot) => queued.Enqueue(snapshot);

    /// <summary>Scripted readings still to be used.</summary>
    public int QueuedCount => queued.Count;

    /// <summary>The state as it stands, to build the next scripted snapshot from.</summary>
    public InputSnapshot Snapshot => current.Clone();

    /// <summary>An exact copy of what this frame reads.</summary>
    public InputSnapshot Current => current.Copy();

    /// <summary>Sets what the devices said last, without a frame: the next frame's presses and releases are
    /// measured against it.</summary>
    public void Prime(InputSnapshot last)
    {
        current = last.Copy();
        queued.Clear();
        fed = null;
    }

    internal void BeginFrame()
    {
        previous = current;
        if (queued.Count > 0) current = queued.Dequeue();
        else if (fed != null) { current = fed; fed = null; }
        else
        {
            current = previous.Clone();
            current.Scroll = 0;
            current.Text = "";
        }
        touches.Clear();
        var delta = current.Pointer - previous.Pointer;
        if (current.LeftButton && !previous.LeftButton)
            touches.Add(new Touch(0, current.Pointer, Vector2.Zero, TouchPhase.Began));
        else if (current.LeftButton)
            touches.Add(new Touch(0, current.Pointer, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (previous.LeftButton)
            touches.Add(new Touch(0, current.Pointer, delta, TouchPhase.Ended));
    }

    /// <summary>Fingers on the screen this frame.</summary>
    public int TouchCount => touches.Count;
    /// <summary>The fingers on the screen this frame.</summary>
    public IReadOnlyList<Touch> Touches => touches;
    /// <summary>One finger of <see cref="Touches"/>.</summary>
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The pointer in screen pixels, top-left origin.</summary>
    public Vector2 MousePosition => current.Pointer;
    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 MouseDelta => current.Pointer - previous.Pointer;
    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta => current.Scroll;
    /// <summary>Text typed this frame.</summary>
    public string TextTyped => current.Text;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => Button(current, button);
    /// <summary>True on the frame the button (0 left, 1 right, 2 middle) went down.</summary>
    public bool GetMouseButtonDown(int button) => Button(current, button) && !Button(previous, button);

    private static bool Button(InputSnapshot s, int b) => b switch
    {
        0 => s.LeftButton,
        1 => s.RightButton,
        2 => s.MiddleButton,
        _ => false,
    };

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => current.Keys.Contains(key);
    /// <summary>True on the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => current.Keys.Contains(key) && !previous.Keys.Contains(key);

    /// <summary>"Horizontal" and "Vertical" from the arrow keys and WASD, "Mouse ScrollWheel" from the wheel.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => (GetKey(Key.Right) || GetKey(Key.D) ? 1 : 0) - (GetKey(Key.Left) || GetKey(Key.A) ? 1 : 0),
        "Vertical" => (GetKey(Key.Up) || GetKey(Key.W) ? 1 : 0) - (GetKey(Key.Down) || GetKey(Key.S) ? 1 : 0),
        "Mouse ScrollWheel" => current.Scroll * 0.1f,
        "Mouse X" => MouseDelta.X,
        "Mouse Y" => -MouseDelta.Y,
        _ => 0f,
    };

    internal Engine Engine => engine;
}
