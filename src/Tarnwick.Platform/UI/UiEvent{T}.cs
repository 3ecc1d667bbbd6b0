namespace Tarnwick.Platform.UI;

/// <summary>A widget event with one argument (a toggle's state, a slider's value...); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>How many listeners are added.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; it is called after those added before.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the listener's last addition; false when it was not added.</summary>
    public bool RemoveListener(Action<T> listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i < 0) return false;
        listeners.RemoveAt(i);
        return true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>
    /// Calls every listener in order with the value; those added or removed meanwhile take effect next time.
    /// </summary>
    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        // Loops over a copy, so listeners may add or remove listeners meanwhile; that counts from
        // the next Invoke.
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
