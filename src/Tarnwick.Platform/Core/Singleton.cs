namespace Tarnwick.Platform;

/// <summary>
/// Scene-wide lookup of a controller by its type: the cached instance, or the first active one in the
/// loaded scene (then cached). It never creates one. The cache lives on the running engine.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    public static T? Instance => Engine.Current?.SingletonOf<T>();
}
