/*
 * Checks which widget looks lit when the pointer and the keyboard compete, and when the focus rim
 * appears. A shared helper builds two buttons with a rim each, and the tests then read the
 * selection state, the rim visibility and the selected object after each frame. Selection and its
 * look are separate here: a widget can remain selected while it is drawn as normal, because the
 * last input came from the pointer.
 */
using System.Numerics;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

/// <summary>The keyboard focus has its own rim, never shown beside a hover look, and only the keyboard shows it.</summary>
public class FocusLookTests
{
    private static (UiFixture F, Button A, Button B, Image RimA, Image RimB) TwoButtons()
    {
        var f = new UiFixture();
        var a = f.Button("A", 100, 100);
        var b = f.Button("B", 100, 400);
        var rimA = f.Panel("RimA", 0, 0, 200, 80, a.GameObject);
        var rimB = f.Panel("RimB", 0, 0, 200, 80, b.GameObject);
        // The rims cover their buttons completely, so they are taken out of the pointer's hit
        // test.
        rimA.RaycastTarget = rimB.RaycastTarget = false;
        a.FocusRim = rimA;
        b.FocusRim = rimB;
        f.Engine.Step(1);
        return (f, a, b, rimA, rimB);
    }

    /// <summary>
    /// Counts widgets that look focused or hovered; a pressed one is not counted. The tests expect
    /// at most one.
    /// </summary>
    private static int Lit(params Selectable[] widgets) =>
        widgets.Count(w => w.CurrentState is SelectionState.Selected or SelectionState.Highlighted);

    [Fact]
    public void Keyboard_focus_and_hover_are_never_lit_together()
    {
        var (f, a, b, rimA, rimB) = TwoButtons();
        var overB = UiFixture.Centre(b);

        // The pointer rests on B, then Tab focuses A: only A is lit, with its rim.
        f.Frame(overB);
        Assert.Equal(SelectionState.Highlighted, b.CurrentState);
        // The pointer is sent at the same spot as before, so it counts as resting and the key
        // decides the look.
        f.Frame(overB, keys: Key.Tab);
        Assert.Equal(a.GameObject, f.Events.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, a.CurrentState);
        Assert.Equal(SelectionState.Normal, b.CurrentState);
        Assert.Equal((1f, 0f), (rimA.Visibility, rimB.Visibility));

        // Moving the pointer hands the look back to the hover; the focus stays for the next Tab.
        f.Frame(overB + new Vector2(5, 0));
        Assert.Equal(SelectionState.Highlighted, b.CurrentState);
        Assert.Equal(SelectionState.Normal, a.CurrentState);
        Assert.Equal((0f, 0f), (rimA.Visibility, rimB.Visibility));
        Assert.Equal(1, Lit(a, b));
        // Tab goes on from A, which kept the selection while unlit, and so reaches B. B is now
        // both hovered and focused but counts as one lit widget.
        f.Frame(overB + new Vector2(5, 0), keys: Key.Tab);
        Assert.Equal(b.GameObject, f.Events.CurrentSelectedGameObject);
        Assert.Equal((0f, 1f), (rimA.Visibility, rimB.Visibility));
        Assert.Equal(1, Lit(a, b));
    }

    [Fact]
    public void A_mouse_press_shows_no_rim_and_leaves_Enter_and_Space_to_the_game()
    {
        var (f, a, b, rimA, rimB) = TwoButtons();
        var presses = 0;
        a.OnClick.AddListener(() => presses++);
        // The click selects the button without showing keyboard focus, so the Space and Enter that
        // follow must leave the count at 1.
        f.Click(a);
        Assert.Equal(1, presses);
        Assert.Equal(a.GameObject, f.Events.CurrentSelectedGameObject);
        Assert.False(f.Events.ShowsKeyboardFocus);
        Assert.Equal(0f, rimA.Visibility);

        f.Press(Key.Space);
        f.Press(Key.Enter);
        Assert.Equal(1, presses);
        Assert.False(f.Events.IsKeyHandled(Key.Space));

        // Tab goes on from the pressed button and shows the rim there.
        f.Press(Key.Tab);
        Assert.Equal(b.GameObject, f.Events.CurrentSelectedGameObject);
        Assert.Equal(1f, rimB.Visibility);
    }

    [Fact]
    public void A_hidden_widget_gives_up_the_focus_and_is_not_lit_when_it_comes_back()
    {
        var (f, a, b, rimA, _) = TwoButtons();
        f.Press(Key.Tab);
        Assert.True(a.HasKeyboardFocus);
        a.GameObject.SetActive(false);
        f.Engine.Step(1);
        Assert.Null(f.Events.CurrentSelectedGameObject);
        a.GameObject.SetActive(true);
        f.Engine.Step(1);
        Assert.False(a.IsSelected);
        Assert.Equal(SelectionState.Normal, a.CurrentState);
        Assert.Equal(0f, rimA.Visibility);

        // The same when only its view is hidden.
        var view = f.Box("View", 0, 700, 400, 200);
        var c = f.Button("C", 0, 0, parent: view);
        f.Engine.Step(1);
        c.Select();
        f.Engine.Step(1);
        Assert.True(c.HasKeyboardFocus);
        view.SetActive(false);
        f.Engine.Step(1);
        view.SetActive(true);
        f.Engine.Step(1);
        Assert.False(c.IsSelected);
        Assert.Equal(0, Lit(a, b, c));
    }
}
