using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Battle;

/// <summary>Turns the lore book's pages with a horizontal swipe.</summary>
public class SwipeMotions : Component
{
    private const int lastItem = 8;

    public ILoreBook? LoreViewScript;
    public float minSwipeDistX = 100f;
    private Vector2 startPos;

    // A swipe counts only when it started on an open page: a press on the title page (a bookmark, a book
    // button) that opens a book must not be read as a swipe on its release.
    [NonSerialized] private bool tracking;

    protected override void Update() => HandleTouches(Engine.Input.Touches);

    /// <summary>One frame of touches.</summary>
    public void HandleTouches(IReadOnlyList<Touch> touches)
    {
        var book = LoreViewScript;
        if (book == null || touches.Count == 0) return;
        var touch = touches[0];
        if (touch.Phase == TouchPhase.Began)
        {
            startPos = touch.Position;
            tracking = book.IsTurningPages;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            var started = tracking;
            tracking = false;
            if (!started || !book.IsTurningPages) return;
            var travel = touch.Position.X - startPos.X;
            if (MathF.Abs(travel) <= minSwipeDistX) return;
            if (travel >= 0)
            {
                if (book.Page != 0) book.ToBackLoreView();
            }
            else if (book.Page != lastItem)
            {
                book.ToNextLoreView();
            }
        }
    }
}
