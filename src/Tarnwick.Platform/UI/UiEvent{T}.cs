/*
 * Holds callbacks in the order they were added and calls them with one value; a callback added
 * twice runs twice, and each removal drops only its latest entry.
 */
namespace Tarnwick.Platform.UI;

/// <summary>A widget event with one argument (a toggle's state, a slider's value...); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public bool RemoveListener(Action<T> listener)
    {
        var i = listeners.LastIndexOf(listener);
        if (i < 0) return false;
        listeners.RemoveAt(i);
        return true;
    }

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        // Loops over a copy, so listeners may add or remove listeners meanwhile; that counts from
        // the next Invoke.
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}
