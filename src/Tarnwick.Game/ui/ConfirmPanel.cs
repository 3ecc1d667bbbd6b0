using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// "Are you sure?" over a view: a question, a button that goes ahead and one that does not. The keyboard
/// starts on the safe answer; Escape answers no. While it is up, nothing under it takes a click.
/// </summary>
public class ConfirmPanel : Component
{
    public Text? Question;
    public Button? YesButton;
    public Button? NoButton;

    [NonSerialized] private Action? onYes;
    [NonSerialized] private bool wired;

    public bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>True while any confirmation is up, so Escape and the battle's keys leave the views under it alone.</summary>
    public static bool AnyOpen(Engine engine) => engine.Services.Get<OpenPanels>() is { Count: > 0 };

    /// <summary>How many confirmations are up in one game, kept as they open and close (asked every frame).</summary>
    private sealed class OpenPanels
    {
        public int Count;
    }

    private OpenPanels Registry => Engine.Services.GetOrAdd(static () => new OpenPanels());

    protected override void OnEnable() => Registry.Count++;

    protected override void OnDisable() => Registry.Count = Math.Max(0, Registry.Count - 1);

    public void Ask(string question, string yes, Action goAhead)
    {
        Wire();
        onYes = goAhead;
        GameObject.SetActive(true);
        if (Question != null) Question.Content = question;
        if (YesButton?.GetComponentInChildren<Text>() is { } label) label.Content = yes;
        NoButton?.Select();
    }

    public void Yes()
    {
        var action = onYes;
        Close();
        action?.Invoke();
    }

    public void Close()
    {
        onYes = null;
        GameObject.SetActive(false);
    }

    private void Wire()
    {
        if (wired) return;
        wired = true;
        YesButton?.OnClick.AddListener(Yes);
        NoButton?.OnClick.AddListener(Close);
    }

    protected override void Update()
    {
        var events = EventSystem.Instance;
        if (!Engine.Input.GetKeyDown(Key.Escape) || (events?.IsKeyHandled(Key.Escape) ?? false)) return;
        events?.MarkHandled(Key.Escape);
        Close();
    }
}
