using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>A cannon ball bursts where the target stands; its splash hurts everything it catches.</summary>
public class CannonController : TowerController
{
    protected override void Start() => InitializeTower(TowerName.Cannon);

    public override void Attack(EnemyController? enemy)
    {
        if (enemy.IsAlive()) Fire(enemy);
    }

    public override void SetTowerSpecialValues() => SplashDamage.SetOnTemplate(this, TowerName.Cannon);
}
