/*
 * Builds one finished level template for each arena challenge and stores it on the game manager.
 * Install makes the enemy, tile and special item templates first, then calls Build for each layout
 * in ArenaMaps.All, so the arenas share one enemy array and one specials object. Build lets the
 * campaign code assemble a whole level on the arena's map and then swaps its LevelManager for an
 * ArenaManager. The private methods each assemble one piece out of objects, sprites and runtime
 * components; they set values and references but run no game rules themselves.
 */
using System.Numerics;
using Tarnwick.Game.Arena;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes.Arena;

/// <summary>
/// The five arena level templates: the campaign's level object on the challenge's own map, with the arena
/// controller in place of the campaign's, enemies carrying the modifier, the special items and, for the
/// giants, the portal creator.
/// </summary>
public static class ArenaLevels
{
    /// <summary>
    /// World radius of the mallet's blow. Both the trigger collider and the drawn ring take their
    /// size from it, so a change here keeps the struck area and the shown area together.
    /// </summary>
    public const float MalletRadius = 1.1f;

    /// <summary>
    /// Fills manager.arenaModeTemplates by the bundle's number, so that array needs a slot for each
    /// ArenaBundle value found in ArenaMaps.All.
    /// </summary>
    public static void Install(Engine engine, GameManager manager)
    {
        // The modifier is added in place, once per enemy, before any level takes the array. Later
        // changes to one of these enemies therefore reach all the arenas.
        var enemies = EnemyTemplates.Build(engine);
        foreach (var enemy in enemies) AddModifier(engine, enemy);
        var towers = TowerTemplates.Build(engine);
        var tile = TileTemplates.Build(engine, towers);
        var randomTile = RandomTile(engine, towers);
        var specials = Specials(engine);
        foreach (var arena in ArenaMaps.All)
        {
            // Only the dice challenge gets the tile with the randomizer. The other arenas share
            // the ordinary tile.
            var tileTemplate = arena.Bundle == ArenaBundle.RandomTowers ? randomTile : tile;
            manager.arenaModeTemplates[(int)arena.Bundle] = Build(engine, arena, enemies, tileTemplate, specials);
        }
    }

    /// <summary>
    /// Expects enemies that already carry ArenaEnemyModifications, since nothing here adds it. The
    /// returned root is the complete template; the caller stores it.
    /// </summary>
    public static GameObject Build(Engine engine, ArenaLayout arena, GameObject[] enemies, GameObject tileTemplate, GameObject specials)
    {
        // The campaign builder does the map, the managers and the tiles, so a change to how
        // campaign levels are built shows up in the arenas too.
        var root = CampaignLevels.Build(engine, arena.Map, enemies, tileTemplate);
        root.Name = "Arena_" + arena.Bundle;
        // The LevelManager must sit on the root itself. Its Managers reference is read before the
        // component is destroyed, because the arena controller takes it over below.
        var campaign = root.GetComponent<LevelManager>()!;
        var managers = campaign.Managers;
        // Removed at once and before ArenaManager is added, so the root does not carry two
        // controllers.
        engine.DestroyImmediate(campaign);

        var controller = root.AddComponent<ArenaManager>();
        controller.TitleNotification = arena.Map.TitleNotification;
        controller.DescriptionLevel = arena.Map.DescriptionLevel;
        controller.RuleText = arena.Rule;
        controller.Enemies = enemies;
        controller.Managers = managers;
        controller.ArenaSpecials = specials;
        // Towers() and Spells() build new arrays on each call, so the controller gets its own and
        // the layout's rank bytes stay as they are.
        controller.Towers = arena.Towers();
        controller.Spells = arena.Spells();
        // Reward is an int narrowed to a byte here, so it has to stay within 0 to 255.
        controller.ArenaReward = new Progression.LevelArenaUser { Stars = (byte)arena.Reward };

        if (!arena.HasFactory && managers != null)
        {
            // ToList takes a copy of the children first, as destroying one changes the collection
            // being walked. Only direct children with the Factory tag go; the other managers stay.
            foreach (var child in managers.Children.ToList())
                if (child.CompareTag(Tags.Factory)) engine.DestroyImmediate(child);
        }

        // The portal creator hangs under the level root, so it belongs to this one template and
        // the other arenas have none.
        if (arena.Bundle == ArenaBundle.GiantVanniks)
        {
            var portals = engine.CreateObject("ArenaPortals", root);
            portals.AddComponent<ArenaPortals>().Portal = Portal(engine);
        }

        return root;
    }

