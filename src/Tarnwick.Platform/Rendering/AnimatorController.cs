namespace Tarnwick.Platform.Rendering;

/// <summary>Named states and the transitions between them; shared by every animator that uses it.</summary>
public sealed class AnimatorController : IAsset
{
    private readonly List<AnimatorControllerState> states = new();
    private string? defaultState;

    /// <summary>A controller with no states yet.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The asset's name.</summary>
    public string Name { get; }
    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorControllerState> States => states;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    /// <summary>Adds a state; <paramref name="length"/> overrides the clip's, <paramref name="loop"/> its wrap mode.</summary>
    public AnimatorControllerState AddState(string name, AnimationClip? clip = null, float? length = null, bool? loop = null)
    {
        if (FindState(name) != null) throw new ArgumentException($"Animator controller \"{Name}\" already has a state \"{name}\"", nameof(name));
        var s = new AnimatorControllerState(name, clip, length, loop);
        states.Add(s);
        return s;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorControllerState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => $"AnimatorController({Name})";
}
