using System.Numerics;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.Tests.UI;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.Input;

public class InputEventQueueTests
{
    private static Vector2 Same(Vector2 p) => p;

    /// <summary>
    /// Runs a script of window events that all arrive before one frame and lists what each following frame
    /// sees: "L" left held, "R" right held, keys by name, "@x" the pointer's x; frames joined by " | ".
    /// Script: "m X" move, "ld"/"lu" left down/up at the last point, "rd"/"ru", "k+Name"/"k-Name", "blur".
    /// </summary>
    private static string Frames(string script, int frames)
    {
        var q = new InputEventQueue();
        var at = Vector2.Zero;
        var parts = script.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            switch (p)
            {
                case "m": at = new Vector2(float.Parse(parts[++i]), 0); q.PointerMoved(at); break;
                case "ld": q.Button(0, true, at); break;
                case "lu": q.Button(0, false, at); break;
                case "rd": q.Button(1, true, at); break;
                case "ru": q.Button(1, false, at); break;
                case "blur": q.FocusLost(); break;
                default:
                    q.KeyChanged(Enum.Parse<Key>(p[2..]), p[1] == '+');
                    break;
            }
        }
        var seen = new List<string>();
        for (var f = 0; f < frames; f++)
        {
            var s = q.NextFrame(Same);
            var items = new List<string>();
            if (s.LeftButton) items.Add("L");
            if (s.RightButton) items.Add("R");
            items.AddRange(s.Keys.OrderBy(k => k).Select(k => k.ToString()));
            items.Add("@" + s.Pointer.X);
            seen.Add(string.Join(" ", items));
        }
        return string.Join(" | ", seen);
    }

    [Theory]
    // Scenario: an instant click. Expected: a press frame, then a release frame.
    [InlineData("m 5 ld lu", 3, "L @5 | @5 | @5")]
    // Scenario: two instant clicks between frames. Expected: both, one frame each way.
    [InlineData("m 5 ld lu ld lu", 5, "L @5 | @5 | L @5 | @5 | @5")]
    // Scenario: a drag whose moves and release all come at once. Expected: the last move is seen held.
    [InlineData("m 5 ld m 6 m 9 lu", 3, "L @5 | L @9 | @9")]
    // Scenario: a release away from the last point. Expected: the move first, the release a frame later.
    [InlineData("m 5 ld", 1, "L @5")]
    // Scenario: an instant key press. Expected: down one frame, up the next.
    [InlineData("k+Escape k-Escape", 2, "Escape @0 | @0")]
    // Scenario: auto-repeat. Expected: the repeats change nothing; one press, one release.
    [InlineData("k+Space k+Space k+Space k-Space", 3, "Space @0 | @0 | @0")]
    // Scenario: different keys and buttons at once. Expected: one frame for all of them.
    [InlineData("k+A k+B m 3 rd", 1, "R A B @3")]
    // Scenario: the window loses the focus while things are held. Expected: all let go.
    [InlineData("m 2 ld k+F blur", 3, "L F @2 | @2 | @2")]
    public void Every_press_and_release_between_two_frames_is_seen_in_order(string script, int frames, string expected)
    {
        Assert.Equal(expected, Frames(script, frames));
    }

    [Fact]
    public void A_release_after_a_move_to_a_new_point_is_seen_a_frame_after_the_move()
    {
        var q = new InputEventQueue();
        q.Button(0, true, new Vector2(5, 0));
        Assert.True(q.NextFrame(Same).LeftButton);
        q.Button(0, false, new Vector2(40, 0));
        var moved = q.NextFrame(Same);
        Assert.True(moved.LeftButton);
        Assert.Equal(40, moved.Pointer.X);
        Assert.False(q.NextFrame(Same).LeftButton);
    }

    [Fact]
    public void Wheel_and_text_of_a_frame_add_up_and_are_not_repeated()
    {
        var q = new InputEventQueue();
        q.Wheel(1);
        q.Wheel(2);
        q.Typed("a\bb");
        var s = q.NextFrame(Same);
        Assert.Equal(3, s.Scroll);
        Assert.Equal("ab", s.Text);
        var next = q.NextFrame(Same);
        Assert.Equal(0, next.Scroll);
        Assert.Equal("", next.Text);
    }

    [Fact]
    public void A_flood_of_events_is_applied_at_once_instead_of_lagging_behind()
    {
        var q = new InputEventQueue();
        for (var i = 0; i < InputEventQueue.MaxBacklog; i++) q.KeyChanged(Key.A, i % 2 == 0);
        q.KeyChanged(Key.B, true);
        var s = q.NextFrame(Same);
        Assert.Equal(0, q.Pending);
        Assert.Equal([Key.B], s.Keys);
    }

    [Fact]
    public void Four_instant_clicks_on_a_button_click_it_four_times()
    {
        var ui = new UiFixture();
        var button = ui.Button("Go", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = UiFixture.Centre(button);
        var q = new InputEventQueue();
        for (var i = 0; i < 4; i++)
        {
            q.Button(0, true, at);
            q.Button(0, false, at);
            ui.Engine.Input.Feed(q.NextFrame(Same));
            ui.Engine.Step(1 / 60f);
        }
        while (q.Pending > 0)
        {
            ui.Engine.Input.Feed(q.NextFrame(Same));
            ui.Engine.Step(1 / 60f);
        }
        ui.Engine.Input.Feed(q.NextFrame(Same));
        ui.Engine.Step(1 / 60f);
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void A_slider_dragged_in_one_burst_of_events_ends_where_the_pointer_let_go()
    {
        var ui = new UiFixture();
        var box = ui.Box("Volume", 100, 100, 400, 40);
        box.AddComponent<Image>();
        var slider = box.AddComponent<Slider>();
        slider.Value = 1f;
        var rect = RectTransform.ScreenRectOf(box);
        var q = new InputEventQueue();
        var y = rect.Center.Y;
        q.PointerMoved(new Vector2(rect.Center.X, y));
        q.Button(0, true, new Vector2(rect.Center.X, y));
        for (var x = rect.Center.X; x > rect.X - 50; x -= 20) q.PointerMoved(new Vector2(x, y));
        q.Button(0, false, new Vector2(rect.X - 50, y));
        for (var f = 0; f < 6; f++)
        {
            ui.Engine.Input.Feed(q.NextFrame(Same));
            ui.Engine.Step(1 / 60f);
        }
        Assert.Equal(0f, slider.Value);
    }
}
