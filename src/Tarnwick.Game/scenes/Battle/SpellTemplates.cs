/*
 * Assembles the spell templates and the spell bar's own visuals. Configure drives the work: it
 * calls Build, which makes three spells through Area and the last through Frostnova, then gives
 * the bar an aim ring and its icons. Area asks RankEffect for one effect template per rank and
 * passes them to the controller through a callback. FrostOverlay stands apart and returns a
 * disabled image for its caller to show. Position carries meaning throughout: templates and icons
 * are read by spell index, so both must follow the order of SpellName.
 */
using System.Numerics;
using Tarnwick.Game.Data;
using Tarnwick.Game.Spells;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Builds the spell templates: each area spell with its red warning circle and a heavier effect per rank, the
/// Frost Nova with its icy burst, and the full-screen frost overlay of the top-rank Frost Nova.
/// </summary>
public static class SpellTemplates
{
    /// <summary>
    /// Shares its index with the templates from Build. Configure reads it up to Kinds.SpellCount -
    /// 1, so a new spell needs an icon here at the same position.
    /// </summary>
    public static readonly string[] Icons = ["icon.spell.hail", "icon.spell.fireball", "icon.spell.poison", "icon.spell.frost"];

    private static readonly Color warningColor = new(1f, 0.3f, 0.2f, 0.5f);

    /// <summary>The four spell templates, indexed by <see cref="SpellName"/>.</summary>
    public static GameObject[] Build(Engine engine) =>
    [
        Area<HailController>(engine, SpellName.HailOfArrows, (c, t, w) => { c.ParticlesTemplates = t; c.PreviewRadius = w; }),
        Area<FireballController>(engine, SpellName.Fireball, (c, t, w) => { c.ParticlesTemplates = t; c.PreviewRadius = w; }),
        Area<PoisonBottlesController>(engine, SpellName.PoisonBottles, (c, t, w) => { c.ParticlesTemplates = t; c.PreviewRadius = w; }),
        Frostnova(engine),
    ];

    /// <summary>Hands the spell bar its templates and button pictures.</summary>
    public static void Configure(SpellManager bar, Engine engine)
    {
        // The cast only changes the nullable annotation so the result fits the bar's array; order
        // and references stay as Build made them.
        bar.spellTemplates = Build(engine).Select(t => (GameObject?)t).ToArray();
        var aim = engine.CreateObject("AimRing", bar.GameObject);
        var ring = aim.AddComponent<SpriteRenderer>();
        ring.Sprite = engine.Sprite("fx.range");
        ring.Color = new Color(1f, 0.72f, 0.3f, 0.85f);
        ring.SortingLayer = 1;
        // The towers' ammunition gauges use the same sorting layer with orders 29000 to 29002, so
        // 30000 keeps the ring above them.
        ring.SortingOrder = 30000;
        aim.SetActive(false);
        bar.AimRing = aim;
        for (var i = 0; i < Kinds.SpellCount; i++)
        {
            var icon = engine.Sprite(Icons[i]);
            // One picture fills all four rank slots, so the button looks the same at each rank.
            // The bar's array must already have a slot for each spell, because it is filled by
            // index.
            bar.spellRankSprites[i] = new SpellSpriteArray { spellLevels = [icon, icon, icon, icon] };
        }
    }

    /// <summary>A full-screen frost picture under <paramref name="parent"/>, hidden until a top-rank Frost Nova.</summary>
    public static Image[] FrostOverlay(Engine engine, GameObject parent)
    {
        var ui = new UiBuilder(engine);
        var canvas = ui.Canvas("FrostOverlay", parent, sortingOrder: 30);
        var image = ui.Shade(canvas, "Frost", new Color(0.75f, 0.9f, 1f, 0f), blocks: false);
        image.Sprite = engine.Sprite("fx.ice");
        // Two things hide the picture: the disabled image and the zero alpha of its tint. Both
        // have to change before any frost is seen.
        image.Enabled = false;
        return [image];
    }

