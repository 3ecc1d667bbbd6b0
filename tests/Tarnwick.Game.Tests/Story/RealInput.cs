using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Story;

/// <summary>Presses what a player sees: the pointer goes to the thing's place on screen and is pressed there.</summary>
internal static class RealInput
{
    /// <summary>Clicks at the centre of a widget (or a map object); the press must land on it, not on something over it.</summary>
    public static void ClickOn(this TestGame g, GameObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target.ActiveInHierarchy, $"{target.Path} is not on screen");
        var locator = new ScreenLocator(g.Engine);
        // Boards drop and slide in: wait until the thing stands still on screen.
        Vector2? last = null;
        var settled = g.Engine.RunUntil(() =>
        {
            var now = locator.ScreenCentre(target);
            var still = now is { } p && last == p && p.X >= 0 && p.Y >= 0 && p.X <= g.Engine.Screen.Width && p.Y <= g.Engine.Screen.Height;
            last = now;
            return still;
        }, 600);
        Assert.True(settled, $"{target.Path} never came to rest on screen (last at {last})");
        var at = last!.Value;
        if (target.GetComponent<RectTransform>() != null)
        {
            var hit = locator.HitAt(at);
            Assert.True(hit != null && (hit == target || IsUnder(hit, target)), $"a click on {target.Path} lands on {hit?.Path ?? "nothing"}");
        }
        g.PressAt(at);
    }

    public static void ClickOn(this TestGame g, Component? widget) => g.ClickOn(widget?.GameObject);

    /// <summary>A tap on the map at a world point.</summary>
    public static void TapWorld(this TestGame g, Vector2 world) => g.PressAt(g.Engine.MainCamera!.WorldToScreenPoint(world));

    public static void PressAt(this TestGame g, Vector2 screen)
    {
        var baseState = g.Engine.Input.Snapshot;
        InputSnapshot At(bool down)
        {
            var s = baseState.Clone();
            s.Pointer = screen;
            s.LeftButton = down;
            return s;
        }
        g.Engine.Input.Enqueue(At(false));
        g.Engine.Input.Enqueue(At(true));
        g.Engine.Input.Enqueue(At(false));
        g.Engine.Step(3);
    }

    public static void Key(this TestGame g, Key key) => g.PressKeys(key);

    private static bool IsUnder(GameObject o, GameObject ancestor)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
