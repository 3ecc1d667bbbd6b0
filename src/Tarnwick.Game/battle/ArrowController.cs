using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Battle;

/// <summary>An arrow hits its one target the moment it is loosed; the arrow picture then sticks to the enemy.</summary>
public class ArrowController : TowerController
{
    /// <summary>Where the arrow sits on the enemy's body.</summary>
    public static readonly Vector2 StuckArrowPosition = new(0f, 0.65f);

    protected override void Start() => InitializeTower(TowerName.Arrow);

    public override void Attack(EnemyController? enemy)
    {
        if (!enemy.IsAlive()) return;
        if (Fire(enemy)) enemy!.Damage(CurrentLevel!.Damage, TowerName.Arrow);
    }

    public override void FireEffect(float xEnemy, float yEnemy, EnemyController? enemy)
    {
        base.FireEffect(xEnemy, yEnemy, enemy);
        var arrow = TowerView?.CurrentProjectile;
        if (arrow == null || !enemy.IsAlive()) return;
        arrow.SetParent(enemy!.GameObject);
        arrow.Transform.LocalPosition = StuckArrowPosition;
    }
}