    /// <summary>The modifier with the values of every challenge, and the shield's bar, bubble and sparks.</summary>
    private static void AddModifier(Engine engine, GameObject enemy)
    {
        // The component must already hold a shield object when it is added, because its three
        // picture fields are filled at the end of this method.
        var modifier = enemy.AddComponent<ArenaEnemyModifications>();
        // The bar hangs under the health bar when the enemy has one, otherwise under the enemy.
        // The offset below is measured from whichever parent was found.
        var bar = engine.CreateObject(ArenaEnemyModifications.ShieldBarName, enemy.Find("HealthBar") ?? enemy);
        bar.Transform.LocalPosition = new Vector2(0, 0.16f);
        var barPicture = bar.AddComponent<SpriteRenderer>();
        barPicture.Sprite = engine.Sprite("arena.shieldbar");
        barPicture.SortingLayer = EnemyTemplates.SortingLayer;
        // Within the enemies' layer the shield bar (30002) lies over the bubble (29000), and the
        // mallet's ring (30900) and hammer (31000) lie over both.
        barPicture.SortingOrder = 30002;
        // Starts hidden, as the sparks and bubble do below, so an enemy shows no shield until code
        // switches it on.
        bar.SetActive(false);

        // The shell sits round the invader's body, not at its feet where the template's origin is.
        var (centre, scale) = ShieldFit(enemy.Find("Body")?.GetComponent<SpriteRenderer>()?.Sprite, engine.Sprite("arena.bubble"));
        // The sparks object is also the bubble's parent. Its position centres both on the body,
        // and switching it off hides both.
        var sparks = engine.CreateObject(ArenaEnemyModifications.ShieldParticlesName, enemy);
        sparks.Transform.LocalPosition = new Vector2(0, centre);
        var particles = sparks.AddComponent<ParticleEffect>();
        particles.Sprite = engine.Sprite("fx.spark");
        particles.PlayOnAwake = false;
        particles.Loop = true;
        particles.Duration = 1f;
        particles.EmissionRate = 6;
        particles.StartSize = 0.18f;
        particles.EndSize = 0.04f;
        particles.StartColor = new Color(0.7f, 0.9f, 1f, 0.9f);
        particles.EndColor = new Color(0.7f, 0.9f, 1f, 0f);
        particles.Shape = ParticleShape.Circle;
        // The spark circle grows by the same factor as the bubble. The sparks object itself is not
        // scaled, so the factor has to be applied here and to the bubble separately.
        particles.ShapeRadius = 0.5f * scale;
        particles.SortingLayer = EnemyTemplates.SortingLayer;
        var bubble = engine.CreateObject(ArenaEnemyModifications.ShieldBubbleName, sparks);
        var bubblePicture = bubble.AddComponent<SpriteRenderer>();
        bubblePicture.Sprite = engine.Sprite("arena.bubble");
        bubblePicture.SortingLayer = EnemyTemplates.SortingLayer;
        bubblePicture.SortingOrder = 29000;
        bubble.Transform.LocalScale = new Vector2(scale, scale);
        sparks.SetActive(false);

        // Hands the finished parts to the modifier, which can then reach them without a search by
        // name.
        modifier.shield!.ShieldRenderer = barPicture;
        modifier.shield.ShieldParticles = particles;
        modifier.shield.ShieldBubble = bubblePicture;
    }

