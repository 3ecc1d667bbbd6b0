using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>Poison jets hit every attackable enemy in range at once, one unit of ammunition each, and poison them.</summary>
public class PoisonController : TowerController
{
    private LevelPoisonValues? currentLevelPoison;

    /// <summary>The shared data's poison of the current level (not a copy).</summary>
    public LevelPoisonValues? CurrentLevelPoison => currentLevelPoison;

    protected override void Start() => InitializeTower(TowerName.Poison);

    public override void SetTowerSpecialValues()
    {
        var levels = GameManager.Instance?.Towers?.PoisonTower.levels;
        var index = (int)Level - 1;
        currentLevelPoison = levels != null && index >= 0 && index < levels.Length ? levels[index].poisonSettings : null;
    }

    /// <summary>The given target is ignored: the whole range is hit, in list order, while ammunition lasts.</summary>
    public override void Attack(EnemyController? enemy)
    {
        var level = CurrentLevel;
        if (level == null) return;
        level.AmmoConsumption = 1;
        for (var i = 0; i < Enemies.Count; i++)
        {
            var target = Enemies[i];
            if (!target.IsAlive())
            {
                Enemies.RemoveAt(i);
                return;
            }
            if (level.Ammo == 0) return;
            if (target.GameObject.Tag != Tags.Enemy) continue;
            Fire(target);
            target.Damage(level.Damage, TowerName.Poison);
            var poison = currentLevelPoison;
            if (poison != null) target.PoisonSet(poison.DotDamage, poison.DotCooldown, poison.DotTimes, true);
        }
    }

    /// <summary>No copy is made: the level's jets stay on the tower and are played in place.</summary>
    public override void FireEffect(float xEnemy, float yEnemy, EnemyController? enemy)
    {
        var view = TowerView;
        if (view == null) return;
        FirePosition(LevelEntry(view.firingEffects), xEnemy, yEnemy);
    }

    /// <summary>Plays the first jet facing the target that is not already playing; nothing is restarted or stopped.</summary>
    public override void FirePosition(GameObject? particles, float xEnemy, float yEnemy)
    {
        if (particles == null) return;
        var dx = Transform.Position.X - xEnemy;
        var dy = Transform.Position.Y - yEnemy;
        if (dy > 0 && dx > 0 && TryPlay(particles, FiringDirections.BottomLeft)) return;
        if (dy > 0 && dx < 0 && TryPlay(particles, FiringDirections.BottomRight)) return;
        if (dy < 0 && dx > 0 && TryPlay(particles, FiringDirections.TopLeft)) return;
        if (dy < 0 && dx < 0) TryPlay(particles, FiringDirections.TopRight);
    }

    private static bool TryPlay(GameObject particles, FiringDirections direction)
    {
        var index = (int)direction;
        if (index >= particles.Children.Count) return false;
        var jet = particles.Children[index].GetComponent<ParticleEffect>();
        if (jet == null || jet.IsPlaying) return false;
        jet.Play();
        return true;
    }
}
