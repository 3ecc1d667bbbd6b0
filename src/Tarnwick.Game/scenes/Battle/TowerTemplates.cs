/*
 * Assembles one template per tower kind: a range trigger, the kind's controller, a TowerView, and
 * children for pictures, gauge, effects, shot and menu. Build adds the controller and the view
 * first, then calls the helpers and stores what they make in the view, which is the meeting point
 * between these objects and the tower's behaviour. Level arrays have three entries with level one
 * at index 0, and direction children follow FiringDirections. Poison takes its own path: its jets
 * are children of the tower and it has no shot. Card also serves the tile's build panel.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.Scenes.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// Builds the four tower templates: the tower picture per level, its highlight, range marker, ammunition bar,
/// sleeping and low-ammunition markers, the firing effects with their four direction children, the shot, and the
/// tower menu (firing, reload, construction, upgrade, sell, priority) as a panel that follows the tower.
/// </summary>
public static class TowerTemplates
{

    /// <summary>Where each direction child of a firing effect sits, in <see cref="FiringDirections"/> order.</summary>
    private static readonly Vector2[] muzzles = [new(-0.35f, 1.1f), new(0.35f, 1.1f), new(-0.35f, 1.5f), new(0.35f, 1.5f)];

    private static readonly Color glowColor = new(1f, 0.92f, 0.45f, 0.75f);
    /// <summary>Range rings draw at this order on the ground layer: above the pads (-500), below the towers (-100 × y).</summary>
    public const int RangeOrder = -490;

    private static readonly Color rangeColor = new(0.7f, 0.9f, 1f, 0.75f);
    /// <summary>
    /// Green, so the ring of the next level can be told from the pale blue ring of the current one
    /// when both are shown.
    /// </summary>
    private static readonly Color nextRangeColor = new(0.55f, 1f, 0.45f, 0.8f);
    /// <summary>
    /// Shared by the poison tower's idle shimmer and its jets, so the two match.
    /// </summary>
    private static readonly Color poisonGreen = new(0.45f, 0.95f, 0.3f, 1f);

    /// <summary>The four tower templates, indexed by <see cref="TowerName"/>.</summary>
    public static GameObject[] Build(Engine engine) =>
        [Build(engine, TowerName.Arrow), Build(engine, TowerName.Cannon), Build(engine, TowerName.Poison), Build(engine, TowerName.Tesla)];

    /// <summary>
    /// The kind's number indexes Kinds.TowerKeys, and the key picks the sprites: level one of a
    /// tower uses "tower.", its key and ".1". TowerKeys must therefore follow the order of
    /// TowerName.
    /// </summary>
    public static GameObject Build(Engine engine, TowerName kind)
    {
        var name = Kinds.TowerKeys[(int)kind];
        var root = engine.CreateTemplate("Tower." + kind);
        var range = root.AddComponent<CircleCollider2D>();
        range.IsTrigger = true;
        range.Radius = 3f;
        switch (kind)
        {
            case TowerName.Arrow: root.AddComponent<ArrowController>(); break;
            case TowerName.Cannon: root.AddComponent<CannonController>(); break;
            case TowerName.Poison: root.AddComponent<PoisonController>(); break;
            // Tesla has no case of its own, so a new kind added to TowerName would also get a
            // TeslaController until it is given a case.
            default: root.AddComponent<TeslaController>(); break;
        }
        var view = root.AddComponent<TowerView>();

        var levels = new Sprite?[3];
        for (var i = 0; i < 3; i++) levels[i] = engine.Sprite($"tower.{name}.{i + 1}");
        view.UpgradeSprites = levels;
        // A shallow copy: both arrays point to the same sprites, but replacing an entry in one
        // leaves the other unchanged.
        view.GlowSprites = (Sprite?[])levels.Clone();

        // The tower's own picture again, one order behind it and enlarged by 12 and 8 percent, so
        // only a bright rim shows around the tower.
        var glow = Picture(engine, root, "Glow", levels[0], new Vector2(0f, 0.05f), sortingOrder: -1);
        glow.Color = glowColor;
        glow.Transform.LocalScale = new Vector2(1.12f, 1.08f);
        glow.Enabled = false;
        view.GlowSprite = glow;
        view.TowerSprite = Picture(engine, root, "Sprite", levels[0], Vector2.Zero);
        // Indexed by level: the first two have no idle effect, so readers must accept null
        // entries.
        view.TowerParticles = [null, null, IdleGlow(engine, kind)];

        // Over the ground, roads and pads, under every tower, centred on the range area itself.
        var marker = Picture(engine, root, "Range", engine.Sprite("fx.range"), Vector2.Zero, sortingOrder: RangeOrder);
        marker.Color = rangeColor;
        marker.GameObject.SetActive(false);
        view.RadiusObject = marker.GameObject;

        var sleeping = Picture(engine, root, "Sleeping", engine.Sprite("icon.pause"), new Vector2(0.55f, 2.1f), sortingOrder: 50);
        sleeping.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        sleeping.Enabled = false;
        view.TowerSleeping = sleeping;
        // The low-ammunition mark sits at its own gauge's end, so it cannot be read as a neighbour's.
        var lowAmmo = Picture(engine, root, "LowAmmo", engine.Sprite("icon.ammo"), new Vector2(-0.7f, AmmoBarY), sortingOrder: GaugeOrder + 2);
        // On the gauge's layer and two orders above its frame, so it covers both frame and fill.
        // The frame reaches about 0.54 left of the tower's centre, and the mark is centred at 0.7,
        // just past that end.
        lowAmmo.SortingLayer = GaugeLayer;
        lowAmmo.Transform.LocalScale = new Vector2(0.42f, 0.42f);
        lowAmmo.Color = new Color(1f, 0.35f, 0.3f, 1f);
        // Hidden by deactivating the object, as the range marker is, while Glow and Sleeping only
        // have their renderer disabled. Code that shows one of them must undo the matching switch.
        lowAmmo.GameObject.SetActive(false);
        view.TowerLowAmmo = lowAmmo;

        view.AmmoBarObject = AmmoBar(engine, root);
        view.firingEffects = FiringEffects(engine, root, kind);
        // Null for the poison tower, which fires through its jets instead.
        view.projectiles = Projectile(engine, root, kind);
        // Takes the view because it fills many of its fields itself instead of returning one
        // object.
        TowerMenu(engine, root, view);
        return root;
    }

    /// <summary>
    /// Adds a child with a sprite at a position relative to its parent. The sorting layer keeps its
    /// default, so callers that need the gauge layer set it afterwards. A null sprite is simply
    /// assigned.
    /// </summary>
    private static SpriteRenderer Picture(Engine engine, GameObject parent, string name, Sprite? sprite, Vector2 position, int sortingOrder = 0)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = sortingOrder;
        return r;
    }

    /// <summary>The ammunition gauge: under the pad's front edge, drawn over towers and scenery so it is never hidden.</summary>
    public const float AmmoBarY = -0.58f;
    public const int GaugeLayer = 1;
    /// <summary>
    /// The frame uses this order, the fill one more and the low-ammunition mark two more. The spell
    /// aim ring shares the layer at 30000, so keep the gauge below that.
    /// </summary>
    public const int GaugeOrder = 29000;

    /// <summary>A frame with a fill two units wide, so the controller's scale and shift empty it towards the left.</summary>
    private static GameObject AmmoBar(Engine engine, GameObject root)
    {
        var frame = engine.CreateObject("AmmoBarFrame", root);
        frame.Transform.LocalPosition = new Vector2(0f, AmmoBarY);
        // Children are measured in this scale: the fill, 2 wide and 1 high, comes out 1 by 0.09
        // units on the tower.
        frame.Transform.LocalScale = new Vector2(0.5f, 0.09f);
        var back = Picture(engine, frame, "Back", engine.Sprite("ui.healthbar.frame"), Vector2.Zero, sortingOrder: GaugeOrder);
        back.SortingLayer = GaugeLayer;
        back.Color = new Color(0.1f, 0.08f, 0.06f, 0.95f);
        // Dividing by the picture's natural size makes the result independent of the image: it is
        // 2.16 by 1.8 inside the frame, or 1.08 by 0.162 on the tower. That leaves a dark border
        // of about 0.04 around the fill.
        back.Transform.LocalScale = new Vector2(2.16f / Width(back.Sprite), 1.8f / Height(back.Sprite));
        var fill = engine.CreateObject("AmmoBar", frame);
        // The fill picture grows from its left end: start it at -1 so the fill spans -1..1 like a centred one.
        var picture = Picture(engine, fill, "Fill", engine.Sprite("ui.ammobar.fill"), new Vector2(-1f, 0f), sortingOrder: GaugeOrder + 1);
        picture.SortingLayer = GaugeLayer;
        picture.Transform.LocalScale = new Vector2(2f / Width(picture.Sprite), 1f / Height(picture.Sprite));
        // Returns the holder of the fill, not the frame or the picture. Its origin is the middle
        // of the bar, so scaling alone shrinks it from both ends: at half ammunition, scale 0.5
        // spans -0.5 to 0.5, and a shift of -0.5 moves that to -1 to 0, against the left end.
        return fill;
    }

    /// <summary>
    /// Converts pixels to world units. A missing or zero-width sprite counts as 1 unit, so the
    /// divisions in AmmoBar fall back to the plain target size instead of dividing by zero.
    /// </summary>
    private static float Width(Sprite? s) => s != null && s.Width > 0 ? s.Width / s.PixelsPerUnit : 1f;
    private static float Height(Sprite? s) => s != null && s.Height > 0 ? s.Height / s.PixelsPerUnit : 1f;

    /// <summary>
    /// Made as a template of its own, not as a child of the tower, so it has to be created before
    /// it can be seen.
    /// </summary>
    private static GameObject? IdleGlow(Engine engine, TowerName kind)
    {
        // Only the top level shows an idle effect: a soft shimmer in the tower's colour.
        var fx = engine.CreateTemplate($"Tower.{kind}.Idle");
        fx.Transform.LocalPosition = new Vector2(0f, 1.2f);
        var p = fx.AddComponent<ParticleEffect>();
        p.Loop = true;
        p.Duration = 2f;
        p.EmissionRate = 3f;
        p.Sprite = engine.Sprite("fx.spark");
        p.StartSize = 0.25f;
        p.EndSize = 0.05f;
        p.StartColor = kind == TowerName.Poison ? poisonGreen : new Color(1f, 0.9f, 0.5f, 0.8f);
        // Copies the start colour and changes only its alpha, so the sparks fade without shifting
        // hue. Set the start colour first, or this copies the wrong one.
        p.EndColor = p.StartColor with { A = 0f };
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 0.4f;
        return fx;
    }

    /// <summary>
    /// Returns one effect per level, each with four children named after the directions. Poison
    /// entries are lasting children of the tower, while the other kinds get separate templates that
    /// carry a DestroyEffect. Code that uses the array has to know which sort it holds.
    /// </summary>
    private static GameObject?[] FiringEffects(Engine engine, GameObject root, TowerName kind)
    {
        var effects = new GameObject?[3];
        for (var level = 0; level < 3; level++)
        {
            if (kind == TowerName.Poison)
            {
                // The poison jets stay on the tower; the controller plays the one facing the target.
                var jets = engine.CreateObject($"Jets{level + 1}", root);
                for (var d = 0; d < 4; d++)
                {
                    var jet = engine.CreateObject(((FiringDirections)d).ToString(), jets);
                    // Casting 0 to 3 to FiringDirections ties the muzzle positions to the enum's
                    // numbering, so reordering its members would move the effects to the wrong
                    // side.
                    jet.Transform.LocalPosition = muzzles[d];
                    var p = jet.AddComponent<ParticleEffect>();
                    // The jets come to life with the tower, so without this all four directions
                    // would puff at once when it appears.
                    p.PlayOnAwake = false;
                    p.Duration = 0.4f;
                    // The whole puff is one burst of 6, 9 or 12 pieces for levels one to three,
                    // since the emission rate is zero.
                    p.Burst = 6 + 3 * level;
                    p.EmissionRate = 0f;
                    p.Sprite = engine.Sprite("fx.cloud");
                    p.StartColor = poisonGreen;
                    p.EndColor = poisonGreen with { A = 0f };
                    p.StartSize = 0.35f;
                    p.EndSize = 0.7f;
                    p.StartSpeedMin = 1.5f;
                    p.StartSpeedMax = 2.5f;
                    p.Shape = ParticleShape.Cone;
                    p.ConeAngle = 25f;
                    p.SortingOrder = 60;
                }
                effects[level] = jets;
                // The poison entry is complete, so the template built below for the other kinds is
                // skipped.
                continue;
            }
            var fx = engine.CreateTemplate($"Tower.{kind}.Fire{level + 1}");
            var flash = fx.AddComponent<ParticleEffect>();
            flash.Duration = 0.25f;
            // No burst and no emission: this component draws no particles. What can be seen are
            // the direction pictures added below.
            flash.Burst = 0;
            flash.EmissionRate = 0f;
            fx.AddComponent<DestroyEffect>().Duration = 0.25f;
            for (var d = 0; d < 4; d++)
            {
                var child = Picture(engine, fx, ((FiringDirections)d).ToString(),
                    engine.Sprite(kind == TowerName.Cannon ? "fx.puff" : "fx.spark"), muzzles[d], sortingOrder: 60);
                // Grows with the level: 0.35, 0.45, then 0.55.
                child.Transform.LocalScale = new Vector2(0.35f + 0.1f * level, 0.35f + 0.1f * level);
                // All four start inactive, so the flash stays invisible until the child for the
                // firing direction is switched on.
                child.GameObject.SetActive(false);
            }
            effects[level] = fx;
        }
        return effects;
    }

    /// <summary>The shot, kept as an inactive child so each tower's level values stay its own.</summary>
    private static GameObject? Projectile(Engine engine, GameObject root, TowerName kind)
    {
        // Callers receive null here, so whatever reads the view's projectile must allow for a
        // tower without one.
        if (kind == TowerName.Poison) return null;
        var shot = engine.CreateObject("Projectile", root);
        shot.SetActive(false);
        if (kind == TowerName.Arrow)
        {
            var arrow = Picture(engine, shot, "Arrow", engine.Sprite("shot.arrow"), Vector2.Zero, sortingOrder: 30);
            arrow.Transform.LocalRotation = -70f;
            arrow.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            shot.AddComponent<DestroyEffect>().Duration = 1.2f;
            // Returns early, so the arrow gets neither the splash area nor the burst. From here on
            // the kind is Cannon or Tesla, which is why the choices below test for only one of
            // them.
            return shot;
        }
        var area = shot.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        var splash = shot.AddComponent<SplashDamage>();
        // The splash component is given the collider itself. No radius is set for it here, unlike
        // the range trigger on the tower's root.
        splash.RadiusObject = area;
        splash.TowerType = kind;
        var burst = engine.CreateObject("Burst", shot);
        var p = burst.AddComponent<ParticleEffect>();
        p.Duration = 0.45f;
        // Cannon throws 14 large blast pieces and Tesla 10 small sparks, all in one burst because
        // the emission rate is zero.
        p.Burst = kind == TowerName.Cannon ? 14 : 10;
        p.EmissionRate = 0f;
        p.Sprite = engine.Sprite(kind == TowerName.Cannon ? "fx.blast" : "fx.spark");
        p.StartSize = kind == TowerName.Cannon ? 0.9f : 0.5f;
        p.EndSize = 0.1f;
        p.StartSpeedMin = 0.5f;
        p.StartSpeedMax = 2f;
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 0.3f;
        p.SortingOrder = 70;
        if (kind == TowerName.Tesla)
        {
            // One order above the particles at 70, so the bolt, like the cannon's blast picture
            // below, is not covered by its own burst.
            var bolt = Picture(engine, burst, "Bolt", engine.Sprite("shot.bolt"), new Vector2(0f, 0.6f), sortingOrder: 71);
            bolt.Transform.LocalRotation = -90f;
        }
        else
        {
            Picture(engine, burst, "Blast", engine.Sprite("fx.blast"), Vector2.Zero, sortingOrder: 71);
        }
        return shot;
    }

    /// <summary>
    /// Builds the canvas and hands its parts to two components: the view gets the buttons and their
    /// changing texts, and TowerCard gets the figures card, the reload amount and the next-range
    /// ring.
    /// </summary>
    private static void TowerMenu(Engine engine, GameObject root, TowerView view)
    {
        var ui = new UiBuilder(engine);
        var menu = ui.Canvas("Menu", root, sortingOrder: 40);
        menu.Tag = Tags.TowerMenu;
        var panel = ui.Box(menu, "Panel", 0, 0, 420, 300);
        var anchor = menu.AddComponent<TilePanelAnchor>();
        anchor.Panel = panel.GetComponent<RectTransform>();
        // Centres the panel 1 unit above the tower, so the gap in the middle of the buttons lies
        // over the tower picture.
        anchor.WorldOffset = new Vector2(0f, 1f);
        anchor.KeepOnScreen = true;
        anchor.TopInset = FactoryTemplates.HudBarHeight;

        view.FiringOn = engine.Sprite("icon.play");
        view.FiringOff = engine.Sprite("icon.pause");
        // The first entry matches the picture the priority button starts with, as the play icon of
        // the firing button matches FiringOn. Change each pair together.
        view.PrioritySprites = [engine.Sprite("icon.star.full"), engine.Sprite("icon.heart"), engine.Sprite("icon.star.empty")];
        view.FiringButton = ui.IconButton(panel, "FiringButton", "icon.play", 0, 0, 110);
        view.PriorityButton = ui.IconButton(panel, "PriorityButton", "icon.star.full", 310, 0, 110);
        view.ReloadButton = ui.IconButton(panel, "ReloadButton", "icon.ammo", 0, 190, 110);
        // The four 110-pixel icon buttons fill the corners of the 420 by 300 panel: 310 + 110 =
        // 420 and 190 + 110 = 300.
        view.ConstructionButton = ui.IconButton(panel, "ConstructionButton", "icon.gear", 310, 190, 110);

        view.UpgradeButton = ui.Button(panel, "UpgradeButton", "", 150, 0, 150, 110);
        ui.Image(view.UpgradeButton.GameObject, "Arrow", 10, 8, 40, 40, "icon.star.full");
        var coin = ui.Image(view.UpgradeButton.GameObject, "Coin", 12, 56, 40, 40, "icon.coin");
        // The view gets this coin as an object apart from the price text, so it can treat the two
        // separately. The sell button's coin is not handed over and stays as built.
        view.coinImage = coin.GameObject;
        view.UpgradeText = ui.Text(view.UpgradeButton.GameObject, "Price", "", 52, 50, 92, 52, 30, UiBuilder.Gold, bold: true).WithOutline();
        // The same gold the price text starts with, so keep the two in step.
        view.upgradeColor = UiBuilder.Gold;

        view.SellButton = ui.Button(panel, "SellButton", "", 150, 190, 150, 110);
        ui.Image(view.SellButton.GameObject, "Coin", 12, 35, 40, 40, "icon.coin");
        view.SellText = ui.Text(view.SellButton.GameObject, "Price", "", 52, 28, 92, 52, 30, UiBuilder.TextLight, bold: true).WithOutline();

        var card = menu.AddComponent<TowerCard>();
        card.MenuPanel = panel.GetComponent<RectTransform>();
        card.Card = Card(ui, menu, "TowerCard");
        card.ReloadAmount = ui.Text(view.ReloadButton.GameObject, "Amount", "", 0, 70, 110, 40, 26, UiBuilder.Gold, bold: true).WithOutline();
        // Parented to the tower rather than the menu canvas, as it is drawn in the world around
        // the tower's centre. One order above the current range ring, it stays visible where the
        // two overlap.
        var next = Picture(engine, root, "NextRange", engine.Sprite("fx.range"), Vector2.Zero, sortingOrder: RangeOrder + 1);
        next.Color = nextRangeColor;
        next.GameObject.SetActive(false);
        card.NextRange = next.GameObject;
    }

    /// <summary>A parchment card with a title, two columns of names and values, and a line of explanation.</summary>
    public static FigureCard Card(UiBuilder ui, GameObject canvas, string name, float height = 330)
    {
        // The text widths derive from this: the title keeps 24 pixels free on each side, and the
        // values end at 200 + 244 = 444, 26 short of the edge.
        const float w = 470;
        var box = ui.Sliced(canvas, name, 0, 0, w, height, "ui.panel.parchment", 40, raycast: false).GameObject;
        var card = box.AddComponent<FigureCard>();
        card.Box = box.GetComponent<RectTransform>();
        card.TopInset = FactoryTemplates.HudBarHeight;
        card.Title = ui.Text(box, "Title", "", 24, 16, w - 48, 44, 30, UiBuilder.TextDark, TextAnchor.MiddleLeft, bold: true);
        card.BottomInset = FactoryTemplates.HudBarHeight + 60;
        // Runs from 26 to 276 while the values start at 200. The columns share that strip, which
        // works as long as left-aligned names and right-aligned values are short enough not to
        // meet.
        card.Names = ui.Text(box, "Names", "", 26, 66, 250, height - 136, 26, UiBuilder.TextDark, TextAnchor.UpperLeft);
        card.Values = ui.Text(box, "Values", "", 200, 66, w - 226, height - 136, 26, UiBuilder.TextDark, TextAnchor.UpperRight, bold: true);
        // Follows the height: on a card 330 high the columns run from 66 to 260 and the hint from
        // 258 to 318, leaving 12 below it.
        card.Hint = ui.Text(box, "Hint", "", 24, height - 72, w - 48, 60, 22, UiBuilder.TextDark, TextAnchor.MiddleLeft);
        // The card starts hidden. The caller gets the FigureCard component and must activate its
        // object to show it.
        box.SetActive(false);
        return card;
    }
}
