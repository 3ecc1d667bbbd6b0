using System.Numerics;

namespace Tarnwick.Platform.Input;

/// <summary>What the devices say at the start of a frame; the host (or a test, or the driver) provides it.</summary>
public sealed class InputSnapshot
{
    /// <summary>The mouse or finger in screen pixels, top-left origin.</summary>
    public Vector2 Pointer { get; set; }
    /// <summary>Left button (or a finger) held.</summary>
    public bool LeftButton { get; set; }
    /// <summary>Right button held.</summary>
    public bool RightButton { get; set; }
    /// <summary>Middle button held.</summary>
    public bool MiddleButton { get; set; }

    /// <summary>Wheel movement this frame in notches (positive = away from the user).</summary>
    public float Scroll { get; set; }

    /// <summary>Keys held.</summary>
    public HashSet<Key> Keys { get; } = new();

    /// <summary>Text typed this frame, for input fields.</summary>
    public string Text { get; set; } = "";

    /// <summary>An exact copy, wheel and typed text included.</summary>
    public InputSnapshot Copy()
    {
        var s = Clone();
        s.Scroll = Scroll;
        s.Text = Text;
        return s;
    }

    /// <summary>True when both hold the same pointer, buttons, keys, scroll and text.</summary>
    public bool SameAs(InputSnapshot other) =>
        Pointer == other.Pointer && LeftButton == other.LeftButton && RightButton == other.RightButton &&
        MiddleButton == other.MiddleButton && Scroll == other.Scroll && Text == other.Text && Keys.SetEquals(other.Keys);

    /// <summary>
    /// A copy holding the same pointer, buttons and keys, with no scroll or text: what the next frame starts
    /// from.
    /// </summary>
    public InputSnapshot Clone()
    {
        var s = new InputSnapshot { Pointer = Pointer, LeftButton = LeftButton, RightButton = RightButton, MiddleButton = MiddleButton };
        s.Keys.UnionWith(Keys);
        return s;
    }
}
