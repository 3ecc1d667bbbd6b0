/*
 * Physics callbacks drive a detector: while an enemy touches the trigger its invisibility is held
 * off, and leaving the trigger starts the fade again. The enemy's state lives in its own
 * invisibility modifier, so the detector keeps no list of who is inside. SetParent has to run
 * before the first fixed step, because a detector without a tower destroys itself.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Game.Arena;

/// <summary>A detector on a tower: invaders inside its ring stay visible, and fade again once they leave it.</summary>
public class ArenaWatcherVision : Component
{

    /// <summary>The ring picture is 2.56 units across: its scale per unit of radius.</summary>
    public const float RingScale = 1f / 1.28f;

    public GameObject? RadiusObject;
    public GameObject? WatcherBubble;
    public CircleCollider2D? Radius;
    public TowerView? tower;

    public void SetParent(TowerView towerParent) => tower = towerParent;

    protected override void Start()
    {
        if (RadiusObject != null && Radius != null)
        {
            // The ring is drawn to match the collider: a radius of 3.2 gives a scale of 3.2 / 1.28
            // = 2.5.
            RadiusObject.Transform.LocalScale = new Vector2(Radius.Radius * RingScale, Radius.Radius * RingScale);
            RadiusObject.SetActive(true);
        }

        if (WatcherBubble != null && tower?.TowerSleeping != null)
        {
            var bubble = WatcherBubble.Transform.Position;
            WatcherBubble.Transform.Position = new Vector2(bubble.X, tower.TowerSleeping.Transform.Position.Y);
        }
    }

    protected override void FixedUpdate()
    {
        if (tower == null || tower.IsDestroyed || tower.GameObject.IsBeingDestroyed)
        {
            Engine.Destroy(GameObject);
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.GameObject.Tag is not (Tags.Enemy or Tags.EnemyInvisible)) return;
        var invisible = other.GameObject.GetComponent<ArenaEnemyModifications>()?.invisible;
        // This callback repeats while the enemy stays inside, so one already held visible is left
        // alone.
        if (invisible == null || invisible.IsVisible) return;
        invisible.TurnVisible(true, 0);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var invisible = other.GameObject.GetComponent<ArenaEnemyModifications>()?.invisible;
        if (invisible == null || !invisible.IsVisible) return;
        // With the flag cleared, a second detector whose ring still covers the enemy can show it
        // again on its next stay callback.
        invisible.IsVisible = false;
        invisible.TurnInvisible();
    }
}
