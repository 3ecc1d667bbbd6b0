/*
 * Drives SelectOnInput with key presses on a small hand-built form of two input fields above a
 * login button. Each test builds its own engine, with the EventSystem created before the form and
 * SelectOnInput added once the fields and button are in place. Press then feeds keys through the
 * engine's input queue, and the tests read the result from the EventSystem's selected object and
 * the field's focus.
 */
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Tests.Interface;

public class SelectOnInputTests
{
    /// <summary>
    /// Queues one input state with the key held and one with it released, then steps twice, once
    /// for each state. Without the release the key would still count as held at the next press.
    /// </summary>
    private static void Press(Engine e, Key key)
    {
        var down = e.Input.Snapshot;
        down.Keys.Add(key);
        var up = e.Input.Snapshot;
        up.Keys.Remove(key);
        e.Input.Enqueue(down);
        e.Input.Enqueue(up);
        e.Step(2);
    }

    [Fact]
    public void Down_picks_the_default_button_and_tab_walks_down_into_the_fields()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        e.CreateObject("EventSystem").AddComponent<EventSystem>();
        var ui = new UiBuilder(e);
        var form = ui.Canvas("Form", null);
        var user = ui.Box(form, "User", 700, 200, 500, 80).AddComponent<InputField>();
        var pass = ui.Box(form, "Pass", 700, 320, 500, 80).AddComponent<InputField>();
        var login = ui.Button(form, "Login", "Log in", 700, 440);
        // Down is expected to pick this button although it is the lowest of the three, at y 440
        // under fields at 200 and 320, so position alone does not decide the choice.
        login.GameObject.Tag = Tags.GuiButton;
        form.AddComponent<SelectOnInput>();
        // One frame passes before the first key, so the components just added have run once.
        e.Step(1);

        Press(e, Key.Down);
        Assert.Same(login.GameObject, EventSystem.Instance!.CurrentSelectedGameObject);

        // From the top field, Tab goes to the one below it and makes it take typing.
        user.Select();
        // Here the field is only selected, not typing. The move from y 200 to y 320 must also
        // switch typing on in the target.
        Press(e, Key.Tab);
        Assert.Same(pass.GameObject, EventSystem.Instance.CurrentSelectedGameObject);
        Assert.True(pass.IsFocused);
    }

    [Fact]
    public void A_clicked_field_keeps_letters_that_move_focus_and_tab_moves_on_from_it()
    {
        var e = new Engine(new EngineOptions { ThrowOnComponentError = true });
        e.CreateObject("EventSystem").AddComponent<EventSystem>();
        var ui = new UiBuilder(e);
        var form = ui.Canvas("Form", null);
        var user = ui.Box(form, "User", 700, 200, 500, 80).AddComponent<InputField>();
        var pass = ui.Box(form, "Pass", 700, 320, 500, 80).AddComponent<InputField>();
        var login = ui.Button(form, "Login", "Log in", 700, 440);
        login.GameObject.Tag = Tags.GuiButton;
        form.AddComponent<SelectOnInput>();
        e.Step(1);

        // As a click does: the field is selected and takes typing, without the form having chosen anything.
        user.Select();
        user.ActivateInputField();
        // Both letters arrive while the field is taking typing, so the selection must still be on
        // it afterwards. Tab, pressed in the same state, must still leave the field.
        Press(e, Key.S);
        Press(e, Key.W);
        Assert.Same(user.GameObject, EventSystem.Instance!.CurrentSelectedGameObject);
        Press(e, Key.Tab);
        Assert.Same(pass.GameObject, EventSystem.Instance.CurrentSelectedGameObject);
        Assert.True(pass.IsFocused);
    }
}
