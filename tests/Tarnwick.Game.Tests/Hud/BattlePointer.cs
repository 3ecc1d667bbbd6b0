using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The pointer in a headless battle, moved and pressed through the input system as a player would.</summary>
internal static class BattlePointer
{
    /// <summary>Pointer over the point, press, release: one frame each.</summary>
    public static void TapScreen(this Engine engine, Vector2 screen)
    {
        var input = engine.Input;
        Platform.Input.InputSnapshot At(bool down)
        {
            var s = input.Snapshot.Clone();
            s.Pointer = screen;
            s.LeftButton = down;
            return s;
        }
        input.Enqueue(At(false));
        input.Enqueue(At(true));
        input.Enqueue(At(false));
        engine.Step(3);
    }

    public static void TapWorld(this Engine engine, Vector2 world) => engine.TapScreen(engine.MainCamera!.WorldToScreenPoint(world));

    /// <summary>Moves the pointer over a point without pressing, for a frame or two.</summary>
    public static void PointAt(this Engine engine, Vector2 screen)
    {
        var s = engine.Input.Snapshot.Clone();
        s.Pointer = screen;
        s.LeftButton = false;
        engine.Input.Enqueue(s);
        engine.Step(2);
    }

    public static void PointAt(this Engine engine, Component widget) => engine.PointAt(RectTransform.ScreenRectOf(widget.GameObject).Center);

    public static void Click(this Engine engine, Component widget)
    {
        Assert.True(widget.GameObject.ActiveInHierarchy, widget.GameObject.Path + " is hidden");
        engine.TapScreen(RectTransform.ScreenRectOf(widget.GameObject).Center);
    }
}
