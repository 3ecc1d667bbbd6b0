using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>
/// The four invader templates: walk cycles per facing, health bar, frost overlays (one per Frostnova rank),
/// death effect, a body with a small trigger circle, tag "enemy". Built inactive, once per level template.
/// </summary>
public static class EnemyTemplates
{
    public const float ColliderRadius = 0.25f;

    // Drawn above roads, towers and tiles.
    public const int SortingLayer = 2;

    /// <summary>
    /// The invaders' physics layer. Invaders never touch one another in the rules, so contacts between them
    /// are switched off: on a crowded road they would be most of the physics work.
    /// </summary>
    public const int InvaderLayer = 9;

    /// <summary>
    /// Indexed by the number of the EnemyType, so the order must match the enum and a new type
    /// needs an entry here. The text becomes part of the sprite keys: entry 0 leads to
    /// "enemy.elf.death".
    /// </summary>
    private static readonly string[] kinds = ["elf", "grinder", "paladin", "ram"];
    private static readonly Vector2 barOffset = new(0, 1.1f);

    /// <summary>One template per <see cref="EnemyType"/>, in its order.</summary>
    public static GameObject[] Build(Engine engine)
    {
        var templates = new GameObject[kinds.Length];
        for (var i = 0; i < kinds.Length; i++) templates[i] = BuildOne(engine, (EnemyType)i);
        return templates;
    }

    public static GameObject BuildOne(Engine engine, EnemyType type)
    {
        var kind = kinds[(int)type];
        engine.Physics.IgnoreLayerCollision(InvaderLayer, InvaderLayer);
        var root = engine.CreateTemplate(type.ToString());
        root.Tag = Tags.Enemy;
        root.Layer = InvaderLayer;
        var controller = root.AddComponent<EnemyController>();
        controller.Type = type;
        controller.EnemyRigidbody = root.AddComponent<Rigidbody2D>();
        var trigger = root.AddComponent<CircleCollider2D>();
        trigger.Radius = ColliderRadius;
        trigger.Offset = new Vector2(0, ColliderRadius);
        trigger.IsTrigger = true;

        var bodyObject = engine.CreateObject("Body", root);
        var renderer = bodyObject.AddComponent<SpriteRenderer>();
        renderer.SortingLayer = SortingLayer;
        var body = bodyObject.AddComponent<EnemyBody>();
        body.Renderer = renderer;
        body.DeathSprite = engine.Sprite($"enemy.{kind}.death");
        var front = Frames(engine, kind, "front");
        var back = Frames(engine, kind, "back");

        // The pictures face right; the Ram's sets are stored facing left because its controller mirrors
        // it on the up-right and down-left legs.
        var ram = type == EnemyType.Ram;
        controller.UpRightMove = new EnemyWalkSet($"{kind}.upRight", back, ram);
        controller.UpLeftMove = new EnemyWalkSet($"{kind}.upLeft", back, true);
        controller.DownRightMove = new EnemyWalkSet($"{kind}.downRight", front, false);
        controller.DownLeftMove = new EnemyWalkSet($"{kind}.downLeft", front, !ram);
        body.Walk = controller.DownRightMove;
        renderer.Sprite = front[0];
        controller.anim = body;
        controller.skeletonRenderer = renderer;

        BuildHealthBar(engine, root, controller);
        BuildFrost(engine, root, controller);
        controller.DeathParticles = BuildDeath(engine, type);
        return root;
    }

    /// <summary>
    /// Loads the four frames of one facing, with keys ending in walk0 to walk3, such as
    /// "enemy.ram.back.walk0".
    /// </summary>
    private static Sprite[] Frames(Engine engine, string kind, string facing)
    {
        var frames = new Sprite[4];
        for (var i = 0; i < frames.Length; i++) frames[i] = engine.Sprite($"enemy.{kind}.{facing}.walk{i}");
        return frames;
    }

    private static void BuildHealthBar(Engine engine, GameObject root, EnemyController controller)
    {
        var frame = engine.CreateObject("HealthBar", root);
        frame.Transform.LocalPosition = barOffset;
        var outline = frame.AddComponent<SpriteRenderer>();
        outline.Sprite = engine.Sprite("ui.healthbar.frame");
        outline.Color = new Color(0.1f, 0.08f, 0.06f, 0.9f);
        outline.SortingLayer = SortingLayer;
        outline.SortingOrder = 30000;

        var fillObject = engine.CreateObject("Fill", frame);
        var fill = fillObject.AddComponent<SpriteRenderer>();
        fill.Sprite = engine.Sprite("ui.healthbar.fill");
        // The fill grows from its left end: start it at the frame's inner left, not at its centre.
        fillObject.Transform.LocalPosition = new Vector2(-fill.Sprite.WorldSize.X / 2f, 0f);
        fill.Color = new Color(0, 1, 0, 1);
        fill.SortingLayer = SortingLayer;
        fill.SortingOrder = 30001;
        controller.BarSprite = fill;
        controller.BarRenderer = fill;
        controller.BarOutlineRenderer = outline;
    }

    private static void BuildFrost(Engine engine, GameObject root, EnemyController controller)
    {
        var ice = engine.Sprite("fx.ice");
        controller.FrozenParticles = new ParticleEffect?[Kinds.SpellRanks];
        controller.FrozenParticlesRenderer = new Renderer?[Kinds.SpellRanks];
        for (var rank = 0; rank < Kinds.SpellRanks; rank++)
        {
            var frostObject = engine.CreateObject("Frost" + rank, root);
            frostObject.SetActive(false);
            var frost = frostObject.AddComponent<ParticleEffect>();
            frost.Sprite = ice;
            frost.PlayOnAwake = false;
            frost.Loop = true;
            frost.Duration = 1f;
            frost.Burst = 1 + rank;
            frost.EmissionRate = 0;
            frost.StartSize = 0.6f + 0.1f * rank;
            frost.EndSize = frost.StartSize;
            frost.StartSpeedMin = 0;
            frost.StartSpeedMax = 0;
            frost.Shape = ParticleShape.Circle;
            frost.ShapeRadius = 0.15f;
            frost.SortingLayer = SortingLayer;
            frostObject.Transform.LocalPosition = new Vector2(0, 0.4f);
            controller.FrozenParticles[rank] = frost;
            controller.FrozenParticlesRenderer[rank] = frost;
        }
    }

    private static GameObject BuildDeath(Engine engine, EnemyType type)
    {
        // Created as a separate template instead of a child of the invader, so it does not belong
        // to the invader's own object tree.
        var death = engine.CreateTemplate(type + "Death");
        var puff = death.AddComponent<ParticleEffect>();
        puff.Sprite = engine.Sprite("fx.puff");
        puff.Duration = 0.6f;
        puff.Burst = 10;
        puff.EmissionRate = 0;
        puff.StartLifetimeMin = 0.3f;
        // The longest lifetime equals Duration, so particles released at the very start are gone
        // by the time the effect ends. The end colour has alpha 0, which lets them fade out
        // instead of vanishing at once.
        puff.StartLifetimeMax = 0.6f;
        puff.StartSpeedMin = 0.4f;
        puff.StartSpeedMax = 1.2f;
        puff.StartSize = 0.35f;
        puff.EndSize = 0.1f;
        puff.EndColor = new Color(1, 1, 1, 0);
        puff.Shape = ParticleShape.Circle;
        puff.SortingLayer = SortingLayer;
        death.AddComponent<DestroyEffect>();
        return death;
    }
}
