using System.Numerics;

namespace Tarnwick.Platform.Input;

/// <summary>What the devices say at the start of a frame; the host (or a test, or the driver) provides it.</summary>
public sealed class InputSnapshot
{
    public Vector2 Pointer { get; set; }
    public bool LeftButton { get; set; }
    public bool RightButton { get; set; }
    public bool MiddleButton { get; set; }

    /// <summary>Wheel movement this frame in notches (positive = away from the user).</summary>
    public float Scroll { get; set; }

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

    public bool SameAs(InputSnapshot other) =>
        Pointer == other.Pointer && LeftButton == other.LeftButton && RightButton == other.RightButton &&
        MiddleButton == other.MiddleButton && Scroll == other.Scroll && Text == other.Text && Keys.SetEquals(other.Keys);

    public InputSnapshot Clone()
    {
        var s = new InputSnapshot { Pointer = Pointer, LeftButton = LeftButton, RightButton = RightButton, MiddleButton = MiddleButton };
        s.Keys.UnionWith(Keys);
        return s;
    }
}
