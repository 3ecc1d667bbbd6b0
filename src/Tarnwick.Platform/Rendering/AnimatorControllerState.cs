namespace Tarnwick.Platform.Rendering;

/// <summary>A named state of an animator controller: an optional clip, a length, transitions and hooks.</summary>
public sealed class AnimatorControllerState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<Func<StateMachineBehaviour>> behaviours = new();
    private readonly float? length;
    private float speed = 1f;

    internal AnimatorControllerState(string name, AnimationClip? clip, float? length, bool? loop)
    {
        if (length is { } l && (float.IsNaN(l) || l < 0))
            throw new ArgumentOutOfRangeException(nameof(length), $"Animator state \"{name}\": length {l} is not a time");
        Name = name;
        Clip = clip;
        this.length = length;
        Loop = loop ?? clip?.WrapMode is WrapMode.Loop or WrapMode.PingPong;
    }

    /// <summary>The name transitions and <see cref="Animator.Play"/> use.</summary>
    public string Name { get; }
    /// <summary>The clip played in this state; none plays nothing for <see cref="Length"/>.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Seconds at speed 1: the given length, else the clip's.</summary>
    public float Length => length ?? Clip?.Length ?? 0f;

    /// <summary>Whether the clip starts over at its end (from its wrap mode unless given).</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of the state's clip; NaN reads as 1.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsNaN(value) ? 1f : value;
    }

    /// <summary>The ways out, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => behaviours;

    /// <summary>
    /// Adds a way out to the state named <paramref name="to"/>; set its conditions on the result.
    /// </summary>
    public AnimatorTransition AddTransition(string to)
    {
        var t = new AnimatorTransition(to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Goes to <paramref name="to"/> when the trigger is set.</summary>
    public AnimatorControllerState OnTrigger(string trigger, string to)
    {
        AddTransition(to).Trigger = trigger;
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> once the state has run to <paramref name="exitTime"/> (normalized).</summary>
    public AnimatorControllerState OnExit(string to, float exitTime = 1f)
    {
        var t = AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = exitTime;
        return this;
    }

    /// <summary>Attaches a hook; every animator using the controller makes its own.</summary>
    public AnimatorControllerState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        behaviours.Add(static () => new T());
        return this;
    }

    /// <summary>
    /// Adds a hook, made fresh for each animator, told of entry, update and exit; returns the state.
    /// </summary>
    public AnimatorControllerState AddBehaviour(Func<StateMachineBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        behaviours.Add(create);
        return this;
    }

    /// <inheritdoc/>
    public override string ToString() => $"AnimatorState({Name})";
}
