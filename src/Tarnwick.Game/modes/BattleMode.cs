using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Finds the mode controller of the live level.</summary>
public static class BattleMode
{
    /// <summary>The controller on the game manager's current level, else the first active one; null outside a battle.</summary>
    public static IBattleModeController? Of(Engine engine)
    {
        if (engine.Scene.Get<GameManager>()?.currentLevel is { IsDestroyed: false } level
            && level.GetComponent<IBattleModeController>() is { } own)
            return own;
        return engine.Scene.Get<IBattleModeController>();
    }
}
