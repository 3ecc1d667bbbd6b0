namespace Tarnwick.Platform;

/// <summary>
/// A controller the scene holds one of. <c>T.Instance</c> is the running engine's <see cref="Scene.Get{T}"/>:
/// null when the scene has none; it never creates one.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    /// <summary>The scene's controller of this type, or null when there is none.</summary>
    public static T? Instance => Engine.Current?.Scene.Get<T>();
}
