/*
 * Plays Level_3 to a forced win or loss in a headless game and checks the view that opens, its
 * sounds, its timers and where its buttons lead. Each test builds its own TestGame, goes through
 * the main menu and starts the level; where the battle must end, Win or Lose then changes the
 * level or the village and steps a few frames so the game itself opens the result. Stored stars or
 * links have to be set before that step, because the result is worked out from them. The last test
 * opens no end view and measures the boards' layout instead.
 */
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Game.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

public class EndViewTests
{
    /// <summary>Ends the battle the way the level does when the last wave is over and no enemy is left.</summary>
    private static void Win(TestGame g)
    {
        // Nothing is opened here directly: the two fields describe a finished battle, and the four
        // steps give the level's own update time to see it and show the result.
        var level = LevelManager.Instance!;
        level.enemiesRemaining = 0;
        level.currentState = LevelState.Finish;
        g.Engine.Step(4);
    }

    /// <summary>
    /// Takes exactly the health that is left, so the village falls whatever health the level and
    /// difficulty gave it.
    /// </summary>
    private static void Lose(TestGame g)
    {
        var resources = ResourcesManager.Instance!;
        resources.DecreaseHealth(resources.VillageHealth);
        g.Engine.Step(4);
    }

    /// <summary>
    /// The full stars of a win equal the difficulty's number, and that is compared with the stars
    /// stored before. The first two rows beat the stored count and get the medallions; Medium
    /// against 3 and Easy against 1 do not, so the win view opens at once. The 0 medallions in
    /// those two rows is not checked, as the amount is read only from a WinIntermediate.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 0, typeof(WinIntermediate), 1)]
    [InlineData(Difficulty.Hard, 1, typeof(WinIntermediate), 5)]
    [InlineData(Difficulty.Medium, 3, typeof(WinCampaignView), 0)]
    [InlineData(Difficulty.Easy, 1, typeof(WinCampaignView), 0)]
    public void A_win_shows_the_medallions_first_only_when_the_stars_improved(Difficulty difficulty, byte starsBefore, Type expected, int medallions)
    {
        using var g = new TestGame(sounds: true).UntilMainMenu();
        g.Manager.UserGame!.ProgressCampain.Levels[(int)CampaignLevel.Level_3].Stars = starsBefore;
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, difficulty);
        var hud = (GameView)window.GetView(0)!;
        Win(g);

