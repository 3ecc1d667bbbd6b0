namespace Tarnwick.Platform.Rendering;

/// <summary>A call made when a clip's playback passes <see cref="Time"/>; it receives the object that plays the clip.</summary>
public sealed record AnimationEvent(float Time, Action<GameObject> Callback);
