using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Arena;

/// <summary>
/// Shielded invaders: towers cannot shoot them while the shield is up. The mallet breaks it; the blue bar
/// refills while it recharges, and the invader can be shot until the bar is full.
/// </summary>
public class EnemyShield : ArenaModificationDefaults
{
    public SpriteRenderer? ShieldRenderer;
    public ParticleEffect? ShieldParticles;

    /// <summary>The bubble drawn round a shielded invader; hidden while the shield is down.</summary>
    public SpriteRenderer? ShieldBubble;
    public float ShieldRechargeCooldown = 6f;
    public float ShieldRechargeTimer;

    public void SetEnemyShield(GameObject enemyObject, SpriteRenderer?[] enemySprites)
    {
        Enemy = enemyObject;
        enemySpriteRenderers = enemySprites;
        ShieldStart();
    }

    public void ShieldStart()
    {
        ChangeTag(Tags.EnemyShield);
        ShieldRenderer?.GameObject.SetActive(true);
        ShieldParticles?.GameObject.SetActive(true);
        ShieldBubble?.GameObject.SetActive(true);
        ShieldParticles?.Play();
    }

    public void ShieldBroken()
    {
        if (ShieldParticles == null || ShieldRenderer == null || ShieldRenderer.IsDestroyed)
        {
            Enemy?.Engine.Log.LogError("Enemy shield doesn't exist.");
            return;
        }

        ShieldParticles.Stop();
        ShieldBubble?.GameObject.SetActive(false);
        ChangeTag(Tags.Enemy);
        ShieldRechargeTimer = ShieldRechargeCooldown;
        BarUpdate();
    }

    public void ShieldRecharge()
    {
        if (ShieldRenderer == null || ShieldRenderer.IsDestroyed) return;
        if (ShieldRechargeTimer > 0) BarUpdate();
        else ShieldRechargeFinished();
    }

    public void BarUpdate()
    {
        if (ShieldRenderer == null || ShieldRechargeCooldown <= 0) return;
        var bar = ShieldRenderer.Transform;
        var scale = bar.LocalScale;
        bar.LocalScale = scale with { X = Math.Clamp(1 - ShieldRechargeTimer / ShieldRechargeCooldown, 0, 1) };
        // Kept left-aligned with the health bar's fill, so it visibly fills from the left.
        if (enemySpriteRenderers.Length > 2 && enemySpriteRenderers[2] is { IsDestroyed: false } reference)
        {
            var shift = ShieldRenderer.Bounds.X - reference.Bounds.X;
            bar.Position -= new Vector2(shift, 0);
        }
    }

    public void ShieldRechargeFinished()
    {
        if (ShieldRenderer != null)
        {
            var scale = ShieldRenderer.Transform.LocalScale;
            ShieldRenderer.Transform.LocalScale = scale with { X = MathF.Round(scale.X, MidpointRounding.ToEven) };
        }

        ShieldRechargeTimer = 0;
        ChangeTag(Tags.EnemyShield);
        ShieldBubble?.GameObject.SetActive(true);
        ShieldParticles?.Play();
    }
}
