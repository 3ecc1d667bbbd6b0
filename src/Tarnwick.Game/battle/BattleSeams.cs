using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>Finds a collaborator that other parts of the game provide: a registered service first, else a scene component.</summary>
public static class BattleSeams
{
    public static T? Find<T>(Engine engine) where T : class =>
        engine.Services.Get<T>() ?? engine.FindCached<T>();
}
