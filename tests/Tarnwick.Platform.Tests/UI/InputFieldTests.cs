/*
 * Checks how a text field takes typed characters, editing keys and text set by code, and when it
 * reports changes and the end of editing. The Field helper builds one field with its text and
 * placeholder and returns two lists, filled by the field's listeners, so tests can assert the
 * exact sequence of notifications. Typing reaches the field only after a click has focused it, so
 * nearly every test clicks first. Enter, Escape or a click elsewhere then ends the edit.
 */
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Platform.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// With the default limit of 0 the length is not capped: other tests keep the twelve characters
    /// of "New Username" under it.
    /// </summary>
    private static (UiFixture F, InputField Field, Text Shown, List<string> Changes, List<string> Ends) Field(ContentType type = ContentType.Standard, int limit = 0)
    {
        var f = new UiFixture();
        var box = f.Box("Username", 100, 100, 600, 80);
        box.AddComponent<Image>();
        var field = box.AddComponent<InputField>();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.TextComponent = f.Box("Text", 0, 0, 600, 80, box).AddComponent<Text>();
        field.Placeholder = f.Box("Placeholder", 0, 0, 600, 80, box).AddComponent<Text>();
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        f.Engine.Step(1);
        return (f, field, field.TextComponent, changes, ends);
    }

    [Fact]
    public void Typing_goes_in_only_while_focused_and_backspace_and_caret_keys_edit()
    {
        var (f, field, shown, changes, ends) = Field();
        f.Type("ignored");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        f.Click(field);
        Assert.True(field.IsFocused);
        // Text arriving in one frame gives one change, so "orc" is reported once and not letter by
        // letter.
        f.Type("orc");
        f.Type("\b\r"); // control characters from a host are not text
        f.Press(Key.Backspace);
        f.Type("k");
        f.Press(Key.Left);
        f.Press(Key.Left);
        // Two moves left from the end of "ork" put the caret after the "o", so the "x" lands there
        // and gives "oxrk".
        f.Type("x");
        Assert.Equal("oxrk", field.Text);
        Assert.Equal("oxrk", shown.Content);
        Assert.False(field.Placeholder.Enabled);
        Assert.Equal(new[] { "orc", "or", "ork", "oxrk" }, changes);

        f.Press(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "oxrk" }, ends);
        // Enter ends the editing only; the field remains the selected object.
        Assert.True(f.Events.CurrentSelectedGameObject == field.GameObject);
    }

    [Theory]
    [InlineData("type", "Grok")]
    [InlineData("backspace", "")]
    [InlineData("delete", "")]
    [InlineData("home", "GNew Username")]
    [InlineData("end", "New UsernameG")]
    public void A_preset_selected_on_focus_is_replaced_by_the_first_edit_or_kept_by_a_move(string first, string expected)
    {
        var (f, field, _, _, _) = Field();
        field.SelectAllOnFocus = true;
        // Sets the preset without raising a change, as it is not an edit by the player.
        field.SetTextWithoutNotify("New Username");
        f.Click(field);
        Assert.True(field.AllSelected);
        switch (first)
        {
            case "type": f.Type("Grok"); break;
            case "backspace": f.Press(Key.Backspace); break;
            case "delete": f.Press(Key.Delete); break;
            case "home": f.Press(Key.Home); f.Type("G"); break;
            case "end": f.Press(Key.End); f.Type("G"); break;
        }
        Assert.False(field.AllSelected);
        Assert.Equal(expected, field.Text);

        // Focusing again selects again; a field without the switch appends as before.
        f.Press(Key.Enter);
        f.Click(field);
        // After the backspace and delete cases the field is empty, so there is nothing to select.
        Assert.True(field.AllSelected || field.Text.Length == 0);
        field.SelectAllOnFocus = false;
        f.Press(Key.Enter);
        f.Click(field);
        // The caret starts at the end on a new focus, even in the home case, where it was last
        // just after the "G".
        f.Type("!");
        Assert.Equal(expected + "!", field.Text);
    }

    [Fact]
    public void The_character_limit_holds_for_typing_and_for_code()
    {
        var (f, field, _, changes, _) = Field(limit: 5);
        f.Click(field);
        f.Type("abc");
        // Only two places are left of five, so "de" goes in and the rest is dropped.
        f.Type("defgh");
        Assert.Equal("abcde", field.Text);
        // Text set by code is cut in the same way and also raises a change, which carries the cut
        // text.
        field.Text = "123456789";
        Assert.Equal("12345", field.Text);
        Assert.Equal(new[] { "abc", "abcde", "12345" }, changes);
    }

    [Fact]
    public void A_password_shows_asterisks_and_keeps_the_text()
    {
        var (f, field, shown, _, _) = Field(ContentType.Password);
        f.Click(field);
        f.Type("s3cret");
        Assert.Equal("s3cret", field.Text);
        Assert.Equal("******", shown.Content);
        Assert.Equal("******", field.DisplayText);
    }

    [Fact]
    public void An_email_field_takes_only_address_characters()
    {
        var (f, field, _, _, _) = Field(ContentType.Email);
        f.Click(field);
        // The space, the second @, the repeated dot and the angle brackets are dropped, while the
        // exclamation mark is kept.
        f.Type("o rc@@vil..lage!<>.com");
        Assert.Equal("orc@vil.lage!.com", field.Text);
    }

    [Fact]
    public void Escape_restores_the_text_and_leaving_focus_ends_editing()
    {
        var (f, field, _, _, ends) = Field();
        field.Text = "grom";
        f.Click(field);
        f.Type("mash");
        // Sent as a single frame because Press would add a release frame, and the key has to be
        // checked in the frame where it went down.
        f.Frame(new System.Numerics.Vector2(-100, -100), keys: Key.Escape);
        Assert.True(f.Events.IsKeyHandled(Key.Escape)); // the game must not also open its menu
        f.Press();
        Assert.Equal("grom", field.Text);
        // The edit had reached "grommash", yet the end of editing reports the restored text.
        // Leaving by a click, as below, keeps what was typed.
        Assert.Equal(new[] { "grom" }, ends);

        f.Click(field);
        f.Type("!");
        f.Click(new System.Numerics.Vector2(1800, 1000)); // empty space
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "grom", "grom!" }, ends);
    }
}
