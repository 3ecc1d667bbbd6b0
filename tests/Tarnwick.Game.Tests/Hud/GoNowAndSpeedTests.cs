/*
 * Drives the battle screen's go-now button, speed toggles and pause menu, and checks the level,
 * the clock, the sounds and the window that results. Each test starts a fresh battle through
 * HudBattle.Start and acts by setting a toggle's IsOn or invoking a button's OnClick, so no
 * pointer position is involved. The clock's TimeScale is the common measure: 0 while paused or in
 * a menu, 1 at normal speed and 2 at fast. Leaving or restarting from the pause menu also needs
 * the Yes of its confirmation.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using MusicCollection = Tarnwick.Game.Audio.MusicManager.MusicCollection;

namespace Tarnwick.Game.Tests.Hud;

public class GoNowAndSpeedTests
{
    [Fact]
    public void Go_now_can_be_pressed_only_in_the_countdown_and_starts_the_wave_with_the_horn()
    {
        var (g, _, hud) = HudBattle.Start(sounds: true);
        using var _ = g;
        var level = LevelManager.Instance!;
        Assert.True(hud.GoNowToggle!.IsInteractable());
        var buttons = g.Played("Buttons");

        // Switching the toggle on is the press. It works like a button: the checks below expect it
        // to be off again and locked once the wave has been called.
        hud.GoNowToggle.IsOn = true;

        Assert.Equal(LevelState.Wait, level.currentState);
        Assert.Equal(0f, level.WaveTimer);
        Assert.False(hud.GoNowToggle.IsOn);
        Assert.False(hud.GoNowToggle.IsInteractable());
        Assert.Equal(buttons + 1, g.Played("Buttons"));
        Assert.Equal(1, g.Played("WaveStart"));
    }

    [Fact]
    public void A_countdown_that_runs_out_by_itself_sounds_no_horn()
    {
        var (g, _, hud) = HudBattle.Start(sounds: true);
        using var _ = g;
        var level = LevelManager.Instance!;
        // The limit is the countdown at 60 steps a second plus two seconds to spare, so a 10
        // second countdown gets 720 steps.
        g.Engine.RunUntil(() => !level.GoNowInteractable, (int)(level.Level!.WaveTimer * 60) + 120);
        Assert.False(hud.GoNowToggle!.IsInteractable());
        Assert.Equal(0, g.Played("WaveStart"));
    }

    [Fact]
    public void Go_now_sits_inside_the_screen_clear_of_the_bars()
    {
        var (g, _, hud) = HudBattle.Start();
        using var _ = g;
        var box = hud.GoNowHolder!.GetCanvasRect();
        // Margins are left, top, right and bottom on a 1920 by 1080 canvas, with half a unit
        // allowed for rounding. With a right margin of 20 and a box 200 wide, X may be at most
        // 1700.5.
        Assert.InRange(box.X, hud.GoNowMargins.X - 0.5f, 1920 - hud.GoNowMargins.Z - box.Width + 0.5f);
        Assert.InRange(box.Y, hud.GoNowMargins.Y - 0.5f, 1080 - hud.GoNowMargins.W - box.Height + 0.5f);
        // Empty entries and hidden bars are skipped, as there is nothing on screen to cover.
        foreach (var bar in hud.HudBlocks.Where(b => b != null && b.ActiveInHierarchy))
            Assert.False(bar!.GetComponent<Platform.UI.RectTransform>()!.GetCanvasRect().Overlaps(box), $"go-now covers {bar.Name}");
    }

    [Theory]
    [InlineData(CampaignLevel.Level_Tutorial)]
    [InlineData(CampaignLevel.Level_3)]
    [InlineData(CampaignLevel.Level_9)]
    [InlineData(CampaignLevel.Level_15)]
    public void Go_now_stays_off_the_road_where_the_invaders_come_in(CampaignLevel level)
    {
        var (g, _, hud) = HudBattle.Start(level);
        using var _ = g;
        var box = hud.GoNowHolder!.GetCanvasRect();
        var camera = g.Engine.MainCamera!;
        var path = Tarnwick.Game.Battle.LevelManager.Instance!.WayPoints;
        // Screen points are divided by the canvas scale so that they are in the same units as the
        // button's box. At a scale of 2, a point at pixel 600 lies at 300 on the canvas.
        var k = hud.GoNowHolder.GetComponentInParent<Platform.UI.Canvas>()!.RootCanvas.ScaleFactor;
        var a = camera.WorldToScreenPoint(path[0].Position) / k;
        var b = camera.WorldToScreenPoint(path[1].Position) / k;
        // Only the first stretch of road, between the first two waypoints, is walked, in steps of
        // a hundredth of its length. The points lie on the road's middle line, so its width is not
        // measured.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var p = System.Numerics.Vector2.Lerp(a, b, t);
            Assert.False(box.Contains(p), $"the button covers the road at {p} on {level}");
        }
    }

    [Theory]
    [InlineData(Speeds.Paused, 0f)]
    [InlineData(Speeds.Normal, 1f)]
    [InlineData(Speeds.Fast, 2f)]
    public void A_speed_button_sets_its_time_and_only_the_others_stay_pressable(Speeds speed, float scale)
    {
        var (g, _, hud) = HudBattle.Start();
        using var _ = g;
        // Going to Fast first makes the choice of Normal a real change of speed.
        if (speed == Speeds.Normal) hud.FastToggle!.IsOn = true;
        hud.SpeedToggle(speed)!.IsOn = true;

        Assert.Equal(scale, g.Engine.Clock.TimeScale);
        foreach (var s in Enum.GetValues<Speeds>())
        {
            var t = hud.SpeedToggle(s)!;
            Assert.Equal(s == speed, t.IsOn);
            // The chosen speed is locked while it is on, so a second press cannot switch it off
            // and leave no speed chosen.
            Assert.Equal(s != speed, t.Interactable);
        }
        // Stopped, the spells are locked and greyed.
        Assert.Equal(speed == Speeds.Paused, !hud.HailOfArrowsToggle!.Enabled);
    }

    [Fact]
    public void The_pause_menu_stops_the_battle_and_closing_it_returns_to_the_chosen_speed()
    {
        var (g, window, hud) = HudBattle.Start(sounds: true);
        using var _ = g;
        // Fast is chosen so that the return can be told apart: 2 after closing means the speed was
        // remembered, where 1 would mean it was merely reset.
        hud.FastToggle!.IsOn = true;
        window.menuToggle!.IsOn = true;
        Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.True(GameSpeeds.Instance!.GameMenuOpen);
        Assert.True(hud.TopPanel!.ActiveInHierarchy);

        var menu = (MenuGameView)window.CurrentView!;
        menu.closeButton!.OnClick.Invoke();
        Assert.IsType<GameView>(window.CurrentView);
        Assert.Equal(2f, g.Engine.Clock.TimeScale);
        Assert.False(window.menuToggle.IsOn);
        Assert.Equal(1, g.Played("ButtonExit"));
    }

    [Fact]
    public void Options_from_the_pause_menu_keep_it_paused_on_back_and_resume_on_close()
    {
        var (g, window, _) = HudBattle.Start();
        using var _ = g;
        window.menuToggle!.IsOn = true;
        var menu = (MenuGameView)window.CurrentView!;
        menu.settingsButton!.OnClick.Invoke();
        var options = Assert.IsType<OptionView>(window.CurrentView);
        Assert.True(options.BackButton!.GameObject.ActiveSelf);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);

        // Back leads one view up to the pause menu, so the clock must stay at 0; the close button
        // further down leaves both views and lets the battle run again.
        options.BackButton.OnClick.Invoke();
        Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);

        menu.settingsButton.OnClick.Invoke();
        options.closeButton!.OnClick.Invoke();
        Assert.IsType<GameView>(window.CurrentView);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
        Assert.False(GameSpeeds.Instance!.GameMenuOpen);
    }

    [Fact]
    public void Restart_from_the_pause_menu_rebuilds_the_level_at_normal_speed_with_the_toggles_off()
    {
        var (g, window, hud) = HudBattle.Start();
        using var _ = g;
        var old = g.Manager.currentLevel;
        // Fast speed, a called wave and an open menu are the three things the restart has to undo.
        hud.FastToggle!.IsOn = true;
        hud.GoNowToggle!.IsOn = true;
        window.menuToggle!.IsOn = true;
        var pause = (MenuGameView)window.CurrentView!;
        pause.restartButton!.OnClick.Invoke();
        pause.Confirm!.YesButton!.OnClick.Invoke();
        g.Engine.Step(2);

        // Both checks are needed: a new level must stand in currentLevel, and the old one must be
        // gone and not left running beside it.
        Assert.NotSame(old, g.Manager.currentLevel);
        Assert.True(old!.IsDestroyed);
        Assert.IsType<GameView>(window.CurrentView);
        Assert.False(window.menuToggle.IsOn);
        Assert.False(window.tutorialToggle!.IsOn);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
        Assert.True(hud.PlayToggle!.IsOn);
        Assert.True(hud.GoNowToggle.IsInteractable());
        Assert.Equal(0, g.Engine.ErrorCount);
    }

    /// <summary>
    /// With no mode set there is no map to go to, so the second row expects the game window to stay
    /// current. The level is destroyed and the clock back at 1 in both rows.
    /// </summary>
    [Theory]
    [InlineData(GameMode.CampaignMode, "Campaign Map", UI.Windows.CampainWindow)]
    [InlineData(GameMode.None, null, UI.Windows.GameWindow)]
    public void The_map_button_names_the_mode_and_leaves_the_battle_for_its_map(GameMode mode, string? label, UI.Windows after)
    {
        var (g, window, _) = HudBattle.Start();
        using var _ = g;
        window.menuToggle!.IsOn = true;
        var menu = (MenuGameView)window.CurrentView!;
        if (label != null) Assert.Equal(label, menu.campaignButton!.GetComponentInChildren<Platform.UI.Text>()!.Content);
        // Set only after the label was read, so the label belongs to the mode the battle started
        // in, while the button's destination follows the mode at the time of the press.
        g.Manager.gameMode = mode;
        menu.campaignButton!.OnClick.Invoke();
        menu.Confirm!.YesButton!.OnClick.Invoke();
        g.Engine.Step(1);

        Assert.Null(g.Manager.currentLevel);
        // Compared before ShowCampaignWindow is called below, so that call cannot influence the
        // result.
        Assert.Equal(after, g.Gui.currWindow);
        if (after == UI.Windows.CampainWindow)
            Assert.IsType<MapView>(GUIManager.ShowCampaignWindow()!.CurrentView);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_main_menu_button_destroys_the_level_and_brings_back_the_menu_music_and_backdrop()
    {
        var (g, window, _) = HudBattle.Start(sounds: true);
        using var _ = g;
        // Checked first, so that finding the backdrop on at the end proves that leaving the battle
        // brought it back.
        Assert.False(g.Manager.background!.ActiveSelf);
        window.menuToggle!.IsOn = true;
        var pause = (MenuGameView)window.CurrentView!;
        pause.mainMenuButton!.OnClick.Invoke();
        pause.Confirm!.YesButton!.OnClick.Invoke();
        g.Engine.Step(1);

        Assert.Null(g.Manager.currentLevel);
        Assert.Equal(UI.Windows.MainMenuWindow, g.Gui.currWindow);
        Assert.True(g.Manager.background.ActiveSelf);
        Assert.Equal(MusicCollection.MenuMusic, global::Tarnwick.Game.Audio.MusicManager.Instance!.Current);
    }
}
