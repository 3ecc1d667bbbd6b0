/*
 * Tests scrolling by wheel, drag and scrollbar, the clipping of clicks to the viewport, and a
 * slider's mapping from pointer to value. List builds the shared scroll view with ten rows and a
 * linked bar; two tests build their own scene. Scroll view and bar must agree after each kind of
 * input, so the tests change one and read the other. Changes to the content's size take effect on
 * a frame, which is why a step follows them.
 */
using System.Numerics;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class ScrollAndSliderTests
{
    // A 400x300 viewport at (100,100) holding a 400x1000 list of ten 100px rows, each a button.
    private static (UiFixture F, ScrollRect S, RectTransform Content, Scrollbar Bar, Button[] Rows) List()
    {
        var f = new UiFixture();
        var view = f.Box("Scroll View", 100, 100, 400, 300);
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = f.Box("Content", 0, 0, 400, 1000, view).GetComponent<RectTransform>()!;
        var rows = new Button[10];
        for (var i = 0; i < 10; i++) rows[i] = f.Button($"Row{i}", 0, i * 100, 400, 100, content.GameObject);
        var barObj = f.Box("Scrollbar", 500, 100, 20, 300);
        barObj.AddComponent<Image>();
        var bar = barObj.AddComponent<Scrollbar>();
        bar.HandleRect = f.Box("Handle", 0, 0, 20, 20, barObj).GetComponent<RectTransform>()!;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Leaves the vertical axis alone to scroll, so a drag or the wheel cannot shift the rows
        // sideways.
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = bar;
        f.Engine.Step(1);
        return (f, scroll, content, bar, rows);
    }

    /// <summary>
    /// Distance scrolled from the top in reference pixels: 0 at the top, and at most 1000 - 300 =
    /// 700 for the list above.
    /// </summary>
    private static float Offset(ScrollRect s) => s.GetScroll().Offset.Y;

    [Fact]
    public void The_wheel_scrolls_and_stops_at_both_ends()
    {
        var (f, s, _, bar, _) = List();
        var inside = new Vector2(300, 250);
        Assert.Equal(1f, s.VerticalNormalizedPosition);
        // The handle shows the visible share, 300 of 1000. The position above it is 1 at the top
        // and 0 at the bottom, opposite to the offset.
        Assert.Equal(0.3f, bar.Size, 3);

        f.Frame(inside, scroll: -2); // towards the user: down the list
        // Two notches move 120, so one is worth 60. Twenty frames of three notches would be 3600,
        // far past the limit of 700.
        Assert.Equal(120f, Offset(s), 2);
        for (var i = 0; i < 20; i++) f.Frame(inside, scroll: -3);
        Assert.Equal(700f, Offset(s), 2);
        Assert.Equal(0f, s.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, bar.Value, 3);
        for (var i = 0; i < 20; i++) f.Frame(inside, scroll: 3);
        Assert.Equal(0f, Offset(s), 2);

        f.Frame(new Vector2(1500, 800), scroll: -2); // outside the view
        Assert.Equal(0f, Offset(s), 2);
    }

    [Fact]
    public void Dragging_the_content_scrolls_without_clicking_the_row_under_the_finger()
    {
        var (f, s, _, _, rows) = List();
        var clicked = new List<string>();
        foreach (var r in rows) r.OnClick.AddListener(() => clicked.Add(r.Name));

        f.Drag(new Vector2(300, 350), new Vector2(300, 150)); // finger up by 200: the list moves up
        Assert.Equal(200f, Offset(s), 2);
        // The press and the release both fall on the list, but the movement turned the press into
        // a drag, so no row is clicked.
        Assert.Empty(clicked);
        f.Drag(new Vector2(300, 150), new Vector2(300, 1000)); // far down: held at the top
        Assert.Equal(0f, Offset(s), 2);

        f.Click(new Vector2(300, 250));
        // A plain click still works after the drags: y 250 is 150 below the top of the content,
        // inside Row1.
        Assert.Equal(new[] { "Row1" }, clicked);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_take_no_clicks_and_the_scrollbar_drives_the_content()
    {
        var (f, s, _, bar, rows) = List();
        var clicked = new List<string>();
        foreach (var r in rows) r.OnClick.AddListener(() => clicked.Add(r.Name));
        // Row3 spans y 400 to 500 and the viewport ends at 400, so the mask has to stop the click
        // as well as the drawing.
        f.Click(new Vector2(300, 450)); // Row3 lies there, below the viewport's edge
        Assert.Empty(clicked);

        bar.Value = 0; // the bottom
        Assert.Equal(700f, Offset(s), 2);
        f.Click(new Vector2(300, 350));
        // With the offset at 700, screen y 350 is 350 - 100 + 700 = 950 in the content, which is
        // Row9.
        Assert.Equal(new[] { "Row9" }, clicked);

        // The content shrinks: the next frame holds it inside again.
        s.Content!.SizeDelta = new Vector2(400, 500);
        f.Engine.Step(1);
        // The limit falls to 500 - 300 = 200, so the old offset of 700 is pulled back to it.
        Assert.Equal(200f, Offset(s), 2);
    }

    [Fact]
    public void Entries_added_to_a_stacked_content_extend_the_scroll_range()
    {
        var f = new UiFixture();
        var view = f.Box("Scroll View", 100, 100, 400, 300);
        view.AddComponent<RectMask>();
        var content = f.Box("Content", 0, 0, 400, 0, view);
        var stack = content.AddComponent<LayoutGroup>();
        stack.Spacing = 10;
        stack.Padding = new Borders(5, 5, 5, 5);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        f.Engine.Step(1);
        // Content shorter than the view gives a range of 0, not a negative one.
        Assert.Equal(0f, scroll.GetScroll().Max.Y);

        for (var i = 0; i < 5; i++) f.Panel($"Entry{i}", 0, 0, 10, 100, content);
        f.Engine.Step(1);
        // 5 + 5×100 + 4×10 + 5 = 550 high in a 300 view.
        Assert.Equal(250f, scroll.GetScroll().Max.Y, 2);
        // The layout widens the entry from 10 to 400 - 5 - 5 = 390. Its top is 100 + 5 + 100 + 10
        // = 215: view, padding, first entry, spacing.
        RectTransformTests.AssertClose(new(105, 215, 390, 100), RectTransform.ScreenRectOf(content.GetChild(1)), "second entry");
    }

    [Fact]
    public void A_slider_follows_a_press_and_drag_and_clamps_to_its_range()
    {
        var f = new UiFixture(1280, 720);
        var box = f.Box("MusicVolume", 100, 100, 600, 40);
        box.AddComponent<Image>();
        var slider = box.AddComponent<Slider>();
        slider.MinValue = -80;
        slider.MaxValue = 0;
        slider.FillRect = f.Box("Fill", 0, 0, 0, 40, box).GetComponent<RectTransform>()!;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        f.Engine.Step(1);
        var k = 2f / 3f;
        // The slider spans y 100 to 140, so 120 is its middle line.
        var y = 120 * k;

        f.Drag(new Vector2(250 * k, y), new Vector2(550 * k, y));
        // The slider runs from x 100 to 700. The press at 250 is a quarter along, -80 + 20 = -60,
        // and the release at 550 is three quarters, -20.
        Assert.Equal(-20f, slider.Value, 3);
        Assert.Equal(-60f, values[0], 3); // the press itself set a value
        Assert.Equal(0.75f, slider.FillRect.AnchorMax.X, 3);
        f.Drag(new Vector2(550 * k, y), new Vector2(2000, y));
        // The pointer ends beyond the screen's 1280 pixels, yet the drag still drives the slider
        // to its end.
        Assert.Equal(0f, slider.Value);
        f.Drag(new Vector2(550 * k, y), new Vector2(-50, y));
        Assert.Equal(-80f, slider.Value);

        slider.Value = 50;
        Assert.Equal(0f, slider.Value);
        slider.Select();
        f.Press(Tarnwick.Platform.Input.Key.Left);
        // One key press moves a tenth of the range of 80, starting from the clamped 0.
        Assert.Equal(-8f, slider.Value, 3);
    }
}
