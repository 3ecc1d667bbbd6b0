/*
 * Builds one frozen lookup from device keys to the engine's keys when the class is initialised,
 * and answers queries from it. Map gives Key.None for a device key without an entry, and MapAll
 * filters that value out while adding the rest to the caller's set.
 */
using System.Collections.Frozen;
using Tarnwick.Platform.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Tarnwick.Desktop.Windowing;

/// <summary>MonoGame keys to the game's keys. The number pad types digits; keys the game has no name for are dropped.</summary>
public static class KeyMap
{
    private static readonly FrozenDictionary<XnaKeys, Key> table = Build();

    public static IReadOnlyDictionary<XnaKeys, Key> Table => table;

    public static Key Map(XnaKeys key) => table.GetValueOrDefault(key, Key.None);

    /// <summary>Adds the game's keys for every pressed device key.</summary>
    public static void MapAll(ReadOnlySpan<XnaKeys> pressed, HashSet<Key> into)
    {
        // The set is added to, not cleared, and it merges doubles: the 5 of the top row and of the
        // number pad held together give one Key.D5.
        foreach (var k in pressed)
        {
            var mapped = Map(k);
            if (mapped != Key.None) into.Add(mapped);
        }
    }

    private static FrozenDictionary<XnaKeys, Key> Build()
    {
        var map = new Dictionary<XnaKeys, Key>();
        // The loops step through both enums by offset, so letters, digits and function keys must
        // be consecutive in each; offset 2 here pairs C with C.
        for (var i = 0; i < 26; i++) map[XnaKeys.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++)
        {
            map[XnaKeys.D0 + i] = Key.D0 + i;
            map[XnaKeys.NumPad0 + i] = Key.D0 + i;
        }
        for (var i = 0; i < 12; i++) map[XnaKeys.F1 + i] = Key.F1 + i;
        map[XnaKeys.Space] = Key.Space;
        map[XnaKeys.Enter] = Key.Enter;
        map[XnaKeys.Escape] = Key.Escape;
        map[XnaKeys.Tab] = Key.Tab;
        map[XnaKeys.Back] = Key.Backspace;
        map[XnaKeys.Delete] = Key.Delete;
        map[XnaKeys.Home] = Key.Home;
        map[XnaKeys.End] = Key.End;
        map[XnaKeys.Left] = Key.Left;
        map[XnaKeys.Right] = Key.Right;
        map[XnaKeys.Up] = Key.Up;
        map[XnaKeys.Down] = Key.Down;
        map[XnaKeys.PageUp] = Key.PageUp;
        map[XnaKeys.PageDown] = Key.PageDown;
        map[XnaKeys.LeftShift] = Key.LeftShift;
        map[XnaKeys.RightShift] = Key.RightShift;
        map[XnaKeys.LeftControl] = Key.LeftControl;
        map[XnaKeys.RightControl] = Key.RightControl;
        map[XnaKeys.LeftAlt] = Key.LeftAlt;
        map[XnaKeys.RightAlt] = Key.RightAlt;
        // Main block and number pad share one key here, and Shift is not consulted.
        map[XnaKeys.OemPlus] = Key.Plus;
        map[XnaKeys.Add] = Key.Plus;
        map[XnaKeys.OemMinus] = Key.Minus;
        map[XnaKeys.Subtract] = Key.Minus;
        return map.ToFrozenDictionary();
    }
}
