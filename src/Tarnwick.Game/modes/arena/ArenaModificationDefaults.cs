using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>What the four enemy modifier kinds share: the enemy, its pictures, opacity and tag changes.</summary>
public class ArenaModificationDefaults
{

    public GameObject? Enemy;
    public SpriteRenderer?[] enemySpriteRenderers = [];
    // Set on the template beside the sprites; no modifier changes the collider yet.
    public BoxCollider2D? enemyCollider;
    public EnemyBody? skeletonAnimation;

    protected bool EnemyGone => Enemy == null || Enemy.IsDestroyed || Enemy.IsBeingDestroyed;

    public void ChangeSpriteAlpha(float alpha)
    {
        if (EnemyGone) return;
        foreach (var renderer in enemySpriteRenderers) ChangeSpriteAlpha(renderer, alpha);
        if (skeletonAnimation?.Renderer is { } body) ChangeSpriteAlpha(body, alpha);
    }

    public void ChangeSpriteAlpha(SpriteRenderer? renderer, float alpha)
    {
        if (renderer == null || renderer.IsDestroyed) return;
        renderer.Color = renderer.Color with { A = alpha };
    }

    public void ChangeTag(string tag)
    {
        if (!EnemyGone) Enemy!.Tag = tag;
    }
}
