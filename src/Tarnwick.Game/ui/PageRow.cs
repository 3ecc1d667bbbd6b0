using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Paging of a screen of pages in a row (the spells, the towers): the arrows show only where they lead, and the
/// next page is reachable only while the player has what it shows.
/// </summary>
public static class PageRow
{
    /// <summary>A page follows <paramref name="current"/> among <paramref name="pages"/> and the player <paramref name="has"/> it.</summary>
    public static bool CanGoNext(int current, int pages, Func<int, bool> has) => current + 1 < pages && has(current + 1);

    public static void UpdateArrows(Button? previous, Button? next, int current, bool canGoNext)
    {
        previous?.GameObject.SetActive(current > 0);
        next?.GameObject.SetActive(canGoNext);
    }

    /// <summary>The page a step leads to, or null where it leads nowhere.</summary>
    public static int? Target(int current, int step, int pages, bool canGoNext)
    {
        var to = current + step;
        return to < 0 || to >= pages || (step > 0 && !canGoNext) ? null : to;
    }

    /// <summary>The page keys press a shown arrow; false when neither key was pressed, so the screen may read others.</summary>
    public static bool ReadKeys(InputState input, Button? previous, Button? next, Action<int> page)
    {
        if (PageKeys.Next(input))
        {
            if (next?.IsActiveAndEnabled == true) page(+1);
            return true;
        }
        if (PageKeys.Previous(input))
        {
            if (previous?.IsActiveAndEnabled == true) page(-1);
            return true;
        }
        return false;
    }
}
