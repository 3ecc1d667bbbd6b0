namespace Tarnwick.Platform.UI;

/// <summary>
/// A widget event: a list of listeners called in the order they were added. Invoking works on a snapshot,
/// so a listener may add or remove listeners (even all of them) while it runs.
/// Copying a template copies the list; a listener whose target is a component or object inside the template
/// (a method group such as <c>view.Close</c>, or a lambda that captures only <c>this</c> of such a component)
/// is rebound to the copy. A lambda that captures locals keeps calling what it captured, i.e. the template's
/// objects: wire such listeners on the copy, after instantiating it.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>How many listeners are added.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; it is called after those added before.</summary>
    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last registration of that listener (same target and method); false when it was not there.</summary>
    public bool RemoveListener(Action listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i < 0) return false;
        listeners.RemoveAt(i);
        return true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in order; those added or removed meanwhile take effect next time.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray()) listener();
    }
}
