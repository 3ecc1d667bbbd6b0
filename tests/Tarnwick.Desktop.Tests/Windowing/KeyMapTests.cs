/*
 * Checks the two routes by which a key press becomes a game key: KeyMap for the polled keyboard
 * and SdlKeys for window events. Single keys are tried through both Map methods, and the tables
 * are compared as sets so that neither route can reach a key the other lacks. Keys the game has no
 * name for become Key.None.
 */
using Tarnwick.Desktop.Windowing;
using Tarnwick.Platform.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tarnwick.Desktop.Tests.Windowing;

public class KeyMapTests
{
    [Theory]
    [InlineData(XnaKeys.A, Key.A)]
    [InlineData(XnaKeys.Z, Key.Z)]
    [InlineData(XnaKeys.D0, Key.D0)]
    [InlineData(XnaKeys.D9, Key.D9)]
    [InlineData(XnaKeys.NumPad7, Key.D7)]
    [InlineData(XnaKeys.F1, Key.F1)]
    [InlineData(XnaKeys.F12, Key.F12)]
    [InlineData(XnaKeys.Back, Key.Backspace)]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.Escape, Key.Escape)]
    [InlineData(XnaKeys.Space, Key.Space)]
    [InlineData(XnaKeys.Tab, Key.Tab)]
    [InlineData(XnaKeys.PageDown, Key.PageDown)]
    [InlineData(XnaKeys.RightAlt, Key.RightAlt)]
    [InlineData(XnaKeys.OemPlus, Key.Plus)]
    [InlineData(XnaKeys.Add, Key.Plus)]
    [InlineData(XnaKeys.Subtract, Key.Minus)]
    [InlineData(XnaKeys.CapsLock, Key.None)]
    [InlineData(XnaKeys.F13, Key.None)]
    public void Device_keys_map_to_game_keys(XnaKeys device, Key expected) => Assert.Equal(expected, KeyMap.Map(device));

    [Fact]
    public void Every_game_key_can_be_pressed()
    {
        // A set, because several device keys may share a game key, as the top-row 7 and the keypad
        // 7 do.
        var reachable = KeyMap.Table.Values.ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !reachable.Contains(k)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Pressed_keys_without_a_game_name_are_dropped()
    {
        var into = new HashSet<Key>();

        // CapsLock maps to None and is left out, while NumPad1 and D1 meet in a single D1.
        KeyMap.MapAll([XnaKeys.LeftShift, XnaKeys.CapsLock, XnaKeys.NumPad1, XnaKeys.D1], into);

        Assert.Equal(new HashSet<Key> { Key.LeftShift, Key.D1 }, into);
    }

    [Fact]
    public void The_window_events_reach_the_same_game_keys_as_the_polled_keyboard()
    {
        var fromEvents = SdlKeys.Table.Values.ToHashSet();
        var polled = KeyMap.Table.Values.ToHashSet();

        // Both directions are needed, since one difference alone would miss extra keys on the
        // other side.
        Assert.Empty(polled.Except(fromEvents));
        Assert.Empty(fromEvents.Except(polled));
    }

    /// <summary>
    /// SDL codes a printable key as its character and others as a scancode plus 0x40000000. F1 is
    /// scancode 0x3A, so F12, eleven further on, is 0x45.
    /// </summary>
    [Theory]
    [InlineData('a', Key.A)]
    [InlineData(27, Key.Escape)]
    [InlineData(0x4000003A, Key.F1)]
    [InlineData(0x40000045, Key.F12)]
    [InlineData(0x40000050, Key.Left)]
    [InlineData(0x40000062, Key.D0)]
    [InlineData(0x40000039, Key.None)]
    public void Sdl_key_codes_map_to_game_keys(int code, Key expected) => Assert.Equal(expected, SdlKeys.Map(code));
}