    /// <summary>
    /// T is known here only as a SpellAreaController, so the shared members are set directly and
    /// the wire callback sets the effect list and preview circle on the concrete controller type.
    /// </summary>
    private static GameObject Area<T>(Engine engine, SpellName spell, Action<T, GameObject?[], GameObject> wire)
        where T : SpellAreaController, new()
    {
        var root = engine.CreateTemplate("Spell." + spell);
        var area = root.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        // The area starts switched off, so a fresh copy of the spell detects nothing until its
        // collider is enabled.
        area.Enabled = false;
        var controller = root.AddComponent<T>();
        controller.areaCollider = area;
        controller.CurrentSpell = spell;

        var warning = engine.CreateObject("Warning", root);
        var circle = warning.AddComponent<SpriteRenderer>();
        circle.Sprite = engine.Sprite("fx.warning");
        circle.Color = warningColor;
        // Below the 950 of the rank effects, so the falling pieces draw over the warning circle.
        circle.SortingOrder = 900;

        // Index 0 holds the first rank, whose template is named Rank1.
        var ranks = new GameObject?[Kinds.SpellRanks];
        for (var r = 0; r < ranks.Length; r++) ranks[r] = RankEffect(engine, spell, r);
        wire(controller, ranks, warning);
        return root;
    }

    /// <summary>The effect of one rank: more and bigger pieces each rank; it outlasts the spell's hit.</summary>
    private static GameObject RankEffect(Engine engine, SpellName spell, int rank)
    {
        var fx = engine.CreateTemplate($"Spell.{spell}.Rank{rank + 1}");
        var p = fx.AddComponent<ParticleEffect>();
        p.Duration = 1.8f;
        p.SortingOrder = 950;
        p.Shape = ParticleShape.Circle;
        // The rank is zero-based, so the radius is 1 for the first rank and 1.4 for the third (1 +
        // 0.2 × 2).
        p.ShapeRadius = 1f + 0.2f * rank;
        switch (spell)
        {
            case SpellName.HailOfArrows:
                p.Sprite = engine.Sprite("shot.arrow");
                // Equal minimum and maximum remove the random spread, so the arrows share one
                // angle and, below, one lifetime. The effect is raised 3 units so that gravity
                // brings them down towards the target.
                p.StartRotationMin = p.StartRotationMax = -90f;
                p.EmissionRate = 14f + 8f * rank;
                p.Gravity = new Vector2(0f, -18f);
                p.StartLifetimeMin = p.StartLifetimeMax = 0.35f;
                p.StartSize = p.EndSize = 0.5f;
                fx.Transform.LocalPosition = new Vector2(0f, 3f);
                break;
            case SpellName.Fireball:
                p.Sprite = engine.Sprite("fx.blast");
                // The first rank bursts 8 pieces and the third 16. Each shrinks to 0.2 while its
                // colour fades to zero alpha.
                p.Burst = 8 + 4 * rank;
                p.EmissionRate = 4f;
                p.StartSize = 1.2f + 0.2f * rank;
                p.EndSize = 0.2f;
                p.StartColor = new Color(1f, 0.7f, 0.3f, 1f);
                p.EndColor = new Color(0.6f, 0.1f, 0f, 0f);
                break;
            // Of the spells that Area is called with, only PoisonBottles lands here. A new area
            // spell without its own case would also get this green cloud, which grows as it fades.
            default:
                p.Sprite = engine.Sprite("fx.cloud");
                p.Burst = 6 + 3 * rank;
                p.EmissionRate = 6f;
                p.StartSize = 0.8f;
                p.EndSize = 1.6f;
                p.StartColor = new Color(0.45f, 0.95f, 0.3f, 0.9f);
                p.EndColor = new Color(0.2f, 0.6f, 0.1f, 0f);
                break;
        }
        return fx;
    }

    /// <summary>
    /// Unlike the area spells, this one has no collider, warning circle or rank effects: controller
    /// and burst sit together on the root.
    /// </summary>
    private static GameObject Frostnova(Engine engine)
    {
        var root = engine.CreateTemplate("Spell." + SpellName.FrostNova);
        root.AddComponent<FrostnovaController>();
        var p = root.AddComponent<ParticleEffect>();
        p.Sprite = engine.Sprite("fx.ice");
        p.Duration = 0.8f;
        p.Burst = 24;
        // With no steady emission, the 24 pieces of the burst are the whole effect.
        p.EmissionRate = 0f;
        p.StartSpeedMin = 4f;
        p.StartSpeedMax = 8f;
        p.StartSize = 0.6f;
        p.EndSize = 0.2f;
        p.StartColor = new Color(0.8f, 0.95f, 1f, 1f);
        p.EndColor = new Color(0.8f, 0.95f, 1f, 0f);
        p.SortingOrder = 950;
        return root;
    }
}
