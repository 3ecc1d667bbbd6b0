using System.Numerics;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

/// <summary>An engine with an event system and one root canvas, driven through queued input like a player.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Engine = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height, ThrowOnComponentError = true });
        Events = Engine.CreateObject("EventSystem").AddComponent<EventSystem>();
        Canvas = NewCanvas("Canvas", 0);
        Engine.Step(1);
    }

    public Engine Engine { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int order)
    {
        var c = Engine.CreateObject(name).AddComponent<Canvas>();
        c.SortingOrder = order;
        return c;
    }

    /// <summary>A box at a top-left position and size in reference pixels, under the parent (the canvas by default).</summary>
    public GameObject Box(string name, float x, float y, float w, float h, GameObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent ?? Canvas.GameObject);
        o.AddComponent<RectTransform>().Place(new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    public Image Panel(string name, float x, float y, float w, float h, GameObject? parent = null) =>
        Box(name, x, y, w, h, parent).AddComponent<Image>();

    public Button Button(string name, float x, float y, float w = 200, float h = 80, GameObject? parent = null)
    {
        var o = Box(name, x, y, w, h, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    public Toggle Toggle(string name, float x, float y, GameObject? parent = null)
    {
        var o = Box(name, x, y, 80, 80, parent);
        o.AddComponent<Image>();
        return o.AddComponent<Toggle>();
    }

    /// <summary>Centre of a widget in screen pixels.</summary>
    public static Vector2 Centre(Component c) => RectTransform.ScreenRectOf(c.GameObject).Center;

    public void Frame(Vector2 pointer, bool down = false, float scroll = 0, string text = "", params Key[] keys)
    {
        var s = new InputSnapshot { Pointer = pointer, LeftButton = down, Scroll = scroll, Text = text };
        s.Keys.UnionWith(keys);
        Engine.Input.Enqueue(s);
        Engine.Step(1);
    }

    /// <summary>Press and release at a point, one frame each.</summary>
    public void Click(Vector2 at)
    {
        Frame(at, down: true);
        Frame(at);
    }

    public void Click(Component widget) => Click(Centre(widget));

    /// <summary>Press at one point, move in steps to another, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Frame(from, down: true);
        for (var i = 1; i <= steps; i++) Frame(Vector2.Lerp(from, to, i / (float)steps), down: true);
        Frame(to);
    }

    /// <summary>A key pressed for one frame then released, the pointer parked far from everything.</summary>
    public void Press(params Key[] keys)
    {
        var away = new Vector2(-100, -100);
        Frame(away, keys: keys);
        Frame(away);
    }

    public void Type(string text)
    {
        var away = new Vector2(-100, -100);
        Frame(away, text: text);
    }
}
