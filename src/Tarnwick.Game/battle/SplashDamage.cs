using System.Collections;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Battle;

/// <summary>
/// The burst of a Cannon or Tesla shot: for its first 0.1 s it hurts every attackable enemy that touches it,
/// once each, and the shot goes when its effect has played.
/// </summary>
public class SplashDamage : Component
{
    public const float AreaLifetime = 0.1f;
    public const float DefaultEffectLifetime = 0.2f;

    public CircleCollider2D? RadiusObject;
    public float Splash;
    public float Damage;
    public TowerName TowerType;

    protected override void Start()
    {
        if (RadiusObject != null) RadiusObject.Radius = Splash;
        StartCoroutine(AreaEnd());
        StartCoroutine(EffectEnd());
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != Tags.Enemy) return;
        var enemy = other.GetComponent<EnemyController>() ?? other.GetComponentInParent<EnemyController>();
        enemy?.Damage(Damage, TowerType);
    }

    private IEnumerator AreaEnd()
    {
        yield return new WaitForSeconds(AreaLifetime);
        if (RadiusObject != null) RadiusObject.Enabled = false;
    }

    private IEnumerator EffectEnd()
    {
        var effect = GameObject.Children.Count > 0 ? GameObject.Children[0].GetComponent<ParticleEffect>() : null;
        yield return new WaitForSeconds(effect?.Duration ?? DefaultEffectLifetime);
        Destroy(GameObject);
    }

    /// <summary>Writes the tower's current level onto its projectile template, so later shots carry it.</summary>
    public static void SetOnTemplate(TowerController tower, TowerName type)
    {
        var splash = tower.TowerView?.projectiles?.GetComponent<SplashDamage>();
        var level = tower.CurrentLevel;
        if (splash == null || level == null) return;
        splash.Splash = level.Splash;
        splash.Damage = level.Damage;
        splash.TowerType = type;
    }
}
