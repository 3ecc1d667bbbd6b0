using System.Collections;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>Little invaders: shrunken, faster and weaker; the enlarging power restores them for a while.</summary>
public class EnemySmall : ArenaModificationDefaults
{
    public const float ScaleStep = 0.05f;

    public float ModifiedSpeed = 1.8f;
    public float ModifiedHP = 5f;
    public float enemyTimescale = 1f;
    public Vector3 EnemyShrinkScale = new(0.55f, 0.55f, 0.55f);

    private EnemyController? script;
    private Vector3 enemyNormalScale = Vector3.One;
    private float fullHP;
    private float newHPBase;

    /// <summary>Whether the enemy is at its shrunken size (or on its way there).</summary>
    public bool IsSmall { get; private set; }

    public void SetEnemySmall(GameObject enemyObject)
    {
        Enemy = enemyObject;
        script = enemyObject.GetComponent<EnemyController>();
        var scale = enemyObject.Transform.LocalScale;
        enemyNormalScale = new Vector3(scale.X, scale.Y, scale.X);
        fullHP = script?.Enemy.HealthMax ?? 0;
        newHPBase = ModifiedHP == 0 ? 0 : fullHP / ModifiedHP;
        enemyTimescale = skeletonAnimation?.TimeScale ?? 1f;
    }

    /// <summary>−1 shrinks, +1 restores; changes health and speed at once and the size step by step.</summary>
    public IEnumerator TurnSmall(int smallOrNormal)
    {
        if (script == null || EnemyGone || script.isKilled) yield break;
        // Shrinking twice or restoring an enemy that is at full size would take or give the health twice.
        var shrink = smallOrNormal < 0;
        if (shrink == IsSmall) yield break;
        IsSmall = shrink;

        var step = ScaleStep;
        var remaining = MathF.Abs(enemyNormalScale.X - EnemyShrinkScale.X);
        var increment = smallOrNormal * ScaleStep;
        var record = script.Enemy;
        record.Health += newHPBase * smallOrNormal;
        record.HealthMax += newHPBase * smallOrNormal;
        // Shrinking a wounded invader takes health it may not have left; it shrinks, it does not die of it.
        record.Health = MathF.Max(record.Health, 1f);
        if (shrink) record.Speed *= ModifiedSpeed;
        else if (ModifiedSpeed != 0) record.Speed /= ModifiedSpeed;
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = shrink ? enemyTimescale * 2 : enemyTimescale;
        if (!script.HealthUpdate()) yield break; // its bar is gone: it is on its way out

        var target = shrink ? EnemyShrinkScale.X : enemyNormalScale.X;
        while (step < remaining)
        {
            if (EnemyGone) yield break;
            remaining -= ScaleStep;
            var x = Enemy!.Transform.LocalScale.X + increment;
            // Never overshoot the size it is heading for, whatever the step leaves over.
            x = shrink ? MathF.Max(x, target) : MathF.Min(x, target);
            Enemy.Transform.LocalScale = new Vector2(x, x);
            yield return new WaitForSeconds(0.1f);
        }

        if (EnemyGone) yield break;
        Enemy!.Transform.LocalScale = new Vector2(target, target);
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = shrink ? 2f : 1.1f;
    }
}
