/*
 * Checks which widget receives pointer and keyboard input, and what the event system reports about
 * it. Each test builds its widgets on a fixture, steps the engine once so that they are live, and
 * then queues input one frame at a time. Clicks are observed through listeners that append to a
 * list or raise a counter, so both the receiver and the order can be asserted. Positions of
 * widgets are in reference pixels while pointer positions are in screen pixels, and the two differ
 * wherever a test asks for a 1280 by 720 screen.
 */
using System.Numerics;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class EventSystemTests
{
    [Fact]
    public void The_topmost_widget_takes_the_click_across_canvases_and_children()
    {
        // At 1280 by 720 the 1920 by 1080 layout is scaled by 2/3, hence the factor in the click
        // points below.
        var f = new UiFixture(1280, 720);
        var clicks = new List<string>();
        var under = f.Button("Under", 100, 100, 400, 200);
        var over = f.Button("Over", 150, 150, 100, 50); // later sibling: drawn on top
        var popupCanvas = f.NewCanvas("Popup", 10);
        var popup = f.Button("PopupButton", 400, 100, 300, 300, popupCanvas.GameObject);
        // Created last but with the lowest sorting order, so it shows that canvas order outweighs
        // creation order.
        var laterLowCanvas = f.NewCanvas("Background", -5);
        f.Button("Behind", 0, 0, 1920, 1080, laterLowCanvas.GameObject);
        f.Engine.Step(1);
        under.OnClick.AddListener(() => clicks.Add("under"));
        over.OnClick.AddListener(() => clicks.Add("over"));
        popup.OnClick.AddListener(() => clicks.Add("popup"));

        f.Click(UiFixture.Centre(over));
        // Reference point (450, 150) lies in Under, which spans x 100 to 500, and also in
        // PopupButton, which starts at x 400. The canvas with order 10 wins over the one with
        // order 0.
        f.Click(new Vector2(450 * 2 / 3f, 150 * 2 / 3f)); // under's area, covered by the higher canvas
        f.Click(new Vector2(120 * 2 / 3f, 280 * 2 / 3f)); // only under

        Assert.Equal(new[] { "over", "popup", "under" }, clicks);
        // The hits come topmost first. PopupButton is missing because the centre of Over,
        // reference (200, 175), lies left of it.
        var hits = f.Events.RaycastAll(UiFixture.Centre(over)).Select(h => h.GameObject.Name).ToArray();
        Assert.Equal(new[] { "Over", "Under", "Behind" }, hits);
        Assert.Equal("Under", f.Events.LastPressTarget?.Name);
    }

    [Fact]
    public void A_non_interactable_button_takes_the_click_but_does_not_fire_and_looks_disabled()
    {
        var f = new UiFixture();
        var below = f.Button("Below", 0, 0, 1000, 1000);
        var button = f.Button("Locked", 100, 100);
        var fired = 0;
        button.OnClick.AddListener(() => fired++);
        // The different step tells the failures apart: 100 would mean the click fell through to
        // the button below, 1 that the locked button fired.
        below.OnClick.AddListener(() => fired += 100);
        button.Interactable = false;
        f.Engine.Step(1);

        f.Click(button);

        Assert.Equal(0, fired);
        Assert.Equal(button.GameObject, f.Events.LastPressTarget);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
        var tint = button.Image!.DrawColor;
        Assert.True(tint.R < 1 && tint.A < 1, $"disabled look should be greyed and dimmed, was {tint}");

        button.Interactable = true;
        f.Click(button);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Release_outside_the_pressed_button_is_no_click_and_a_canvas_group_can_block_or_let_through()
    {
        var f = new UiFixture();
        var a = f.Button("A", 100, 100);
        var b = f.Button("B", 600, 100);
        var fired = new List<string>();
        a.OnClick.AddListener(() => fired.Add("A"));
        b.OnClick.AddListener(() => fired.Add("B"));
        f.Engine.Step(1);

        f.Frame(UiFixture.Centre(a), down: true);
        Assert.Equal(SelectionState.Pressed, a.CurrentState);
        // The button stays held while the pointer moves to B, so the release happens over a widget
        // that never got the press. Neither A nor B may fire.
        f.Frame(UiFixture.Centre(b), down: true);
        f.Frame(UiFixture.Centre(b));
        Assert.Empty(fired);

        // Made after the buttons and as large as the canvas, so it lies over both and takes their
        // clicks until its group stops blocking raycasts.
        var cover = f.Panel("Cover", 0, 0, 1920, 1080);
        var group = cover.GameObject.AddComponent<CanvasGroup>();
        f.Click(a);
        Assert.Empty(fired);
        group.BlocksRaycasts = false;
        group.Alpha = 0.5f;
        f.Click(a);
        Assert.Equal(new[] { "A" }, fired);
        Assert.Equal(0.5f, cover.DrawColor.A, 3);

        // A non-interactable group over the buttons' parent makes them inert.
        var parentGroup = f.Canvas.GameObject.AddComponent<CanvasGroup>();
        // The cover still lets clicks through, so B stays silent here because of the group on its
        // parent canvas and not because something hides it.
        parentGroup.Interactable = false;
        f.Click(b);
        Assert.Equal(new[] { "A" }, fired);
        Assert.False(b.IsInteractable());
    }

    [Fact]
    public void Pointer_over_interface_is_true_over_an_image_only_on_a_drawn_canvas()
    {
        var f = new UiFixture(1280, 720);
        var hud = f.NewCanvas("Hud", 1);
        var bar = f.Panel("Bar", 0, 0, 1920, 100, hud.GameObject);
        var label = f.Box("Label", 0, 200, 300, 50, hud.GameObject).AddComponent<Text>();
        label.RaycastTarget = false;
        f.Engine.Step(1);

        // Takes screen pixels and runs a whole frame first, so the answer reflects the current
        // state of the canvases. For example, (600, 30) is reference (900, 45), inside the bar
        // that is 100 high.
        bool OverAt(float x, float y)
        {
            f.Frame(new Vector2(x, y));
            return f.Events.IsPointerOverGameObject();
        }

        Assert.True(OverAt(600, 30));
        Assert.False(OverAt(600, 400));
        // Screen (50, 150) is reference (75, 225), inside the label's 300 by 50 box at (0, 200).
        Assert.False(OverAt(50, 150)); // a text that is no raycast target
        hud.Enabled = false;
        Assert.False(OverAt(600, 30));
        // The canvas is switched on again so that the last check depends on the inactive bar
        // alone.
        hud.Enabled = true;
        bar.GameObject.SetActive(false);
        Assert.False(OverAt(600, 30));
    }

    [Fact]
    public void Games_side_by_side_keep_their_interfaces_apart()
    {
        var withHud = new UiFixture();
        withHud.Panel("Hud", 0, 0, 1920, 1080);
        var bare = new UiFixture();
        // Both engines get the same pointer position, so the differing answers can only come from
        // each one's own widgets.
        withHud.Frame(new Vector2(500, 500));
        bare.Frame(new Vector2(500, 500));
        Assert.True(withHud.Events.IsPointerOverGameObject());
        Assert.False(bare.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void Tab_cycles_in_screen_order_skipping_what_cannot_take_focus_and_Enter_presses()
    {
        var f = new UiFixture();
        var pressed = new List<string>();
        // Created out of screen order on purpose.
        var third = f.Button("Third", 100, 500);
        var first = f.Button("First", 100, 100);
        var second = f.Button("Second", 500, 100);
        // Locked, Hidden and NoNav sit between the first row and Third, so a Tab from Second would
        // stop at one of them if it were not skipped.
        var locked = f.Button("Locked", 100, 300);
        locked.Interactable = false;
        var hidden = f.Button("Hidden", 100, 400);
        hidden.GameObject.SetActive(false);
        var noNav = f.Button("NoNav", 100, 450);
        noNav.Navigation = Navigation.None;
        foreach (var b in new[] { first, second, third }) b.OnClick.AddListener(() => pressed.Add(b.Name));
        f.Engine.Step(1);

        string? Focus() => f.Events.CurrentSelectedGameObject?.Name;

        f.Press(Key.Tab);
        Assert.Equal("First", Focus());
        f.Press(Key.Tab);
        Assert.Equal("Second", Focus());
        f.Press(Key.Tab);
        Assert.Equal("Third", Focus());
        f.Press(Key.Tab);
        Assert.Equal("First", Focus());
        // Going backwards from First wraps round to Third, as going forwards from Third wrapped to
        // First.
        f.Press(Key.Tab, Key.LeftShift);
        Assert.Equal("Third", Focus());
        Assert.Equal(SelectionState.Selected, third.CurrentState);

        // Each key presses the focused button once, which gives two entries for Third.
        f.Press(Key.Enter);
        f.Press(Key.Space);
        Assert.Equal(new[] { "Third", "Third" }, pressed);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_selectable_that_way_and_Escape_is_left_to_the_game()
    {
        var f = new UiFixture();
        var centre = f.Button("Centre", 800, 500);
        // Set 20 pixels lower than Centre on purpose: a small sideways offset must not stop it
        // from being chosen over FarRight, which is level but twice as far away.
        var right = f.Button("Right", 1200, 520);
        var farRight = f.Button("FarRight", 1600, 500);
        var up = f.Button("Up", 800, 200);
        var down = f.Button("Down", 780, 800);
        f.Engine.Step(1);
        centre.Select();

        var watcher = f.Engine.CreateObject("Watcher").AddComponent<KeyWatcher>();
        f.Engine.Step(1);

        f.Press(Key.Right);
        Assert.Equal(right.GameObject, f.Events.CurrentSelectedGameObject);
        f.Press(Key.Right);
        Assert.Equal(farRight.GameObject, f.Events.CurrentSelectedGameObject);
        centre.Select();
        f.Press(Key.Down);
        Assert.Equal(down.GameObject, f.Events.CurrentSelectedGameObject);
        // Two presses are needed: the first goes from Down back to Centre, the nearer of the two
        // above it, and the second from there to Up.
        f.Press(Key.Up);
        f.Press(Key.Up);
        Assert.Equal(up.GameObject, f.Events.CurrentSelectedGameObject);

        // The game's Update sees in the same frame which keys the interface used.
        f.Press(Key.Down);
        f.Press(Key.Escape);
        Assert.Contains((Key.Down, true), watcher.Seen);
        Assert.Contains((Key.Escape, false), watcher.Seen);

        // Clicking empty space drops the focus.
        f.Click(new Vector2(50, 1050));
        Assert.Null(f.Events.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Stands in for game code. It records, within its own Update, whether the interface had
    /// already claimed a key that went down in that frame, so the answer must be settled before
    /// components update.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        public readonly List<(Key, bool)> Seen = new();

        protected internal override void Update()
        {
            foreach (var k in new[] { Key.Down, Key.Escape })
                if (Engine.Input.GetKeyDown(k)) Seen.Add((k, EventSystem.Instance!.IsKeyHandled(k)));
        }
    }
}
