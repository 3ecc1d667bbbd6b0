using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Automation;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Tests.Replay;

/// <summary>
/// Plays a battle only through the pointer and the keys, as a person at the window would, in frames of
/// uneven length (a window's frames are never all the same): taps build tiles, presses build buttons, calls
/// waves early and switches speed.
/// </summary>
internal sealed class PointerPlayer(Engine engine)
{
    private static readonly float[] frameLengths = [1f / 60f, 1f / 47f, 1f / 75f, 1f / 60f, 1f / 33f];
    private readonly ScreenLocator locator = new(engine);
    private int frame;

    public int Frames => frame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) engine.Step(frameLengths[frame++ % frameLengths.Length]);
    }

    public void Press(Vector2 screen)
    {
        engine.Input.Enqueue(new InputSnapshot { Pointer = screen, LeftButton = true });
        Step();
        engine.Input.Enqueue(new InputSnapshot { Pointer = screen });
        Step();
    }

    public void Key(Key key)
    {
        var down = new InputSnapshot { Pointer = engine.Input.MousePosition };
        down.Keys.Add(key);
        engine.Input.Enqueue(down);
        Step();
        engine.Input.Enqueue(new InputSnapshot { Pointer = engine.Input.MousePosition });
        Step();
    }

    /// <summary>Presses a widget where it is on screen; false when it is not there.</summary>
    public bool Press(GameObject? widget)
    {
        if (widget == null || !widget.ActiveInHierarchy || locator.ScreenCentre(widget) is not { } at) return false;
        Press(at);
        return true;
    }

    /// <summary>Taps the tile and presses the build button of <paramref name="kind"/>; false when either could not be pressed.</summary>
    public bool Build(GameObject tileMenu, int kind)
    {
        var camera = engine.MainCamera!;
        Press(camera.WorldToScreenPoint(tileMenu.Parent!.Transform.Position));
        Step(2);
        if (!tileMenu.ActiveSelf || tileMenu.GetComponent<TileBuild>() is not { } build) return false;
        if (build.buttonBuildTowers[kind] is not { } button || locator.ScreenCentre(button.GameObject) is not { } at) return false;
        Press(at);
        Step(2);
        return build.TowerBuilt != null;
    }

    /// <summary>The level's build tiles, nearest the road's entry first.</summary>
    public List<GameObject> Tiles()
    {
        var all = engine.Scene.AllObjects().Where(o => o.Tag == Tags.TileMenu && !o.IsTemplate && o.Parent != null).ToList();
        var entry = BattleMode.Of(engine)?.EntryPath is { Count: > 0 } path ? path[^1].Position : Vector2.Zero;
        return all.OrderBy(o => Vector2.Distance(o.Parent!.Transform.Position, entry)).ThenBy(o => o.Parent!.Name, StringComparer.Ordinal).ToList();
    }
}
