/*
 * Drives a tile's tower menu against a TowerFixture and checks prices, button states, the swap
 * between build and modify panels, and how the menu closes. Four tests open the menu through
 * OpenTile, then change gold or manager state and step the engine so that the panel can react. The
 * last one selects by screen point through the manager, which needs a camera in the scene.
 */
using System.Numerics;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform;

namespace Tarnwick.Game.Tests.Battle;

public class BuildPanelTests
{
    /// <summary>
    /// Sets TileSelected and activates the menu by hand, so no camera or tap is needed. It does not
    /// step afterwards: activation alone fills the panel, as the locked-tower test relies on, but a
    /// reaction to a later change needs a step from the caller.
    /// </summary>
    private static (GameObject Menu, TileBuild Build) OpenTile(TowerFixture f)
    {
        var tile = f.AddTile(Vector2.Zero);
        f.Engine.Step(1);
        var menu = tile.Find("TileMenu")!;
        f.Manager.TileSelected = menu;
        menu.SetActive(true);
        return (menu, menu.GetComponent<TileBuild>()!);
    }

    [Fact]
    public void With_99_gold_for_a_price_of_100_the_button_is_red_and_not_pressable_until_the_gold_reaches_100()
    {
        using var f = new TowerFixture();
        f.Resources.Gold = 99;
        // Gold is written directly, so the change flag is raised by hand. After AddResources below
        // the test sets no flag itself.
        f.Resources.IsGoldOrAmmoUpdated = true;
        var (_, build) = OpenTile(f);
        f.Engine.Step(1);
        Assert.Equal(100, build.TowerCost[0]);
        Assert.Equal("100", build.towersCostTexts[0]!.Content);
        Assert.False(build.buttonBuildTowers[0]!.Interactable);
        Assert.Equal(TowerView.UnaffordableColor, build.towersCostTexts[0]!.Color);

        // 99 + 1 equals the price of 100 exactly, so this pins the limit as inclusive: gold equal
        // to the price is enough.
        f.Resources.AddResources(1, 0, 0);
        f.Engine.Step(1);
        Assert.True(build.buttonBuildTowers[0]!.Interactable);
        Assert.Equal(build.nameTextColor, build.towersCostTexts[0]!.Color);
        Assert.False(f.Resources.IsGoldOrAmmoUpdated); // the open panel took the change
    }

    [Fact]
    public void A_locked_tower_kind_is_disabled_with_the_lock_picture_and_no_price()
    {
        using var f = new TowerFixture();
        // Set before the tile exists, so the rank is already 0 whenever the menu reads it.
        f.Game.UserGame!.ProgressCampain.Towers[(int)TowerName.Tesla].Rank = 0;
        var (_, build) = OpenTile(f);
        var tesla = (int)TowerName.Tesla;
        Assert.False(build.buttonBuildTowers[tesla]!.Enabled);
        Assert.Equal("", build.towersCostTexts[tesla]!.Content);
        Assert.False(build.coinsImages[tesla]!.GameObject.ActiveSelf);
        Assert.Same(build.LockedSprites[tesla], TowerView.PictureOf(build.buttonBuildTowers[tesla])!.Sprite);
        // Another kind stays enabled, which shows that the lock applies per kind and not to the
        // whole panel.
        Assert.True(build.buttonBuildTowers[0]!.Enabled);
    }

    [Fact]
    public void The_build_button_puts_a_level1_tower_on_the_tile_and_switches_the_menu_to_it()
    {
        using var f = new TowerFixture();
        var (menu, build) = OpenTile(f);
        Assert.True(build.BuildPanel!.ActiveSelf);
        Assert.True(build.TileGlow!.Enabled);

        build.buttonBuildTowers[(int)TowerName.Cannon]!.OnClick.Invoke();
        f.Engine.Step(1);
        Assert.Equal(900, f.Resources.Gold);
        var tower = build.TowerBuilt!.GetComponent<TowerController>()!;
        Assert.IsType<CannonController>(tower);
        Assert.Same(menu.Parent, tower.GameObject.Parent);
        Assert.Equal(TowerLevel.Level1, tower.Level);
        // Building hides both panels; the modify panel waits for the next activation.
        Assert.False(build.BuildPanel.ActiveSelf);
        Assert.False(build.ModifyPanel!.ActiveSelf);

        // Reactivating makes the menu choose its panel again, and with a tower now built it picks
        // the modify panel.
        menu.SetActive(false);
        menu.SetActive(true);
        Assert.True(build.ModifyPanel.ActiveSelf);
        Assert.False(build.BuildPanel.ActiveSelf);
        Assert.True(build.TowerViewBuilt!.RadiusObject!.ActiveSelf);
    }

    [Fact]
    public void A_spell_cast_started_while_a_build_panel_is_open_closes_the_panel_and_the_selection()
    {
        using var f = new TowerFixture();
        var (menu, build) = OpenTile(f);
        f.Manager.CastingSpell = true;
        f.Engine.Step(1);
        Assert.False(build.IsPanelOpen);
        Assert.False(build.BuildPanel!.ActiveSelf);
        Assert.False(menu.ActiveSelf);
        Assert.Null(f.Manager.TileSelected);
    }

    [Fact]
    public void A_tap_on_a_tile_selects_its_menu_and_a_tap_elsewhere_clears_it()
    {
        using var f = new TowerFixture();
        var camera = f.Engine.CreateObject("Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Platform.Rendering.Camera>();
        var tile = f.AddTile(Vector2.Zero);
        f.Engine.Step(1);
        var cam = f.Engine.MainCamera!;
        // Converting world points through the camera keeps the taps independent of screen size and
        // view.
        var onTile = cam.WorldToScreenPoint(Vector2.Zero);
        f.Manager.Select(onTile);
        Assert.Same(tile.Find("TileMenu"), f.Manager.TileSelected);
        Assert.True(f.Manager.TileSelected!.ActiveSelf);

        f.Manager.Select(cam.WorldToScreenPoint(new Vector2(4f, 4f)));
        Assert.Null(f.Manager.TileSelected);
        // Looked up through the tile, since TileSelected is null by now.
        Assert.False(tile.Find("TileMenu")!.ActiveSelf);
    }
}
