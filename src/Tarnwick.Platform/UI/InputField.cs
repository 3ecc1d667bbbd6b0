using Tarnwick.Platform.Input;

namespace Tarnwick.Platform.UI;

/// <summary>
/// A one-line text entry. Focusing it (a click, Tab, or selection from code) starts editing: typed text
/// (<see cref="InputState.TextTyped"/>, control characters ignored) goes in at the caret; Backspace, Delete,
/// Left, Right, Home and End edit and move; Enter ends editing (<see cref="OnEndEdit"/>), Escape ends it
/// restoring the text from when editing began. Leaving focus ends editing too. <see cref="Text"/> set from
/// code fires <see cref="OnValueChanged"/> like typing does. The drawer shows <see cref="TextComponent"/>, kept
/// at <see cref="DisplayText"/>, the <see cref="Placeholder"/> while the text is empty, and a caret after
/// <see cref="CaretPosition"/> characters of the display text while <see cref="CaretVisible"/>.
/// </summary>
public sealed class InputField : Selectable
{
    private const string emailSpecials = "!#$%&'*+-/=?^_`{|}~";

    private string text = "";

    /// <summary>How the text is shown.</summary>
    public ContentType ContentType = ContentType.Standard;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;
    /// <summary>Called with the text after each change.</summary>
    public UiEvent<string> OnValueChanged = new();
    /// <summary>Called with the text when the field loses the keyboard.</summary>
    public UiEvent<string> OnEndEdit = new();

    /// <summary>
    /// Focusing selects the whole text, so a preset such as a suggested name is replaced by the first key
    /// typed instead of having it appended.
    /// </summary>
    public bool SelectAllOnFocus;

    [NonSerialized] private bool focused;
    [NonSerialized] private int caret;
    [NonSerialized] private string textAtFocus = "";
    [NonSerialized] private float caretSince;
    [NonSerialized] private bool allSelected;

    /// <summary>The text; setting it calls <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without calling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>What the field shows: the text, or asterisks for a password.</summary>
    public string DisplayText => ContentType == ContentType.Password ? new string('*', text.Length) : text;

    /// <summary>Taking typed text now.</summary>
    public bool IsFocused => focused;

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>The whole text is selected: typing replaces it, Backspace or Delete clears it.</summary>
    public bool AllSelected => focused && allSelected && text.Length > 0;

    /// <summary>Blinks twice a second in real time while editing.</summary>
    public bool CaretVisible => focused && (Time.UnscaledTime - caretSince) % 1f < 0.5f;

    /// <summary>Gives the field the keyboard, when it can be used.</summary>
    public void ActivateInputField()
    {
        if (focused || !IsActiveAndEnabled || !IsInteractable()) return;
        focused = true;
        textAtFocus = text;
        caret = text.Length;
        allSelected = SelectAllOnFocus;
        caretSince = Time.UnscaledTime;
    }

    /// <summary>Takes the keyboard from the field and calls <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        allSelected = false;
        OnEndEdit.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == text) { Show(); return; }
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent.IsAlive()) TextComponent!.Content = DisplayText;
        if (Placeholder.IsAlive()) Placeholder!.Enabled = text.Length == 0;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        ActivateInputField();
    }

    /// <inheritdoc/>
    protected internal override void OnSelect()
    {
        base.OnSelect();
        ActivateInputField();
    }

    /// <inheritdoc/>
    protected internal override void OnDeselect()
    {
        DeactivateInputField();
        base.OnDeselect();
    }

    /// <inheritdoc/>
    protected internal override bool OnSubmit()
    {
        if (!IsInteractable()) return false;
        ActivateInputField();
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnUpdateSelected(EventSystem events, InputState input)
    {
        if (!focused) return;
        if (input.GetKeyDown(Key.Escape))
        {
            events.MarkHandled(Key.Escape);
            SetText(textAtFocus, notify: true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(Key.Enter))
        {
            events.MarkHandled(Key.Enter);
            DeactivateInputField();
            return;
        }
        var edited = text;
        var at = caret;
        if (AllSelected) ApplyToSelection(input, ref edited, ref at);
        if (input.GetKeyDown(Key.Backspace) && at > 0) { edited = edited.Remove(at - 1, 1); at--; }
        if (input.GetKeyDown(Key.Delete) && at < edited.Length) edited = edited.Remove(at, 1);
        if (input.GetKeyDown(Key.Left)) at = Math.Max(0, at - 1);
        if (input.GetKeyDown(Key.Right)) at = Math.Min(edited.Length, at + 1);
        if (input.GetKeyDown(Key.Home) || input.GetKeyDown(Key.Up)) at = 0;
        if (input.GetKeyDown(Key.End) || input.GetKeyDown(Key.Down)) at = edited.Length;
        foreach (var ch in input.TextTyped)
        {
            if (char.IsControl(ch)) continue;
            if (CharacterLimit > 0 && edited.Length >= CharacterLimit) break;
            if (!Accepts(edited, at, ch)) continue;
            edited = edited.Insert(at, ch.ToString());
            at++;
        }
        foreach (var k in new[] { Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Up, Key.Down, Key.Space })
            if (input.GetKeyDown(k)) events.MarkHandled(k);
        if (at != caret || edited != text) caretSince = Time.UnscaledTime;
        caret = at;
        SetText(edited, notify: true);
        caret = Math.Clamp(at, 0, text.Length);
    }

    /// <summary>
    /// The first key after a select-all: an edit or typed text replaces the whole text, a move puts the caret
    /// at that end; either way the selection is gone.
    /// </summary>
    private void ApplyToSelection(InputState input, ref string edited, ref int at)
    {
        var typed = input.TextTyped.Any(ch => !char.IsControl(ch));
        var erased = input.GetKeyDown(Key.Backspace) || input.GetKeyDown(Key.Delete);
        var toStart = input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Home) || input.GetKeyDown(Key.Up);
        var toEnd = input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.End) || input.GetKeyDown(Key.Down);
        if (!typed && !erased && !toStart && !toEnd) return;
        allSelected = false;
        // On the emptied text the usual edit keys below do nothing more, and typed text lands at its start.
        if (typed || erased) { edited = ""; at = 0; }
        else at = toStart ? 0 : edited.Length;
    }

    private bool Accepts(string current, int at, char ch)
    {
        if (ContentType != ContentType.Email) return true;
        if (char.IsAsciiLetterOrDigit(ch) || emailSpecials.Contains(ch)) return true;
        if (ch == '@') return !current.Contains('@');
        if (ch == '.') return (at == 0 || current[at - 1] != '.') && (at >= current.Length || current[at] != '.');
        return false;
    }
}
