using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Page turning on the screens with pages: PageUp/PageDown always, the arrows only while no widget has the
/// keyboard focus (then they move the focus instead).
/// </summary>
public static class PageKeys
{
    public static bool Free(InputState input, Key key)
    {
        if (!input.GetKeyDown(key)) return false;
        var events = EventSystem.Instance;
        return events == null || events.CurrentSelectedGameObject == null && !events.IsKeyHandled(key);
    }

    public static bool Next(InputState input) => input.GetKeyDown(Key.PageDown) || Free(input, Key.Right);

    public static bool Previous(InputState input) => input.GetKeyDown(Key.PageUp) || Free(input, Key.Left);
}
