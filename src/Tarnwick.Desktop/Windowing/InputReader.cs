using System.Text;
using Microsoft.Xna.Framework.Input;
using Tarnwick.Platform.Input;

namespace Tarnwick.Desktop.Windowing;

/// <summary>
/// Turns the window's input into the snapshot the engine reads each frame: from the window's own events
/// (<see cref="SdlEventWatch"/>) when they can be reached, else from MonoGame's device state polled once a
/// frame (which misses quick presses and, under X11, drags).
/// </summary>
public sealed class InputReader : IDisposable
{
    /// <summary>MonoGame counts the wheel in 1/120 of a notch, as the operating systems do.</summary>
    public const float WheelUnitsPerNotch = 120f;

    private readonly StringBuilder typed = new();
    private readonly InputEventQueue events = new();
    private SdlEventWatch? watch;
    private int? lastWheel;

    /// <summary>Starts reading the window's events; on failure returns why, and polling goes on.</summary>
    public string? Attach(IntPtr window)
    {
        watch?.Dispose();
        watch = SdlEventWatch.TryStart(window, events, out var error);
        return watch == null ? error ?? "the SDL event watch could not be set" : null;
    }

    /// <summary>A character from the window's text input; control characters come as keys instead.</summary>
    public void OnTextInput(char character)
    {
        if (char.IsControl(character)) return;
        if (watch != null) events.Typed(character.ToString());
        else typed.Append(character);
    }

    public InputSnapshot Read(MouseState mouse, KeyboardState keyboard, ViewportRect viewport, bool windowActive)
    {
        if (watch != null) return events.NextFrame(p => Letterbox.WindowToViewport(viewport, p.X, p.Y));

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

    public void Dispose() => watch?.Dispose();
}
