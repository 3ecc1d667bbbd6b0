/*
 * Translates SDL key codes into the game's keys through one table, built when the class is
 * initialised and only read afterwards. Keys that type a character are entered under that
 * character's code, the others under their scancode combined with a marker bit. A code without an
 * entry gives Key.None.
 */
using System.Collections.Frozen;
using Tarnwick.Platform.Input;

namespace Tarnwick.Desktop.Windowing;

/// <summary>SDL key codes to the game's keys, the same keys <see cref="KeyMap"/> gives for MonoGame's.</summary>
public static class SdlKeys
{
    /// <summary>
    /// Keeps scancodes apart from character codes: scancode 0x52 (Up) becomes 0x40000052, while
    /// plain 0x52 is the letter 'R'.
    /// </summary>
    internal const int Scancoded = 0x40000000;

    private static readonly FrozenDictionary<int, Key> table = Build();

    public static IReadOnlyDictionary<int, Key> Table => table;

    public static Key Map(int sdlKeyCode) => table.GetValueOrDefault(sdlKeyCode, Key.None);

    private static FrozenDictionary<int, Key> Build()
    {
        var map = new Dictionary<int, Key>();
        // Needs Key.A onwards to be consecutive. Lower case suffices because SDL's key codes
        // ignore Shift.
        for (var i = 0; i < 26; i++) map['a' + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map['0' + i] = Key.D0 + i;
        // Keypad 1-9 then 0.
        for (var i = 0; i < 9; i++) map[Scancoded | (0x59 + i)] = Key.D1 + i;
        // The loop ends at 0x61 (keypad 9). Keypad digits share the top row's keys.
        map[Scancoded | 0x62] = Key.D0;
        for (var i = 0; i < 12; i++) map[Scancoded | (0x3A + i)] = Key.F1 + i;
        map[' '] = Key.Space;
        map['\r'] = Key.Enter;
        map[Scancoded | 0x58] = Key.Enter;
        map[27] = Key.Escape;
        map['\t'] = Key.Tab;
        map['\b'] = Key.Backspace;
        map[127] = Key.Delete;
        map[Scancoded | 0x4A] = Key.Home;
        map[Scancoded | 0x4D] = Key.End;
        map[Scancoded | 0x4B] = Key.PageUp;
        map[Scancoded | 0x4E] = Key.PageDown;
        map[Scancoded | 0x4F] = Key.Right;
        map[Scancoded | 0x50] = Key.Left;
        map[Scancoded | 0x51] = Key.Down;
        map[Scancoded | 0x52] = Key.Up;
        map[Scancoded | 0xE0] = Key.LeftControl;
        map[Scancoded | 0xE1] = Key.LeftShift;
        map[Scancoded | 0xE2] = Key.LeftAlt;
        map[Scancoded | 0xE4] = Key.RightControl;
        map[Scancoded | 0xE5] = Key.RightShift;
        map[Scancoded | 0xE6] = Key.RightAlt;
        // Shift does not change the code, so '=' stands for plus.
        map['='] = Key.Plus;
        map[Scancoded | 0x57] = Key.Plus;
        map['-'] = Key.Minus;
        map[Scancoded | 0x56] = Key.Minus;
        return map.ToFrozenDictionary();
    }
}