    /// <summary>Where the shell's centre goes above the invader's feet, and how much it grows to hold the body.</summary>
    public static (float Centre, float Scale) ShieldFit(Sprite? body, Sprite? bubble)
    {
        // With either picture missing there is nothing to measure, so the shell sits half a unit
        // up at its natural size. An enemy without a Body child ends here as well.
        if (body == null || bubble == null) return (0.5f, 1f);
        // For example, a body 1.6 high with its pivot at 0.9 from the top gives a centre of (0.9 -
        // 0.5) * 1.6 = 0.64 above the feet.
        var size = body.WorldSize;
        // The shell fills about nine tenths of its picture.
        var shell = bubble.WorldSize * 0.9f;
        // The pivot is measured from the top and sits at the feet, so the body's middle is above it.
        var centre = (body.Pivot.Y - 0.5f) * size.Y;
        // The larger of the width and height ratios wins, so the body fits both ways, with 5
        // percent to spare and 0.75 as the least scale. A 1.2 by 1.6 body in a 2 by 2 bubble has a
        // shell of 1.8, ratios of 0.67 and 0.89, and a scale of about 0.93.
        var scale = MathF.Max(0.75f, MathF.Max(size.X / shell.X, size.Y / shell.Y) * 1.05f);
        return (centre, scale);
    }

    /// <summary>
    /// Uses the ordinary tile builder with TileRandomizer as its component type, then puts dice
    /// faces on the build buttons.
    /// </summary>
    private static GameObject RandomTile(Engine engine, GameObject[] towers)
    {
        var tile = TileTemplates.Build<TileRandomizer>(engine, towers);
        var randomizer = tile.GetComponentInChildren<TileRandomizer>(true)!;
        // Index 0 shows die 1 and index 2 shows die 3. Normal, pressed and gray all get the same
        // face, so the number stays readable in each state.
        for (var i = 0; i < 3; i++)
        {
            var die = engine.Sprite($"icon.die.{i + 1}");
            randomizer.LevelsNormal[i] = die;
            randomizer.LevelsPressed[i] = die;
            randomizer.LevelsGray[i] = die;
            // The button's own picture is changed too, so the die is there before any state
            // change. A missing button or picture is passed over.
            if (randomizer.buttonBuildTowers[i] is { } button && TowerView.PictureOf(button) is { } picture) picture.Sprite = die;
        }

        return tile;
    }

    /// <summary>
    /// One holder for all the special items. The slots are chosen by the ArenaSpecials value, so
    /// the order of these lines is free but SpecialItems must be long enough for the highest value.
    /// </summary>
    private static GameObject Specials(Engine engine)
    {
        var root = engine.CreateTemplate("ArenaSpecials");
        var items = root.AddComponent<ArenaSpecialItems>();
        items.SpecialItems[(int)ArenaSpecials.TowerRandomizer] = Randomizer(engine);
        items.SpecialItems[(int)ArenaSpecials.EnlargeSmallVanniks] = Enlarge(engine);
        items.SpecialItems[(int)ArenaSpecials.WhackingMallet] = Mallet(engine);
        items.SpecialItems[(int)ArenaSpecials.WatcherSpell] = Watcher(engine);
        var night = engine.CreateTemplate("NightRaid");
        night.AddComponent<ArenaNightRaid>();
        items.SpecialItems[(int)ArenaSpecials.NightRaid] = night;
        return root;
    }

    /// <summary>
    /// The item and its spell randomizer are two separate templates, joined only by the
    /// SpellsRandomized reference.
    /// </summary>
    private static GameObject Randomizer(Engine engine)
    {
        var item = engine.CreateTemplate("TowerRandomizer");
        var randomizer = item.AddComponent<ArenaRandomizer>();
        var spells = engine.CreateTemplate("SpellsRandomized");
        var ranks = spells.AddComponent<SpellRandomizer>();
        // Rank 4 spells at random would carry the whole challenge; the dice stay with the towers.
        ranks.MinimumRank = SpellRank.Rank1;
        ranks.MaximumRank = SpellRank.Rank2;
        randomizer.SpellsRandomized = spells;
        return item;
    }

    /// <summary>
    /// The ten second duration is also promised in the Little Vanniks description in ArenaMaps, so
    /// the two have to change together.
    /// </summary>
    private static GameObject Enlarge(Engine engine)
    {
        var item = engine.CreateTemplate("EnlargeSmallVanniks");
        var power = item.AddComponent<ArenaEnlargeEnemies>();
        power.ToggleNormal = engine.Sprite("icon.enlarge");
        power.TogglePressed = power.ToggleNormal;
        power.Cooldown = 25f;
        power.SpellDuration = 10f;
        return item;
    }

