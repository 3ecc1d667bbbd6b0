using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>
/// What lies over the battle: while a window covers it (the pause menu, options, an end view, the level
/// notice), taps on the map, spell casts and panning are not the battle's.
/// </summary>
public interface IBattleCover
{
    bool CoversBattle { get; }
}

/// <summary>Asks the scene's cover, if any.</summary>
public static class BattleCover
{
    public static bool IsCovered(Engine engine) => engine.Scene.Get<IBattleCover>() is { CoversBattle: true };
}