        Assert.IsType(expected, window.CurrentView);
        Assert.Equal(1, g.Played("WinGame"));
        Assert.False(hud.TopPanel!.ActiveSelf);
        var result = (CampaignResultView)window.CurrentView!;
        Assert.Equal("Mission 3", result.missionNumber!.Content);
        // A star that was not earned is still in the list with another sprite, so the sprite is
        // counted and not the list's length.
        Assert.Equal((int)difficulty, result.stars.Count(s => s!.Sprite == result.starFull));
        Assert.False(result.closeButton!.GameObject.ActiveSelf);
        if (result is WinIntermediate intermediate)
        {
            Assert.Equal(medallions, intermediate.MedallionNumber);
            Assert.Equal("+" + medallions, intermediate.medallionText!.Content);
        }
    }

    /// <summary>
    /// The view is checked ten steps before and ten steps after its time, at 60 steps a second: a
    /// TimerShow of 3 would mean still there after 170 steps and gone after 190.
    /// </summary>
    [Fact]
    public void The_medallions_give_way_to_the_win_view_after_their_time_and_the_battle_then_waits()
    {
        using var g = new TestGame().UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        // Fast runs the clock at 2, so a countdown that followed the battle's speed would end in
        // half the steps and fail the first check below.
        GameSpeeds.Instance!.SetGameTimescale(Speeds.Fast, false, false, true);
        Win(g);
        var intermediate = Assert.IsType<WinIntermediate>(window.CurrentView);
        g.Engine.Step((int)(intermediate.TimerShow * 60) - 10);
        Assert.IsType<WinIntermediate>(window.CurrentView);
        g.Engine.Step(20);
        Assert.IsType<WinCampaignView>(window.CurrentView);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.False(intermediate.resultPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Hard)]
    public void A_loss_shows_the_lose_view_with_its_sting_and_on_hard_holds_the_buttons_back_in_real_time(Difficulty difficulty)
    {
        using var g = new TestGame(sounds: true).UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, difficulty);
        // Read before the loss, so the later comparison shows that losing leaves the stored stars
        // alone.
        var stars = g.Manager.UserGame!.ProgressCampain.Levels[(int)CampaignLevel.Level_3].Stars;
        Lose(g);

        var lose = Assert.IsType<LoseCampaignView>(window.CurrentView);
        Assert.Equal(1, g.Played("LoseGame"));
        Assert.Equal(0, g.Played("WinGame"));
        Assert.Equal(stars, g.Manager.UserGame.ProgressCampain.Levels[(int)CampaignLevel.Level_3].Stars);
        Assert.Equal(0f, g.Engine.Clock.TimeScale);
        Assert.Equal(lose.LoseColor, lose.viewTextName!.Color);
        var hard = difficulty == Difficulty.Hard;
        Assert.Equal(!hard, lose.restartButton!.GameObject.ActiveSelf);
        Assert.Equal(hard, lose.HardAndYouTubeChannel!.GameObject.ActiveSelf);

        // The clock stands at 0 by now, so these steps bring the buttons back only if the wait is
        // counted in real time. On Easy the buttons are there from the start and the same checks
        // must still hold.
        g.Engine.Step((int)(lose.TimerMessage * 60) + 5);
        Assert.True(lose.restartButton.GameObject.ActiveSelf);
        Assert.True(lose.mainMenuButton!.GameObject.ActiveSelf);
        Assert.False(lose.HardAndYouTubeChannel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Way { Restart, Continue, MainMenu }

    [Theory]
    [InlineData(true, Way.Restart)]
    [InlineData(true, Way.Continue)]
    [InlineData(true, Way.MainMenu)]
    [InlineData(false, Way.Restart)]
    [InlineData(false, Way.Continue)]
    [InlineData(false, Way.MainMenu)]
    public void The_end_buttons_play_again_go_to_the_map_or_the_main_menu(bool won, Way way)
    {
        using var g = new TestGame(sounds: true).UntilMainMenu();
        // Three stars cannot be improved on, so a win skips the timed medallions and opens the
        // view with the buttons straight away.
        g.Manager.UserGame!.ProgressCampain.Levels[(int)CampaignLevel.Level_3].Stars = 3;
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        // Kept because a restart puts a new level in currentLevel; only this reference can show
        // that the old one was destroyed.
        var old = g.Manager.currentLevel;
        if (won) Win(g); else Lose(g);
        var end = (CampaignEndView)window.CurrentView!;
        // The count so far is the baseline, so earlier button sounds do not disturb the check for
        // exactly one more.
        var buttons = g.Played("Buttons");

        var button = way switch { Way.Restart => end.restartButton, Way.Continue => end.continueButton, _ => end.mainMenuButton };
        button!.OnClick.Invoke();
        g.Engine.Step(2);

        Assert.Equal(buttons + 1, g.Played("Buttons"));
        Assert.True(old!.IsDestroyed);
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
        switch (way)
        {
            case Way.Restart:
                Assert.NotNull(g.Manager.currentLevel);
                Assert.IsType<GameView>(window.CurrentView);
                Assert.True(((GameView)window.CurrentView!).TopPanel!.ActiveSelf);
                // Go-now can be pressed only in a countdown, so this shows that the restarted
                // level is back before its wave.
                Assert.True(LevelManager.Instance!.GoNowInteractable);
                break;
            case Way.Continue:
                Assert.Null(g.Manager.currentLevel);
                Assert.IsType<MapView>(GUIManager.ShowCampaignWindow()!.CurrentView);
                break;
            default:
                Assert.Null(g.Manager.currentLevel);
                Assert.IsType<MainMenuView>(GUIManager.ShowMainMenuWindow()!.CurrentView);
                break;
        }
        Assert.Equal(0, g.Engine.ErrorCount);
    }

    /// <summary>A desktop without xdg-open: starting the browser fails the way the system's launcher does.</summary>
    private sealed class Launcher(bool works) : Platform.Storage.IUrlLauncher
    {
        public readonly List<string> Opened = new();

        /// <summary>
        /// The address is recorded only after the failure check, so Opened stays empty when there
        /// is no browser.
        /// </summary>
        public void Launch(string address)
        {
            if (!works) throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
            Opened.Add(address);
        }
    }

    // Scenario: the player loses, presses "Watch the level"; with a browser the level's own guide page opens,
    // without one the player is told where the page is. A link in the data that is not a web address is never
    // opened as a path: the game's own page for the level is.
    [Theory]
    [InlineData(true, "guides/Level_3.html")]
    [InlineData(false, "guides/Level_3.html")]
    [InlineData(true, "../../../etc/passwd")]
    [InlineData(false, "/tmp/elsewhere.html")]
    public void Watch_the_level_opens_the_levels_own_guide_or_says_where_it_is(bool browser, string link)
    {
        var launcher = new Launcher(browser);
        using var g = new TestGame(launcher: launcher).UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        // Replaces the level's link before the loss. All four rows expect the same guide page,
        // whatever the link says.
        g.Manager.YoutubeUrls!.Urls[(int)CampaignLevel.Level_3] = link;
        Lose(g);
        var lose = Assert.IsType<LoseCampaignView>(window.CurrentView);
        lose.youTubeButton!.OnClick.Invoke();

        var notice = g.Notes.messageNotification;
        if (browser)
        {
            var opened = Assert.Single(launcher.Opened);
            // Only the end is compared, since the front of the address depends on where the
            // resources lie.
            Assert.EndsWith("/resources/guides/Level_3.html", opened);
            Assert.False(notice.IsShown);
        }
        else
        {
            Assert.True(notice.IsShown);
            Assert.Equal(LoseCampaignView.GuideTitle, notice.titleText!.Content);
            var page = Path.Combine(g.Engine.Resources.Root, "guides", "Level_3.html");
            Assert.True(File.Exists(page));
            Assert.Contains("No web browser could be opened", notice.messageText!.Content);
            // The text after the first line break is the path, which may itself be broken over
            // several lines to fit. Joining them again turns "/a/b" and "/c.html" into
            // "/a/b/c.html" before the search.
            Assert.Contains(Path.GetFullPath(page), notice.messageText.Content.Split('\n', 2)[1].Replace("\n", ""));
        }
    }

    // Scenario: every end view's board, laid out at the window's size. Expected: its "Watch replay" button
    // covers neither the title nor any text on the board (it sat over the horde result's title).
    [Theory]
    [InlineData("WinCampaignView")]
    [InlineData("WinIntermediate")]
    [InlineData("LoseCampaignView")]
    [InlineData("LoseHordeView")]
    [InlineData("WinArenaView")]
    [InlineData("WinArenaIntermediate")]
    [InlineData("LoseArenaView")]
    public void The_watch_replay_button_covers_no_text_of_its_board(string view)
    {
        using var g = new TestGame().UntilMainMenu();
        var window = g.StartCampaignLevel(CampaignLevel.Level_3, Difficulty.Easy);
        // The board is found by name without opening its view, so the view itself may be switched
        // off while it is measured.
        var frame = window.GameObject.Find(view)!.Find("Frame")!;
        var button = frame.Find("watchReplayButton")!;
        var covered = Platform.UI.RectTransform.ScreenRectOf(button);
        // Inactive texts are included because the view may be closed; ShownOn then drops those
        // hidden within the board. The button's own label is left out by its path, and the added
        // slash keeps a sibling whose name merely begins the same.
        var texts = frame.GetComponentsInChildren<Platform.UI.Text>(includeInactive: true)
            .Where(t => !t.GameObject.Path.StartsWith(button.Path + "/", StringComparison.Ordinal) && t.Content.Length > 0 && ShownOn(t.GameObject, frame));
        foreach (var text in texts)
        {
            var r = Platform.UI.RectTransform.ScreenRectOf(text.GameObject);
            // The comparisons are strict, so boxes that only touch pass: a text starting at 200
            // beside a button ending at 200 does not overlap.
            var overlaps = r.X < covered.XMax && covered.X < r.XMax && r.Y < covered.YMax && covered.Y < r.YMax;
            Assert.False(overlaps, $"{view}: the button {covered} covers \"{text.Content}\" at {r}");
        }
    }

    /// <summary>Shown whenever its board is: nothing between it and the board is switched off.</summary>
    private static bool ShownOn(Platform.GameObject o, Platform.GameObject board)
    {
        // The walk starts at the object itself and stops before the board, so a switched-off board
        // or view does not count as hiding the text.
        for (var at = o; at != null && at != board; at = at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }
}
