/*
 * Tests the options view as reached from the main menu, the campaign window and a battle. Open
 * takes a game standing at its main menu to the view; tests then move switches and sliders and
 * compare labels, pictures, profile, mixer and display settings. Restart tests run two games one
 * after the other on the same data directory, disposing the first before the second starts.
 * FakeWindow stands in for the real window, so display changes can be recorded or made behind the
 * view's back.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Platform.Display;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

public class OptionTests
{
    public enum Where { MainMenu, Campaign, Game }

    /// <summary>
    /// Expects a game at its main menu. Where.Game starts a Level_3 battle on the way, so the menu
    /// is left behind in that case.
    /// </summary>
    private static OptionView Open(TestGame g, Where where)
    {
        switch (where)
        {
            case Where.MainMenu:
                {
                    var c = GUIManager.ShowMainMenuWindow()!;
                    return (OptionView)c.Open((int)MainMenuViewsEnum.OptionView)!;
                }
            case Where.Campaign:
                {
                    var c = GUIManager.ShowCampaignWindow()!;
                    g.Engine.Step(1);
                    // Finds the view by type in the campaign window's list, where the other two
                    // branches use an enum value as index.
                    var index = Array.FindIndex(c.views, v => v is OptionView);
                    return (OptionView)c.Open(index)!;
                }
            default:
                {
                    var c = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
                    return (OptionView)c.Open((int)GameViewsEnums.OptionGameView)!;
                }
        }
    }

    /// <summary>
    /// Music and sound levels are both read from the mixer that the music volume belongs to. The
    /// assertion on GetFloat keeps an unknown parameter from passing as a plain 0, which would look
    /// like full volume.
    /// </summary>
    private static float Db(string parameter)
    {
        var mixer = MusicManager.Instance!.MusicVolume!.Mixer;
        Assert.True(mixer.GetFloat(parameter, out var value));
        return value;
    }

    [Theory]
    [InlineData(Where.MainMenu)]
    [InlineData(Where.Campaign)]
    [InlineData(Where.Game)]
    public void The_switches_keep_the_profile_texts_and_mixer_in_step(Where where)
    {
        using var g = new TestGame().UntilMainMenu();
        var options = Open(g, where);
        var user = g.Manager.UserGame!;
        Assert.Equal(user.MusicOn, options.musicToggle!.IsOn);
        Assert.Equal(user.SoundOn, options.soundToggle!.IsOn);

        // Setting IsOn is the sole action here; profile, label, picture and mixer must all follow
        // from the switch's change.
        options.musicToggle.IsOn = false;
        options.soundToggle.IsOn = false;
        Assert.False(user.MusicOn);
        Assert.False(user.SoundOn);
        Assert.Equal("Music OFF", options.musicText!.Content);
        Assert.Equal("Sounds OFF", options.soundText!.Content);
        Assert.Equal(-80f, Db(MusicManager.VolumeParameter));
        Assert.Equal(-80f, Db(SoundManager.VolumeParameter));
        Assert.Same(options.musicImageNormalOff, options.musicToggle.Image!.Sprite);

        options.musicToggle.IsOn = true;
        Assert.True(user.MusicOn);
        Assert.Equal("Music ON", options.musicText.Content);
        Assert.Equal(0f, Db(MusicManager.VolumeParameter));
        // The sound was left off, so its level must stay at the floor while the music comes back:
        // one switch may not move the other's parameter.
        Assert.Equal(-80f, Db(SoundManager.VolumeParameter));
        Assert.Same(options.musicImageNormalOn, options.musicToggle.Image.Sprite);
        Assert.True(options.BackButton!.GameObject.ActiveSelf); // every options view has a way back, the main menu's too
    }

    [Fact]
    public void Opening_takes_the_switches_from_the_profile()
    {
        using var g = new TestGame().UntilMainMenu();
        // Changed before the view opens, because opening is the moment under test. The sound
        // switch is left alone to show that it still reads on.
        g.Manager.UserGame!.MusicOn = false;
        var options = Open(g, Where.MainMenu);
        Assert.False(options.musicToggle!.IsOn);
        Assert.Equal("Music OFF", options.musicText!.Content);
        Assert.True(options.soundToggle!.IsOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switch_reads_off_while_its_volume_is_at_0_and_the_profile_keeps_it_on(bool music)
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-hud-").FullName;
        try
        {
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var options = Open(g, Where.MainMenu);
                // One test body serves both channels: music picks which slider, label, switch,
                // pictures and profile flag are followed.
                var (slider, text, on, off) = music
                    ? (options.musicVolumeSlider!, options.musicText!, "Music ON", "Music OFF")
                    : (options.soundVolumeSlider!, options.soundText!, "Sounds ON", "Sounds OFF");
                var toggle = music ? options.musicToggle! : options.soundToggle!;
                var offPicture = music ? options.musicImageNormalOff : options.soundImageNormalOff;
                var onPicture = music ? options.musicImageNormalOn : options.soundImageNormalOn;

                // Volume 0 changes what the player sees, the label and picture, but neither the
                // switch's state nor the profile. If it turned the switch off, raising the slider
                // again would not be enough to bring the sound back.
                slider.Value = 0f;
                Assert.Equal(off, text.Content);
                Assert.Same(offPicture, toggle.Image!.Sprite);
                Assert.True(toggle.IsOn);
                Assert.True(music ? g.Manager.UserGame!.MusicOn : g.Manager.UserGame!.SoundOn);

                slider.Value = 0.3f;
                Assert.Equal(on, text.Content);
                Assert.Same(onPicture, toggle.Image.Sprite);
                // Back to 0 and saved, so that the next game starts from a silent volume with the
                // switch still on.
                slider.Value = 0f;
                g.Manager.UserGame!.Save();
            }
            // Opened again after a restart with the volume still at 0.
            using (var again = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var options = Open(again, Where.Game);
                Assert.Equal(music ? "Music OFF" : "Sounds OFF", (music ? options.musicText! : options.soundText!).Content);
                // The other channel was never touched and must still read on, so a mix-up between
                // the two would show here.
                Assert.Equal(music ? "Sounds ON" : "Music ON", (music ? options.soundText! : options.musicText!).Content);
            }
        }
        finally
        {
            // Runs after both games are disposed, and also when an assertion fails, so no test
            // directory is left behind.
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The figures follow 20·log10(volume): 0.5 gives about -6.02 and 0.1 gives -20. Volume 0 has
    /// no finite logarithm and is held at -80, the same value that a switch turned off gives at any
    /// volume.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0f)]
    [InlineData(0.5f, true, -6.0206f)]
    [InlineData(0.1f, true, -20f)]
    [InlineData(0f, true, -80f)]
    [InlineData(0.5f, false, -80f)]
    public void Volume_on_top_of_the_switch_gives_the_mixer_its_decibels(float volume, bool on, float db) =>
        Assert.Equal(db, MixerVolume.Decibels(on, volume), 3);

    [Fact]
    public void Volume_sliders_set_the_mixer_and_are_remembered_in_the_preferences_not_the_profile()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-hud-").FullName;
        try
        {
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var options = Open(g, Where.MainMenu);
                options.musicVolumeSlider!.Value = 0.5f;
                options.soundVolumeSlider!.Value = 0.1f;
                Assert.Equal(-6.02f, Db(MusicManager.VolumeParameter), 2);
                Assert.Equal(-20f, Db(SoundManager.VolumeParameter), 2);
                // Off and on again must return to the slider's -20 dB; a switch that simply wrote
                // 0 dB would lose the chosen volume.
                options.soundToggle!.IsOn = false;
                options.soundToggle.IsOn = true;
                Assert.Equal(-20f, Db(SoundManager.VolumeParameter), 2);
                // Saving writes the profile before it is read. Leaving out the first letter lets
                // the search catch both "Volume" and "volume".
                g.Manager.UserGame!.Save();
                Assert.DoesNotContain("olume", File.ReadAllText(g.ProfilePath));
            }
            using (var again = new TestGame(dataDir: dir).UntilMainMenu())
            {
                // Read before any options view is opened: the managers and the mixer must take up
                // the stored volumes at start, not when the sliders are first shown.
                Assert.Equal(0.5f, MusicManager.Instance!.Volume);
                Assert.Equal(0.1f, SoundManager.Instance!.Volume);
                Assert.Equal(-6.02f, Db(MusicManager.VolumeParameter), 2);
                var options = Open(again, Where.Game);
                Assert.Equal(0.5f, options.musicVolumeSlider!.Value);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_main_menu_options_returns_to_the_menu_and_the_campaign_ones_to_the_map()
    {
        using var g = new TestGame().UntilMainMenu();
        var options = Open(g, Where.MainMenu);
        options.closeButton!.OnClick.Invoke();
        Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);

        // In the campaign the two ways out differ: back leads to the campaign menu, close leads to
        // the map. The view is opened anew for the second one, since going back has already left
        // it.
        var campaign = Open(g, Where.Campaign);
        campaign.BackButton!.OnClick.Invoke();
        Assert.IsType<MenuCampaignView>(GUIManager.ShowCampaignWindow()!.CurrentView);
        campaign = Open(g, Where.Campaign);
        campaign.closeButton!.OnClick.Invoke();
        Assert.IsType<MapView>(GUIManager.ShowCampaignWindow()!.CurrentView);
    }

    [Fact]
    public void Closing_or_going_back_from_the_main_menu_options_returns_to_the_menu()
    {
        using var g = new TestGame().UntilMainMenu();
        var options = Open(g, Where.MainMenu);
        // From the main menu, back ends in the same view as close does; the button must also be
        // active, not merely present.
        Assert.True(options.BackButton!.IsActiveAndEnabled);
        options.BackButton.OnClick.Invoke();
        Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);
    }

    /// <summary>A window that records what it was asked to show, on a screen of a given size.</summary>
    private sealed class FakeWindow((int, int) screen) : IWindowDisplay
    {
        /// <summary>
        /// Filled by Apply alone. Assigning Current leaves it untouched, so a test can tell a
        /// change asked for by the game from one made to the window directly.
        /// </summary>
        public readonly List<DisplaySettings> Applied = new();

        public DisplaySettings Current { get; set; } = DisplaySettings.Default;

        public (int Width, int Height) ScreenSize => screen;

        public void Apply(DisplaySettings settings)
        {
            // Capped before it is recorded, so both Applied and Current hold what fits the screen,
            // not the raw request.
            var capped = settings.CappedTo(screen.Item1, screen.Item2);
            Applied.Add(capped);
            Current = capped;
        }
    }

    // Scenario: the player sets the volumes and the display, quits, and starts again: the options show the same.
    [Fact]
    public void Volume_values_and_display_settings_are_shown_and_kept_after_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("tarnwick-display-").FullName;
        try
        {
            using (var g = new TestGame(dataDir: dir).UntilMainMenu())
            {
                var window = new FakeWindow((1920, 1080));
                // Registered before the options open, so that the view works against this window
                // from the start.
                g.Engine.Services.Add<IWindowDisplay>(window);
                var options = Open(g, Where.MainMenu);
                Assert.Equal("100", options.musicVolumeText!.Content);
                // Volumes are shown as whole percentages: 0.37 reads "37".
                options.musicVolumeSlider!.Value = 0.37f;
                options.soundVolumeSlider!.Value = 0f;
                Assert.Equal(("37", "0"), (options.musicVolumeText.Content, options.soundVolumeText!.Content));

                // 1280 x 720 is the smallest size on offer, hence the disabled arrow. Two steps up
                // pass 1600 x 900 and reach 1920 x 1080.
                Assert.Equal("1280 x 720", options.windowSizeText!.Content);
                Assert.False(options.smallerWindowButton!.Interactable);
                options.largerWindowButton!.OnClick.Invoke();
                options.largerWindowButton.OnClick.Invoke();
                Assert.Equal(new DisplaySettings(false, 1920, 1080), window.Current);
                // The screen is 1920x1080: nothing larger is offered.
                Assert.False(options.largerWindowButton.Interactable);
                options.smallerWindowButton.OnClick.Invoke();
                Assert.Equal("1600 x 900", options.windowSizeText.Content);

                options.fullscreenToggle!.IsOn = true;
                // The last request must carry the size chosen in windowed play along with the
                // fullscreen flag.
                Assert.Equal(new DisplaySettings(true, 1600, 900), window.Applied[^1]);
                Assert.Equal(OptionView.FullscreenOnText, options.fullscreenText!.Content);
                // While fullscreen the window size waits for windowed play.
                Assert.False(options.smallerWindowButton.Interactable || options.largerWindowButton.Interactable);

                Assert.True(options.vsyncToggle!.IsOn);
                Assert.Equal(OptionView.VSyncOnText, options.vsyncText!.Content);
                options.vsyncToggle.IsOn = false;
                // Settings compare by value, VSync included, so this also shows that switching it
                // off left fullscreen and size alone.
                Assert.Equal(new DisplaySettings(true, 1600, 900) { VSync = false }, window.Applied[^1]);
                Assert.Equal(OptionView.VSyncOffText, options.vsyncText.Content);
            }
            using (var again = new TestGame(dataDir: dir).UntilMainMenu())
            {
                // No FakeWindow is added to the second game: the settings are read straight from
                // its preferences, then checked again on the view.
                Assert.Equal(new DisplaySettings(true, 1600, 900) { VSync = false }, DisplaySettings.Read(again.Engine.Preferences));
                var options = Open(again, Where.Game);
                Assert.True(options.fullscreenToggle!.IsOn);
                Assert.False(options.vsyncToggle!.IsOn);
                Assert.Equal("1600 x 900", options.windowSizeText!.Content);
                Assert.Equal(("37", "0"), (options.musicVolumeText!.Content, options.soundVolumeText!.Content));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Scenario: the options are open (from the menu or in battle) and F11 switches fullscreen on, then off,
    // behind them. Expected: the switch's label and the window-size arrows follow the window each time.
    [Theory]
    [InlineData(Where.MainMenu)]
    [InlineData(Where.Game)]
    public void Fullscreen_switched_by_key_while_the_options_are_open_shows_on_them(Where where)
    {
        using var g = new TestGame().UntilMainMenu();
        // Current is set directly, as a key press handled outside the options would leave it, and
        // Apply is not involved.
        var window = new FakeWindow((1920, 1080)) { Current = new DisplaySettings(false, 1600, 900) };
        g.Engine.Services.Add<IWindowDisplay>(window);
        var options = Open(g, where);
        Assert.Equal(OptionView.FullscreenOffText, options.fullscreenText!.Content);

        foreach (var on in new[] { true, false })
        {
            // Changes the flag and keeps the 1600 x 900 size. FakeWindow raises no event, so the
            // view has to notice the new value while the engine steps.
            window.Current = window.Current with { Fullscreen = on };
            g.Engine.Step(1);
            Assert.Equal(on ? OptionView.FullscreenOnText : OptionView.FullscreenOffText, options.fullscreenText.Content);
            Assert.Equal(on, options.fullscreenToggle!.IsOn);
            Assert.Equal(!on, options.smallerWindowButton!.Interactable);
        }
        // Following the window must not write back to it: moving the switch to match may not count
        // as the player's own choice and send the settings out again.
        Assert.Empty(window.Applied);
    }
}
