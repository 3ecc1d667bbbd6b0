/*
 * Assembles the factory object in a fixed order: hut picture, tap box, AmmoFactory component,
 * three income effects, three stock piles, and the menu canvas as the last child. The AmmoFactory
 * made in Build is the shared state: FactoryStock and FactoryMenuDetails both hold it and read its
 * level on each update to choose which piles, stars and texts to show. The menu's fixed parts are
 * laid out here, while most changing texts start empty and are filled in by the components. Costs,
 * incomes and position come from the BattleLayout.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes.Battle;

/// <summary>
/// Builds the ammo factory on the map: the hut with the stock piled beside it (more with each level), its tap
/// box, the income effect per level, and its menu as a screen panel that follows the factory: level, income,
/// the upgrade and the heal with their prices, and a close button.
/// </summary>
public static class FactoryTemplates
{
    /// <summary>
    /// The two wide buttons take PanelWidth - 40 = 440 and start at 20, which leaves 20 free on
    /// each side.
    /// </summary>
    public const float PanelWidth = 480f;
    /// <summary>
    /// The rows are placed by hand: the heal button starts at 258 and is 88 high, so it ends at 346
    /// of the 360. A further row needs a taller panel.
    /// </summary>
    public const float PanelHeight = 360f;

    /// <summary>How far beside the factory the menu's centre sits, towards the middle of the map.</summary>
    public const float MenuSideOffset = 3.7f;

    /// <summary>Canvas pixels kept free at the top for the HUD's bar.</summary>
    public const float HudBarHeight = 96f;

    public static GameObject Build(Engine engine, GameObject parent, BattleLayout layout)
    {
        var factoryObject = engine.CreateObject("AmmoFactory", parent);
        factoryObject.Tag = Tags.Factory;
        factoryObject.Transform.LocalPosition = layout.FactoryPosition;
        // The lower the factory stands, the higher its order, so it is drawn in front of things
        // behind it: y = -1.5 gives 150, y = 2 gives -200. The stock pieces are ordered relative
        // to this number.
        var order = -GameMath.RoundToInt(layout.FactoryPosition.Y * 100f);
        var picture = factoryObject.AddComponent<SpriteRenderer>();
        var hut = engine.Sprite("building.hut");
        picture.Sprite = hut;
        picture.SortingLayer = 1;
        picture.SortingOrder = order;

        // The hut stands on its pivot; the box covers it and the piles beside it.
        var box = factoryObject.AddComponent<BoxCollider2D>();
        // With the offset below, the box spans x from -1 to 1 and y from -0.25 to 1.25 around the
        // pivot.
        box.Size = new Vector2(2f, 1.5f);
        box.Offset = new Vector2(0f, 0.5f);

        var factory = factoryObject.AddComponent<AmmoFactory>();
        // The same hut serves all three levels; growth is shown by the stock piles instead.
        factory.FactoryLevelSprites = [hut, hut, hut];
        // The spread copies the values into a new array, so the factory does not share one with
        // the layout.
        factory.AmmoUpgradeCost = [.. layout.AmmoUpgradeCost];
        factory.AmmoIncomeUpgrade = [.. layout.AmmoIncomeUpgrade];
        factory.HealthUpgradeCost = layout.HealthUpgradeCost;

        // The income effects come first among the children: the factory plays the one at its level's index.
        for (var i = 0; i < 3; i++) IncomeEffect(engine, factoryObject, i);
        Stock(engine, factoryObject, factory, order);

        // A factory at x = 5 opens its menu 3.7 to the left, centred at 1.3; one at x = -5 opens
        // it to the right. Exactly 0 counts as left of the middle and also opens to the right.
        var toCentre = layout.FactoryPosition.X > 0 ? -1f : 1f;
        Menu(engine, factoryObject, factory, new Vector2(toCentre * MenuSideOffset, 0.6f));
        return factoryObject;
    }

    private static void IncomeEffect(Engine engine, GameObject factoryObject, int level)
    {
        var holder = engine.CreateObject("Income" + level, factoryObject);
        holder.Transform.LocalPosition = new Vector2(0f, 1f);
        var income = holder.AddComponent<ParticleEffect>();
        income.Sprite = engine.Sprite("icon.ammo");
        income.PlayOnAwake = false;
        income.Duration = 0.5f;
        // Gives 3, 5 and 7 icons for the three levels. With the emission rate at 0, the burst is
        // the only source of particles.
        income.Burst = 3 + 2 * level;
        income.EmissionRate = 0;
        income.StartLifetimeMin = 0.8f;
        income.StartLifetimeMax = 1.1f;
        income.StartSpeedMin = 0.6f;
        income.StartSpeedMax = 1.2f;
        income.Shape = ParticleShape.Cone;
        income.ConeAngle = 35f;
        income.StartSize = 0.5f;
        income.EndSize = 0.3f;
        income.EndColor = new Color(1, 1, 1, 0);
        // World y points up, so this positive pull carries the icons upwards while they shrink and
        // fade.
        income.Gravity = new Vector2(0, 0.6f);
        income.SortingLayer = EnemyTemplates.SortingLayer;
    }

    /// <summary>Cannonballs at the hut's side from the start, a sheaf of arrows at level 2, a second heap at level 3.</summary>
    private static void Stock(Engine engine, GameObject factoryObject, AmmoFactory factory, int order)
    {
        var stock = factoryObject.AddComponent<FactoryStock>();
        stock.Factory = factory;
        var ball = engine.Sprite("shot.cannonball");
        var arrow = engine.Sprite("shot.arrow");

        var first = engine.CreateObject("Stock1", factoryObject);
        Heap(engine, first, ball, new Vector2(0.92f, 0f), order);

        var second = engine.CreateObject("Stock2", factoryObject);
        for (var i = 0; i < 5; i++)
        {
            // The middle arrow (i = 2) stands at x = -0.9, turned 90 degrees; the outer ones sit
            // at -1.02 and -0.78, turned 72 and 108, which spreads the sheaf like a fan.
            var piece = Piece(engine, second, "Arrow" + i, arrow, new Vector2(-0.9f + 0.06f * (i - 2), 0.3f), order + 1);
            piece.Transform.LocalRotation = 90f + 9f * (i - 2);
            piece.Transform.LocalScale = new Vector2(1.5f, 1.5f);
        }
        // Matches the first level, where FactoryStock shows pile 0 alone; it switches this one on
        // from level index 1.
        second.SetActive(false);

        var third = engine.CreateObject("Stock3", factoryObject);
        // The base order + 3 puts this heap's balls at order + 4 and + 5, in front of the arrows
        // at + 1 and the first heap's top ball at + 2.
        Heap(engine, third, ball, new Vector2(0.52f, -0.24f), order + 3);
        third.SetActive(false);

        // The position in the array is the rule: pile i is active while i <= level, so reordering
        // the piles changes when each one appears.
        stock.LevelPiles = [first, second, third];
    }

    private static void Heap(Engine engine, GameObject holder, Sprite ball, Vector2 at, int order)
    {
        Vector2[] places = [new(-0.17f, 0f), new(0.17f, 0f), new(0f, 0.26f)];
        for (var i = 0; i < places.Length; i++)
        {
            // Integer division gives 0, 0, 1: the two bottom balls share an order and the top one
            // is drawn over them.
            var piece = Piece(engine, holder, "Ball" + i, ball, at + places[i], order + 1 + i / 2);
            piece.Transform.LocalScale = new Vector2(1.4f, 1.4f);
        }
    }

    private static SpriteRenderer Piece(Engine engine, GameObject parent, string name, Sprite sprite, Vector2 position, int order)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        // The hut's own layer, so that the orders derived from the hut's can be compared with it.
        r.SortingLayer = 1;
        r.SortingOrder = order;
        return r;
    }

    private static void Menu(Engine engine, GameObject factoryObject, AmmoFactory factory, Vector2 offset)
    {
        var ui = new UiBuilder(engine);
        var menu = ui.Canvas("FactoryMenu", factoryObject, sortingOrder: 40);
        var view = menu.AddComponent<AmmoFactoryView>();
        view.originalColor = UiBuilder.Gold;
        var details = menu.AddComponent<FactoryMenuDetails>();
        details.Factory = factory;

        var panel = ui.Sliced(menu, "Panel", 0, 0, PanelWidth, PanelHeight, "ui.panel.tooltip", 24).GameObject;
        var anchor = menu.AddComponent<TilePanelAnchor>();
        anchor.Panel = panel.GetComponent<RectTransform>();
        anchor.WorldOffset = offset;
        anchor.KeepOnScreen = true;
        anchor.TopInset = HudBarHeight;

        ui.Text(panel, "Title", "Ammo factory", 26, 14, 330, 52, 36, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        details.CloseButton = ui.IconButton(panel, "CloseButton", "icon.close", PanelWidth - 88, 12, 72);

        details.StarReached = engine.Sprite("icon.star.full");
        details.StarOpen = engine.Sprite("icon.star.empty");
        details.LevelStars = new Image?[3];
        // The stars start at x = 26, 68 and 110, and the last ends at 148, just before the level
        // text at 160. Show swaps the sprites as the level rises.
        for (var i = 0; i < 3; i++) details.LevelStars[i] = ui.Image(panel, "Star" + i, 26 + i * 42, 70, 38, 38, "icon.star.empty");
        // Left empty on purpose: FactoryMenuDetails remembers -1 as the level last shown, so its
        // first Show with a living factory writes the text.
        details.LevelText = ui.Text(panel, "Level", "", 160, 66, 130, 46, 28, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Image(panel, "IncomeIcon", 26, 112, 38, 38, "icon.ammo");
        details.IncomeText = ui.Text(panel, "Income", "", 72, 108, 380, 46, 28, UiBuilder.TextLight, TextAnchor.MiddleLeft).WithOutline(1.5f);

        // The upgrade: what a delivery brings at the next level, and its price.
        var upgrade = ui.Button(panel, "UpgradeButton", "", 20, 160, PanelWidth - 40, 88);
        view.UpgradeButton = upgrade;
        // The pieces below are children of the button and placed relative to it, so they move
        // along with it.
        var u = upgrade.GameObject;
        ui.Image(u, "Icon", 14, 12, 64, 64, "icon.upgrade");
        var next = ui.Box(u, "NextIncome", 84, 0, 190, 88);
        ui.Image(next, "Ammo", 0, 10, 40, 40, "icon.ammo");
        details.NextIncomeText = ui.Text(next, "Amount", "", 46, 6, 140, 48, 32, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        ui.Text(next, "Caption", "a delivery", 0, 52, 190, 30, 22, UiBuilder.TextLight, TextAnchor.MiddleLeft).WithOutline(1.5f);
        details.NextIncome = next;
        // Takes the same rectangle as the NextIncome box, so only one of the two may be visible;
        // FactoryMenuDetails.Show switches both together when the level changes.
        var topNote = ui.Text(u, "TopLevel", "top level", 84, 0, 190, 88, 28, UiBuilder.TextLight, TextAnchor.MiddleLeft).WithOutline(1.5f);
        topNote.GameObject.SetActive(false);
        details.TopLevelNote = topNote.GameObject;
        details.UpgradeCoin = ui.Image(u, "Coin", 282, 22, 44, 44, "icon.coin").GameObject;
        view.UpgradeText = ui.Text(u, "Price", "", 330, 16, 100, 56, 34, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();

        // The heal: one point of the village's health, at a price that doubles.
        var heal = ui.Button(panel, "HealthButton", "", 20, 258, PanelWidth - 40, 88);
        view.HealthButton = heal;
        var h = heal.GameObject;
        ui.Image(h, "Icon", 14, 12, 64, 64, "icon.repair");
        ui.Image(h, "Heart", 84, 10, 40, 40, "icon.heart");
        ui.Text(h, "Amount", "+1", 130, 6, 140, 48, 32, UiBuilder.TextLight, TextAnchor.MiddleLeft, bold: true).WithOutline();
        details.HealNote = ui.Text(h, "Caption", FactoryMenuDetails.HealNoteDamaged, 84, 52, 200, 30, 22, UiBuilder.TextLight, TextAnchor.MiddleLeft).WithOutline(1.5f);
        ui.Image(h, "Coin", 282, 22, 44, 44, "icon.coin");
        view.HealthText = ui.Text(h, "Price", "", 330, 16, 100, 56, 34, UiBuilder.Gold, TextAnchor.MiddleLeft, bold: true).WithOutline();

        // FactoryMenuDetails.Start goes through this array once to attach the click sound, so a
        // button added to it later stays silent.
        details.Clicking = [details.CloseButton, upgrade, heal];
        // The menu starts closed. Each time it is activated, FactoryMenuDetails.OnEnable brings
        // its contents up to date.
        menu.SetActive(false);
    }
}
