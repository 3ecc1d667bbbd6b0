namespace Tarnwick.Platform.Rendering;

/// <summary>What an animator's current state is and how far it has run.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>True when the state has that name.</summary>
    public bool IsName(string name) => Name == name;
}
