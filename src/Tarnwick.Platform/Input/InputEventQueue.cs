using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tarnwick.Platform.Input;

/// <summary>
/// The window's input events in the order they happened, turned into one snapshot a frame. Nothing between
/// two frames is lost: a frame takes events until one would change a button or key already changed in it (or
/// release a button after the pointer moved in it, or move after a button changed), and leaves the rest for the next frames. So an instant
/// click is a press frame then a release frame, and a drag's last move is seen while the button is down.
/// A key press for a key already held (auto-repeat) changes nothing. Losing the window's focus lets go of
/// everything held. Safe to fill from another thread than the one that reads it.
/// </summary>
[SuppressMessage("Naming", "CA1711", Justification = "It is a queue of input events, read first in first out.")]
public sealed class InputEventQueue
{
    /// <summary>A backlog this long (a flood of events) is applied at once rather than spread over frames.</summary>
    public const int MaxBacklog = 512;

    private readonly object gate = new();
    private readonly Queue<InputEvent> pending = new();
    private readonly HashSet<Key> keys = new();
    private Vector2 pointer;
    private bool left, right, middle;

    /// <summary>Events not yet turned into frames.</summary>
    public int Pending
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>The pointer moved to a point in window pixels.</summary>
    public void PointerMoved(Vector2 windowPoint) => Add(new InputEvent(InputEventKind.Move, windowPoint, 0, Key.None, 0f, null));

    /// <summary>0 left, 1 right, 2 middle; other buttons are ignored.</summary>
    public void Button(int button, bool down, Vector2 windowPoint)
    {
        if (button is < 0 or > 2) return;
        Add(new InputEvent(down ? InputEventKind.ButtonDown : InputEventKind.ButtonUp, windowPoint, button, Key.None, 0f, null));
    }

    /// <summary>Wheel notches, positive away from the user.</summary>
    public void Wheel(float notches) => Add(new InputEvent(InputEventKind.Wheel, default, 0, Key.None, notches, null));

    /// <summary>A key went down or up; <see cref="Key.None"/> is ignored.</summary>
    public void KeyChanged(Key key, bool down)
    {
        if (key == Key.None) return;
        Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, 0, key, 0f, null));
    }

    /// <summary>Typed text; control characters come as keys instead.</summary>
    public void Typed(string text)
    {
        var printable = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (printable.Length > 0) Add(new InputEvent(InputEventKind.Text, default, 0, Key.None, 0f, printable));
    }

    /// <summary>The window lost the focus: every held button and key goes up.</summary>
    public void FocusLost() => Add(new InputEvent(InputEventKind.ReleaseAll, default, 0, Key.None, 0f, null));

    private void Add(InputEvent e)
    {
        lock (gate) pending.Enqueue(e);
    }

    /// <summary>
    /// The next frame's snapshot: the state after this frame's share of the events, with the pointer turned from
    /// window pixels into the game's screen by <paramref name="toScreen"/>.
    /// </summary>
    public InputSnapshot NextFrame(Func<Vector2, Vector2> toScreen)
    {
        var scroll = 0f;
        var text = "";
        lock (gate)
        {
            var all = pending.Count > MaxBacklog;
            var changedButtons = 0;
            var changedKeys = new HashSet<Key>();
            var moved = false;
            while (pending.TryPeek(out var e))
            {
                if (!all && e.Kind == InputEventKind.ButtonUp && IsDown(e.Button) && e.Position != pointer)
                {
                    // A release away from the last move: move there in this frame, let go in the next.
                    pointer = e.Position;
                    break;
                }
                if (!all && EndsFrame(e, changedButtons, changedKeys, moved)) break;
                pending.Dequeue();
                switch (e.Kind)
                {
                    case InputEventKind.Move:
                        if (e.Position != pointer) moved = true;
                        pointer = e.Position;
                        break;
                    case InputEventKind.ButtonDown:
                    case InputEventKind.ButtonUp:
                        pointer = e.Position;
                        if (SetButton(e.Button, e.Kind == InputEventKind.ButtonDown)) changedButtons |= 1 << e.Button;
                        break;
                    case InputEventKind.KeyDown:
                        if (keys.Add(e.Key)) changedKeys.Add(e.Key);
                        break;
                    case InputEventKind.KeyUp:
                        if (keys.Remove(e.Key)) changedKeys.Add(e.Key);
                        break;
                    case InputEventKind.Wheel:
                        scroll += e.Amount;
                        break;
                    case InputEventKind.Text:
                        text += e.Text;
                        break;
                    case InputEventKind.ReleaseAll:
                        for (var b = 0; b < 3; b++)
                            if (SetButton(b, false)) changedButtons |= 1 << b;
                        changedKeys.UnionWith(keys);
                        keys.Clear();
                        break;
                }
            }
        }

        var snapshot = new InputSnapshot
        {
            Pointer = toScreen(pointer),
            LeftButton = left,
            RightButton = right,
            MiddleButton = middle,
            Scroll = scroll,
            Text = text,
        };
        snapshot.Keys.UnionWith(keys);
        return snapshot;
    }

    // Whether the event must wait for the next frame so this frame's change of the same button or key is seen.
    private bool EndsFrame(InputEvent e, int changedButtons, HashSet<Key> changedKeys, bool moved)
    {
        switch (e.Kind)
        {
            case InputEventKind.ButtonDown:
            case InputEventKind.ButtonUp:
                var down = e.Kind == InputEventKind.ButtonDown;
                if (IsDown(e.Button) == down) return false;
                if ((changedButtons & (1 << e.Button)) != 0) return true;
                // The last move of a drag belongs to a frame where the button is still down.
                return !down && moved;
            case InputEventKind.Move:
                // A press is seen where it happened; the moves after it go to the next frame.
                return changedButtons != 0 && e.Position != pointer;
            case InputEventKind.KeyDown:
                return !keys.Contains(e.Key) && changedKeys.Contains(e.Key);
            case InputEventKind.KeyUp:
                return keys.Contains(e.Key) && changedKeys.Contains(e.Key);
            case InputEventKind.ReleaseAll:
                for (var b = 0; b < 3; b++)
                    if (IsDown(b) && (changedButtons & (1 << b)) != 0) return true;
                return keys.Overlaps(changedKeys);
            default:
                return false;
        }
    }

    private bool IsDown(int button) => button switch
    {
        0 => left,
        1 => right,
        _ => middle,
    };

    private bool SetButton(int button, bool down)
    {
        if (IsDown(button) == down) return false;
        switch (button)
        {
            case 0: left = down; break;
            case 1: right = down; break;
            default: middle = down; break;
        }
        return true;
    }

    private enum InputEventKind
    {
        Move,
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
        Wheel,
        Text,
        ReleaseAll,
    }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, int Button, Key Key, float Amount, string? Text);
}