    /// <summary>
    /// The item's root carries the trigger, while the hammer, the ring and the dust are children
    /// that ArenaMallet gets by reference.
    /// </summary>
    private static GameObject Mallet(Engine engine)
    {
        var item = engine.CreateTemplate("WhackingMallet");
        var mallet = item.AddComponent<ArenaMallet>();
        mallet.ToggleNormal = engine.Sprite("icon.mallet");
        mallet.TogglePressed = mallet.ToggleNormal;
        mallet.Cooldown = 4f;
        var collider = item.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        collider.Radius = MalletRadius;
        // The trigger starts disabled, so a mallet that has merely been created touches nothing
        // until its collider is enabled.
        collider.Enabled = false;
        mallet.MalletCollider = collider;

        var picture = engine.CreateObject("Mallet", item);
        picture.Transform.LocalPosition = new Vector2(0.5f, 0.9f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = engine.Sprite("arena.mallet");
        sprite.SortingLayer = EnemyTemplates.SortingLayer;
        sprite.SortingOrder = 31000;
        mallet.Mallet = picture;

        var radius = engine.CreateObject("Radius", item);
        var ring = radius.AddComponent<SpriteRenderer>();
        ring.Sprite = engine.Sprite("arena.ring");
        ring.Color = new Color(0.7f, 0.9f, 1f, 0.9f);
        ring.SortingLayer = EnemyTemplates.SortingLayer;
        ring.SortingOrder = 30900;
        // The scale comes from MalletRadius, about 0.86 at 1.1, so the ring follows when the
        // radius is tuned.
        radius.Transform.LocalScale = new Vector2(MalletRadius / 1.28f, MalletRadius / 1.28f);
        var fade = radius.AddComponent<Animation>();
        // The ring fades from full to nothing in 0.4 seconds, as long as the dust lasts, and
        // starts by itself when the object appears.
        fade.AddClip(new AnimationClip("Preview Radius fade (Legacy)", 0.4f)
            .SetCurve("", AnimatedProperty.SpriteAlpha, new Keyframe(0, 1f), new Keyframe(0.4f, 0f)));
        fade.PlayAutomatically = true;
        mallet.RadiusAnimation = radius;

        var dust = engine.CreateObject("Dust", item);
        var particles = dust.AddComponent<ParticleEffect>();
        particles.Sprite = engine.Sprite("fx.puff");
        particles.PlayOnAwake = false;
        particles.Duration = 0.4f;
        // All twelve puffs come in one burst: the steady rate is zero, and nothing is emitted
        // until code plays the effect.
        particles.Burst = 12;
        particles.EmissionRate = 0;
        particles.StartSize = 0.4f;
        particles.EndSize = 0.1f;
        particles.StartSpeedMin = 1f;
        particles.StartSpeedMax = 2.5f;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.3f;
        particles.SortingLayer = EnemyTemplates.SortingLayer;
        mallet.MalletParticle = particles;

        mallet.ChargeCounter = ChargeCounter(engine);
        return item;
    }

    /// <summary>
    /// A template of its own rather than a child of the mallet, which only keeps a reference to it.
    /// </summary>
    private static GameObject ChargeCounter(Engine engine)
    {
        var ui = new UiBuilder(engine);
        var counter = engine.CreateTemplate("ChargeCounter");
        counter.AddComponent<RectTransform>();
        ui.Text(counter, "Charges", "5x", 60, 80, 90, 56, 36, UiBuilder.Gold, TextAnchor.MiddleRight, bold: true).WithOutline();
        return counter;
    }

    /// <summary>
    /// Two templates: the power the player arms, and the detector it refers to through Watcher.
    /// </summary>
    private static GameObject Watcher(Engine engine)
    {
        var item = engine.CreateTemplate("WatcherSpell");
        var watcher = item.AddComponent<ArenaWatcher>();
        watcher.ToggleNormal = engine.Sprite("icon.eye");
        watcher.TogglePressed = watcher.ToggleNormal;
        watcher.Cooldown = 12f;
        watcher.WatcherBuffRadius = 3.2f;
        // A mask with the single bit of the tile layer set, not the layer number: a layer of 8
        // would give 256.
        watcher.gameLayer = 1 << TileTemplates.TileLayer;

        var detector = engine.CreateTemplate("Detector");
        var vision = detector.AddComponent<ArenaWatcherVision>();
        var radius = detector.AddComponent<CircleCollider2D>();
        radius.IsTrigger = true;
        // The detector's trigger takes the same 3.2 as the power's buff radius, so what it reaches
        // agrees with what the power states.
        radius.Radius = watcher.WatcherBuffRadius;
        vision.Radius = radius;
        var ring = engine.CreateObject("Ring", detector);
        ring.Transform.LocalPosition = new Vector2(0, 0.3f);
        var ringPicture = ring.AddComponent<SpriteRenderer>();
        ringPicture.Sprite = engine.Sprite("arena.ring");
        ringPicture.Color = new Color(1f, 0.95f, 0.6f, 0.55f);
        // Over the ground and the roads, under the pads and the towers.
        ringPicture.SortingOrder = -600;
        vision.RadiusObject = ring;
        var eye = engine.CreateObject("Eye", detector);
        eye.Transform.LocalPosition = new Vector2(0, 2.3f);
        var eyePicture = eye.AddComponent<SpriteRenderer>();
        eyePicture.Sprite = engine.Sprite("arena.eye");
        eyePicture.SortingOrder = 60;
        vision.WatcherBubble = eye;
        watcher.Watcher = detector;
        return item;
    }

    /// <summary>
    /// The Animation sits on the root and moves the child picture, so the root keeps its own scale
    /// while the portal opens and closes.
    /// </summary>
    private static GameObject Portal(Engine engine)
    {
        var portal = engine.CreateTemplate("Portal");
        // The curves below find this child by its name, so renaming it means changing their paths
        // too.
        var picture = engine.CreateObject("Picture", portal);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = engine.Sprite("arena.portal");
        sprite.SortingLayer = 1;
        sprite.SortingOrder = 100;
        var anim = portal.AddComponent<Animation>();
        // No clip starts by itself; they are played by the names that PortalAnimation defines.
        anim.PlayAutomatically = false;
        // Grows from a twentieth to full size in 0.6 seconds and is fully opaque halfway, at 0.3.
        anim.AddClip(new AnimationClip(PortalAnimation.Open, 0.6f)
            .SetCurve("Picture", AnimatedProperty.ScaleX, new Keyframe(0, 0.05f), new Keyframe(0.6f, 1f))
            .SetCurve("Picture", AnimatedProperty.ScaleY, new Keyframe(0, 0.05f), new Keyframe(0.6f, 1f))
            .SetCurve("Picture", AnimatedProperty.SpriteAlpha, new Keyframe(0, 0f), new Keyframe(0.3f, 1f)));
        // Begins and ends at scale 1, so it follows the end of the opening clip and repeats
        // without a jump. The width swells while the height shrinks.
        anim.AddClip(new AnimationClip(PortalAnimation.Opened, 1.2f, WrapMode.Loop)
            .SetCurve("Picture", AnimatedProperty.ScaleX, new Keyframe(0, 1f), new Keyframe(0.6f, 1.06f), new Keyframe(1.2f, 1f))
            .SetCurve("Picture", AnimatedProperty.ScaleY, new Keyframe(0, 1f), new Keyframe(0.6f, 0.95f), new Keyframe(1.2f, 1f)));
        // Starts from the resting scale of 1, then narrows to a sliver while stretching upwards
        // and fading out.
        anim.AddClip(new AnimationClip(PortalAnimation.Collapse, 0.5f)
            .SetCurve("Picture", AnimatedProperty.ScaleX, new Keyframe(0, 1f), new Keyframe(0.5f, 0.05f))
            .SetCurve("Picture", AnimatedProperty.ScaleY, new Keyframe(0, 1f), new Keyframe(0.5f, 1.3f))
            .SetCurve("Picture", AnimatedProperty.SpriteAlpha, new Keyframe(0, 1f), new Keyframe(0.5f, 0f)));
        var animation = portal.AddComponent<PortalAnimation>();
        animation.anim = anim;
        return portal;
    }
}
