/*
 * Drives a drop-down through simulated clicks and keys and checks its open state, its value and
 * the picks it reports. Each test starts from Days, which builds a four-option drop-down on a
 * 1280x720 screen, where one reference pixel is 2/3 of a screen pixel. The tests then act through
 * the fixture and read the results from the drop-down, the event system and the list of picks.
 */
using System.Numerics;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class DropdownTests
{
    private static (UiFixture F, Dropdown D, List<int> Picks) Days()
    {
        var f = new UiFixture(1280, 720);
        var box = f.Box("BirthDay", 200, 100, 300, 60);
        box.AddComponent<Image>();
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.CaptionText = f.Box("Label", 0, 0, 300, 60, box).AddComponent<Text>();
        dropdown.AddOptions(new[] { "1", "2", "3", "4" });
        var picks = new List<int>();
        dropdown.OnValueChanged.AddListener(picks.Add);
        f.Engine.Step(1);
        return (f, dropdown, picks);
    }

    [Fact]
    public void A_click_opens_the_list_over_everything_and_a_click_on_an_item_picks_it()
    {
        var (f, d, picks) = Days();
        var cover = f.NewCanvas("Higher", 50); // an ordinary higher canvas still lies under the list
        // Spans y 170 to 470 in reference pixels, so it overlaps item 2 at 280 to 340. The click
        // below reaches the item only if the list lies above this canvas.
        f.Panel("Over", 0, 170, 1920, 300, cover.GameObject);
        f.Click(d);
        Assert.True(d.IsExpanded);
        var item = d.ListObject!.Find("Item 2")!;
        Assert.Equal("3", item.Find("Item Label")!.GetComponent<Text>()!.Content);
        // Below the drop-down, one item of its height each: item 2 spans 160+120..160+180 reference px.
        RectTransformTests.AssertClose(new(200 * 2 / 3f, 280 * 2 / 3f, 300 * 2 / 3f, 60 * 2 / 3f), RectTransform.ScreenRectOf(item), "item 2");

        f.Click(RectTransform.ScreenRectOf(item).Center);
        Assert.Equal(2, d.Value);
        Assert.Equal("3", d.CaptionText!.Content);
        Assert.Equal(new[] { 2 }, picks);
        f.Engine.Step(1);
        Assert.False(d.IsExpanded);
        Assert.Null(f.Engine.Find("Canvas/Dropdown List"));
    }

    [Fact]
    public void A_click_outside_or_Escape_closes_without_picking_and_the_click_reaches_nothing_below()
    {
        var (f, d, picks) = Days();
        var behind = f.Button("Behind", 1000, 600);
        var behindClicks = 0;
        behind.OnClick.AddListener(() => behindClicks++);
        f.Click(d);
        // The click lands on a live button, yet it is spent on closing the list, so the button's
        // count stays 0.
        f.Click(behind);
        Assert.False(d.IsExpanded);
        Assert.Equal(0, behindClicks);

        f.Click(d);
        // The pointer is off the screen, so the key alone can be what closes the list.
        f.Frame(new Vector2(-100, -100), keys: Key.Escape);
        Assert.True(f.Events.IsKeyHandled(Key.Escape));
        Assert.False(d.IsExpanded);
        Assert.Empty(picks);
    }

    [Fact]
    public void The_keyboard_opens_moves_inside_the_list_and_picks()
    {
        var (f, d, picks) = Days();
        f.Button("Elsewhere", 200, 200, 300, 60); // right under the drop-down, hidden by the list
        d.Select();
        f.Press(Key.Enter);
        Assert.True(d.IsExpanded);
        f.Press(Key.Down);
        // The list opens on the current value, 0, so two presses of Down reach item 2. The hidden
        // button at y 200 to 260 would take the focus if navigation could leave the list.
        f.Press(Key.Down);
        f.Press(Key.Tab); // Tab too stays in the list: 2 → 3
        Assert.Equal("Item 3", f.Events.CurrentSelectedGameObject?.Name);
        f.Press(Key.Enter);
        Assert.Equal(3, d.Value);
        Assert.Equal(new[] { 3 }, picks);
        // Picking closes the list and hands the focus back to the drop-down, so the keyboard user
        // keeps their place.
        Assert.Equal(d.GameObject, f.Events.CurrentSelectedGameObject);
    }
}
