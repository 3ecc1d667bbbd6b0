/*
 * TurnGiant is a coroutine that changes an enemy's speed and health at once and then grows it over
 * about three seconds. SetEnemyGiant must come first, as it supplies the enemy that the coroutine
 * works on.
 */
using System.Collections;
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;

namespace Tarnwick.Game.Arena;

/// <summary>Giants: grown, slower and stronger; every tower shot at one pays the player.</summary>
public class EnemyGiant : ArenaModificationDefaults
{
    public int GoldPerHit = 2;
    public float ModifiedSpeed = 1.6f;
    public float ModifiedHP = 2.5f;
    public Vector2 EnemyGrowScale = new(1.6f, 1.6f);

    public void SetEnemyGiant(GameObject enemyObject) => Enemy = enemyObject;

    public IEnumerator TurnGiant()
    {
        if (EnemyGone || Enemy!.GetComponent<EnemyController>() is not { isKilled: false } script) yield break;
        var time = 3f;
        // One tick's growth, taken from X alone and added to both axes: from scale 1 to 1.6 it is
        // 0.6 / 30 = 0.02.
        var step = (EnemyGrowScale.X - Enemy.Transform.LocalScale.X) / (time * 10);
        var record = script.Enemy;
        if (ModifiedSpeed != 0) record.Speed /= ModifiedSpeed;
        record.HealthMax *= ModifiedHP;
        record.Health = record.HealthMax;
        if (skeletonAnimation != null) skeletonAnimation.TimeScale /= 1.5f;
        if (!script.HealthUpdate()) yield break; // its bar is gone: it is on its way out
        while (time > 0.1f)
        {
            // The enemy may go between ticks, so it is checked again before its transform is
            // touched.
            if (EnemyGone) yield break;
            time -= 0.1f;
            var scale = Enemy.Transform.LocalScale;
            Enemy.Transform.LocalScale = new Vector2(scale.X + step, scale.Y + step);
            yield return new WaitForSeconds(0.1f);
        }
    }
}
