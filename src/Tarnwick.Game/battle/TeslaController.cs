using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>A bolt strikes the target with a splash; its firing effect does not turn.</summary>
public class TeslaController : TowerController
{
    protected override void Start() => InitializeTower(TowerName.Tesla);

    public override void Attack(EnemyController? enemy)
    {
        if (enemy.IsAlive()) Fire(enemy);
    }

    public override void SetTowerSpecialValues() => SplashDamage.SetOnTemplate(this, TowerName.Tesla);

    public override void FirePosition(GameObject? particles, float xEnemy, float yEnemy)
    {
    }
}
