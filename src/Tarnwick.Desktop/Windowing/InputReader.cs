using System.Text;
using Microsoft.Xna.Framework.Input;
using Tarnwick.Platform.Input;

namespace Tarnwick.Desktop.Windowing;

/// <summary>Turns MonoGame's device state into the snapshot the engine reads each frame.</summary>
public sealed class InputReader
{
    /// <summary>MonoGame counts the wheel in 1/120 of a notch, as the operating systems do.</summary>
    public const float WheelUnitsPerNotch = 120f;

    private readonly StringBuilder typed = new();
    private int? lastWheel;

    /// <summary>A character from the window's text input; control characters come as keys instead.</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character)) typed.Append(character);
    }

    public InputSnapshot Read(MouseState mouse, KeyboardState keyboard, ViewportRect viewport, bool windowActive)
    {
        var wheel = mouse.ScrollWheelValue;
        var notches = lastWheel is { } last ? (wheel - last) / WheelUnitsPerNotch : 0f;
        lastWheel = wheel;

        var snapshot = new InputSnapshot
        {
            Pointer = Letterbox.WindowToViewport(viewport, mouse.X, mouse.Y),
            // An inactive window still reports the last buttons; dropping them avoids stuck drags.
            LeftButton = windowActive && mouse.LeftButton == ButtonState.Pressed,
            RightButton = windowActive && mouse.RightButton == ButtonState.Pressed,
            MiddleButton = windowActive && mouse.MiddleButton == ButtonState.Pressed,
            Scroll = windowActive ? notches : 0f,
            Text = typed.ToString(),
        };
        typed.Clear();
        if (windowActive) KeyMap.MapAll(keyboard.GetPressedKeys(), snapshot.Keys);
        return snapshot;
    }
}
