/*
 * Checks the battle hotkeys in a running campaign battle. Each test boots its own game through
 * HudBattle.Start, sends keys with PressKeys and reads the result from the speed and level
 * singletons, the HUD toggles, the current view or the engine clock. What a key does depends on
 * the state left by earlier presses, so the order of presses inside a test matters.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Input;

namespace Tarnwick.Game.Tests.Hud;

public class KeyTests
{
    [Fact]
    public void Space_stops_and_carries_on_at_the_speed_chosen_before_and_F_switches_fast()
    {
        var (g, _, hud) = HudBattle.Start();
        using var _ = g;
        var speeds = GameSpeeds.Instance!;
        g.PressKeys(Key.F);
        Assert.Equal(Speeds.Fast, speeds.CurrentSpeed);
        g.PressKeys(Key.Space);
        Assert.Equal(Speeds.Paused, speeds.CurrentSpeed);
        Assert.True(hud.StopToggle!.IsOn);
        // Leaving the pause must bring back Fast, the speed before it, rather than fall back to
        // Normal.
        g.PressKeys(Key.Space);
        Assert.Equal(Speeds.Fast, speeds.CurrentSpeed);
        g.PressKeys(Key.F);
        Assert.Equal(Speeds.Normal, speeds.CurrentSpeed);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    [Fact]
    public void G_sends_the_wave_only_during_the_countdown()
    {
        var (g, _, _) = HudBattle.Start();
        using var _ = g;
        var level = LevelManager.Instance!;
        g.PressKeys(Key.G);
        Assert.False(level.GoNowInteractable);
        Assert.Equal(0f, level.WaveTimer, 1);
        // The countdown has already ended here, so this second press must pass without an engine
        // error.
        g.PressKeys(Key.G);
        Assert.Equal(0, g.Engine.ErrorCount);
    }

    [Theory]
    [InlineData(Key.D1, SpellName.HailOfArrows)]
    [InlineData(Key.D2, SpellName.Fireball)]
    [InlineData(Key.D3, SpellName.PoisonBottles)]
    public void A_number_aims_its_spell_and_again_or_escape_lets_it_go(Key key, SpellName spell)
    {
        var (g, window, hud) = HudBattle.Start(CampaignLevel.Level_15);
        using var _ = g;
        var toggle = hud.GetSpellToggle(spell)!;
        // Activated by hand, so the test does not depend on whether the battle itself shows this
        // spell.
        toggle.GameObject.SetActive(true);
        g.PressKeys(key);
        Assert.True(toggle.IsOn);
        Assert.True(Spells.SpellManager.Instance!.casting[(int)spell]);
        Assert.False(hud.SpeedPanel!.ActiveSelf);
        g.PressKeys(key);
        Assert.False(toggle.IsOn);
        Assert.True(hud.SpeedPanel.ActiveSelf);

        // Aims again so that Escape has a spell to drop; it must then stay in GameView instead of
        // opening the pause menu.
        g.PressKeys(key);
        g.PressKeys(Key.Escape);
        Assert.False(toggle.IsOn);
        Assert.IsType<GameView>(window.CurrentView);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_steps_back_out_of_options_and_resumes()
    {
        var (g, window, _) = HudBattle.Start();
        using var _ = g;
        g.PressKeys(Key.Escape);
        Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);

        ((MenuGameView)window.CurrentView!).ToSettings();
        // From the options, Escape goes back one view and the clock stays at 0; the next Escape
        // resumes.
        g.PressKeys(Key.Escape);
        Assert.IsType<MenuGameView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);

        g.PressKeys(Key.Escape);
        Assert.IsType<GameView>(window.CurrentView);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
    }

    [Fact]
    public void Battle_keys_do_nothing_while_the_pause_menu_is_open()
    {
        var (g, window, _) = HudBattle.Start();
        using var _ = g;
        window.OnOpenMenuView();
        // If either key got through, F would give Fast and G would make GoNowInteractable false,
        // as the tests above show.
        g.PressKeys(Key.F, Key.G);
        Assert.Equal(Speeds.Normal, GameSpeeds.Instance!.CurrentSpeed);
        Assert.True(LevelManager.Instance!.GoNowInteractable);
    }

    [Fact]
    public void A_key_the_focused_button_took_is_left_alone()
    {
        // Space on a focused button presses that button; it must not also stop the battle.
        var (g, _, hud) = HudBattle.Start();
        using var _ = g;
        hud.FastToggle!.Select();
        g.PressKeys(Key.Space);
        Assert.Equal(Speeds.Fast, GameSpeeds.Instance!.CurrentSpeed);
        Assert.False(hud.StopToggle!.IsOn);
    }
}
