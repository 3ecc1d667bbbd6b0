/*
 * Assembles the tile on which towers are built: a pad with a trigger box, and below it a menu that
 * starts inactive. Build makes the pad, the menu and its builder component, then BuildPanel fills
 * the canvas and writes each button, text and image into the builder's per-tower arrays. One index
 * means the same tower in those arrays, in the tower templates, in Kinds.TowerKeys and in
 * TowerName, so the four orders must agree. This code only creates the pieces and hands over
 * references; showing them is left to the components that receive them.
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
/// Builds the build tile: the pad with its box collider, and its menu object (inactive until the tile is tapped)
/// with the highlight, the ring and the build panel of four tower buttons with prices and coins.
/// </summary>
public static class TileTemplates
{
    public const int TileLayer = 8;

    private static readonly Color glowColor = new(1f, 0.92f, 0.45f, 0.8f);

    /// <summary>
    /// Shorthand for the plain TileBuild; the generic overload does the work.
    /// </summary>
    public static GameObject Build(Engine engine, GameObject[] towerTemplates) => Build<TileBuild>(engine, towerTemplates);

    /// <summary>The build tile with <typeparamref name="TBuild"/> as its builder (the arena's random tile is one).</summary>
    public static GameObject Build<TBuild>(Engine engine, GameObject[] towerTemplates)
        where TBuild : TileBuild, new()
    {
        var tile = engine.CreateTemplate("Tile");
        tile.Tag = Tags.Tile;
        tile.Layer = TileLayer;
        var box = tile.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(3f, 1.8f);
        var pad = tile.AddComponent<SpriteRenderer>();
        pad.Sprite = engine.Sprite("tile.pad");
        // The flat pieces stack by order: pad -500, glow -499, ring -498, then the range rings
        // from TowerTemplates.RangeOrder, -490.
        pad.SortingOrder = -500;

        var menu = engine.CreateObject("TileMenu", tile);
        menu.Tag = Tags.TileMenu;
        // Glow, ring, build canvas and range preview below are each switched off as well, so
        // activating the menu does not by itself reveal them.
        menu.SetActive(false);
        var build = menu.AddComponent<TBuild>();
        build.towerTemplates = towerTemplates.Select(t => (GameObject?)t).ToArray();

        var glowObject = engine.CreateObject("Glow", menu);
        var glow = glowObject.AddComponent<SpriteRenderer>();
        glow.Sprite = engine.Sprite("tile.pad");
        glow.Color = glowColor;
        glow.SortingOrder = -499;
        glow.Enabled = false;
        build.TileGlow = glow;

        var ringObject = engine.CreateObject("Ring", menu);
        // The uneven scale squashes the round picture into an oval, so it seems to lie on the
        // ground.
        ringObject.Transform.LocalScale = new Vector2(1.1f, 0.7f);
        var ring = ringObject.AddComponent<SpriteRenderer>();
        ring.Sprite = engine.Sprite("fx.warning");
        ring.Color = new Color(1f, 1f, 1f, 0.45f);
        ring.SortingOrder = -498;
        ringObject.SetActive(false);
        build.towerCircle = ringObject;

        BuildPanel(engine, menu, build);
        return tile;
    }

    private static void BuildPanel(Engine engine, GameObject menu, TileBuild build)
    {
        var ui = new UiBuilder(engine);
        var canvas = ui.Canvas("BuildPanel", menu, sortingOrder: 40);
        var panel = ui.Box(canvas, "Panel", 0, 0, 560, 330);
        // The anchor sits on the canvas and moves the panel inside it. It places the panel in
        // OnEnable, so the panel is already over its tile when the canvas is activated, and again
        // in each LateUpdate.
        var anchor = canvas.AddComponent<TilePanelAnchor>();
        anchor.Panel = panel.GetComponent<RectTransform>();
        anchor.WorldOffset = new Vector2(0f, 1.4f);
        anchor.KeepOnScreen = true;
        anchor.TopInset = FactoryTemplates.HudBarHeight;
        canvas.SetActive(false);
        build.BuildPanel = canvas;

        var lockSprite = engine.Sprite("icon.lock");
        for (var i = 0; i < Kinds.TowerCount; i++)
        {
            // Two rows of two, each a tower picture over its price.
            var x = i % 2 * 290f;
            // Integer division gives the row and the remainder above gives the column: tower 3
            // lands at x 290, y 170. Its 160-high button then ends at 330, the panel's height.
            var y = i / 2 * 170f;
            var button = ui.IconButton(panel, "Build" + Kinds.TowerKeys[i], $"tower.{Kinds.TowerKeys[i]}.1", x, y, 160);
            build.buttonBuildTowers[i] = button;
            build.LockedSprites[i] = lockSprite;
            // Made before the coin and set 4 pixels further right and down, so it shows as the
            // coin's shadow.
            var shadow = ui.Image(panel, "CoinShadow" + i, x + 166, y + 92, 48, 48, "icon.coin", new Color(0f, 0f, 0f, 0.45f));
            var coin = ui.Image(panel, "Coin" + i, x + 162, y + 88, 48, 48, "icon.coin");
            build.coinsShadow[i] = shadow;
            build.coinsImages[i] = coin;
            // Left blank here; the builder receives the text object and with it the job of writing
            // the price.
            build.towersCostTexts[i] = ui.Text(panel, "Price" + i, "", x + 165, y + 30, 110, 56, 34, UiBuilder.Gold,
                TextAnchor.MiddleLeft, bold: true).WithOutline();
            // Not handed to the builder, so this label stays fixed. It shows the enum member's own
            // name, so renaming a TowerName member changes what the player reads.
            ui.Text(panel, "Name" + i, ((TowerName)i).ToString(), x + 162, y - 4, 126, 36, 26, UiBuilder.TextLight,
                TextAnchor.MiddleLeft, bold: true).WithOutline();
        }

        var card = canvas.AddComponent<BuildCard>();
        card.Build = build;
        card.Panel = panel.GetComponent<RectTransform>();
        card.Card = TowerTemplates.Card(ui, canvas, "BuildCard", 360);
        // A sprite in the world rather than on the canvas, hence its place under the menu object.
        // Its colour repeats the range colour in TowerTemplates, so change both to keep the rings
        // alike.
        var range = engine.CreateObject("RangePreview", menu);
        var ring = range.AddComponent<SpriteRenderer>();
        ring.Sprite = engine.Sprite("fx.range");
        ring.Color = new Color(0.7f, 0.9f, 1f, 0.75f);
        ring.SortingOrder = TowerTemplates.RangeOrder;
        range.SetActive(false);
        card.RangePreview = range;
    }
}
