namespace Tarnwick.Platform.Rendering;

/// <summary>Which clock drives an animation player or animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops in a pause, runs faster at a higher game speed.</summary>
    Normal,

    /// <summary>Real time, for interface animation that must play while the game is paused.</summary>
    UnscaledTime,
}
