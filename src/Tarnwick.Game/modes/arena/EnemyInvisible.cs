using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>
/// Fading invaders: they fade to a faint shimmer and then out of tower reach. A detector keeps them visible
/// while they are in its range; a spell shows them for a while.
/// </summary>
public class EnemyInvisible : ArenaModificationDefaults
{
    public float InvisibleAlphaValue = 60f;
    public float InvisibleTimeDelay = 1.5f;
    public float InvisibleTimer;
    public float DelayInvisible;
    public bool IsVisible;

    public bool IsHidden => Enemy?.Tag == Tags.EnemyInvisible;

    public void SetEnemyInvisible(GameObject enemyObject, SpriteRenderer?[] enemySprites)
    {
        Enemy = enemyObject;
        enemySpriteRenderers = enemySprites;
        InvisibleTimer = InvisibleTimeDelay;
        TurnInvisible();
    }

    /// <summary>One fade step of the fixed step's length.</summary>
    public void TurnInvisible(float stepLength = 0.02f)
    {
        var a0 = InvisibleAlphaValue / 255f;
        InvisibleTimer -= stepLength;
        var alpha = InvisibleTimeDelay <= 0 ? a0 : a0 + InvisibleTimer / InvisibleTimeDelay;
        if (InvisibleTimer <= 0)
        {
            alpha = a0;
            ChangeTag(Tags.EnemyInvisible);
        }

        ChangeSpriteAlpha(Math.Clamp(alpha, 0, 1));
    }

    public void TurnVisible(bool stayVisible, float delayInvisible)
    {
        ChangeTag(Tags.Enemy);
        ChangeSpriteAlpha(1);
        IsVisible = stayVisible;
        InvisibleTimer = InvisibleTimeDelay;
        DelayInvisible = delayInvisible;
    }
}
