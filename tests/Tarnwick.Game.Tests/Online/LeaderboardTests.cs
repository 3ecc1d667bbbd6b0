/*
 * Exercises the horde leaderboard from the tab buttons down to the text and colour of its rows.
 * Entries reach LeaderboardController as JSON, the view turns them into rows for one time frame,
 * and the player's own records come from the local profile. Further tests cover the offline,
 * waiting and unanswered states, the time scale during a wait, and closing the board over the map
 * or a battle. Map opens the campaign map for the tests that start there, and Rows and Texts read
 * back what the board displays.
 */
using System.Globalization;
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Game.Progression;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Online;

public class LeaderboardTests
{
    /// <summary>
    /// The start-up message is closed first, so a message seen later in a test comes from the
    /// board. Resetting the map and stepping once lets the window settle before the view is used.
    /// </summary>
    private static (TestGame, CampaignMenuWindowViewController, LeaderboardsView) Map(bool online = true)
    {
        var g = new TestGame(online).UntilMainMenu();
        g.Notes.messageNotification.Close();
        var c = GUIManager.ShowCampaignWindow()!;
        c.ResetMap();
        g.Engine.Step(1);
        return (g, c, LeaderboardsView.Instance!);
    }

    private static bool Loading => LoadingController.Instance!.loadingController!.ActiveSelf;

    private static List<Platform.GameObject> Rows(LeaderboardsView v) => v.content!.Children.ToList();

    /// <summary>
    /// Passing true includes inactive objects, so the positions in the array stay fixed even when
    /// part of a row is hidden.
    /// </summary>
    private static string[] Texts(Platform.GameObject row) => row.GetComponentsInChildren<Text>(true).Select(t => t.Content).ToArray();

    /// <summary>
    /// Two runs are needed to tell the best from the sums: the first is better in every figure, and
    /// the second comes last.
    /// </summary>
    private static void GiveHordeRecords(UserGame user)
    {
        user.ModifyHordeResources(Scrambled(1234), 17, 260);
        user.ModifyHordeResources(Scrambled(1000), 12, 200);
    }

    /// <summary>
    /// Scores are held in encoded form, so a plain number handed to the profile would be decoded
    /// into a different one.
    /// </summary>
    private static double Scrambled(double v)
    {
        var stored = 0.0;
        SecurityNew.SetBijectiveValue(v, ref stored);
        return stored;
    }

    [Fact]
    public void From_the_map_with_no_service_to_ask_the_board_shows_its_empty_state_and_the_players_own_records_at_once()
    {
        var (g, c, view) = Map();
        using var _ = g;
        GiveHordeRecords(g.Manager.UserGame!);
        c.leaderboardsViewToggle!.IsOn = true;
        Assert.True(view.IsShown);
        // A network but nothing configured to answer: no wait, no overlay, no message over the board.
        Assert.False(Loading);
        Assert.False(g.Notes.messageNotification.IsShown);
        Assert.Equal(LeaderboardsView.OfflineHint, view.hintText!.Content);

        var rows = Rows(view);
        var only = Assert.Single(rows);
        // The empty state is an ordinary row with five texts, the hint standing in the third and
        // the rest blank.
        Assert.Equal(["", "", LeaderboardsView.EmptyHint, "", ""], Texts(only));
        var images = only.GetComponentsInChildren<Image>(true);
        Assert.True(images[0].Enabled);            // a background
        Assert.False(images[1].GameObject.ActiveSelf); // no medal

        // Week is the first tab; best and the sums from the profile, decoded.
        Assert.Equal("This Week", view.leaderboardText!.Content);
        // The wave shown is one less than the number recorded, so 17 reads as 16.
        Assert.Equal("Best run: 1234 points, wave 16 reached, 260 invaders slain", view.ownRecords[0]!.Content);
        // Points are added over both runs, 1234 + 1000 = 2234, while the wave (12 recorded, 11
        // shown) and the 200 slain are those of the second run.
        Assert.Equal("This week: 2234 points, wave 11 reached, 200 invaders slain", view.ownRecords[1]!.Content);
        Assert.Equal(Scenes.UiBuilder.Gold, view.ownRecords[1]!.Color);

        // Closing the board leaves the map with the toggle off.
        g.Notes.messageNotification.Close();
        // The board is closed through its own button, not the toggle, so the toggle has to be
        // switched off by the view.
        view.closeButton!.OnClick.Invoke();
        Assert.False(view.IsShown);
        Assert.False(c.leaderboardsViewToggle.IsOn);
        Assert.IsType<MapView>(c.CurrentView);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void With_a_service_the_wait_shows_in_the_panel_over_a_readable_board_and_gives_the_time_scale_back(bool closeEarly, float scale)
    {
        var (g, c, view) = Map();
        using var _ = g;
        // With an address set the board has someone to ask and enters its loading state. No answer
        // arrives in the test, so the wait ends in NoAnswerHint.
        Net.Instance!.backendRestUrl = "https://scores.example.org";
        g.Engine.Clock.TimeScale = scale;
        c.leaderboardsViewToggle!.IsOn = true;
        g.Engine.Step(2);
        Assert.False(Loading);
        Assert.Equal(LeaderboardsView.LoadingHint, view.hintText!.Content);
        // While it waits the board runs at normal speed, even if it was opened in a paused game
        // with scale 0. The earlier scale must come back on both ways out: closing early and the
        // wait running out.
        Assert.Equal(1f, g.Engine.Clock.TimeScale);
        if (closeEarly)
        {
            view.closeButton!.OnClick.Invoke();
            Assert.Equal(scale, g.Engine.Clock.TimeScale);
            return;
        }
        // The result of RunUntil is asserted, so a wait that does not end within the limit fails
        // here and not on the hint below.
        Assert.True(g.Engine.RunUntil(() => view.hintText.Content != LeaderboardsView.LoadingHint, 600));
        Assert.False(Loading);
        Assert.Equal(LeaderboardsView.NoAnswerHint, view.hintText.Content);
        Assert.Equal(CheckInternet.OfflineTitle, g.Notes.messageNotification.titleText!.Content);
        Assert.Single(Rows(view));
        Assert.Equal(scale, g.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(0, "This Week", LeaderboardType.hordeHighscoreWeekly)]
    [InlineData(1, "This Month", LeaderboardType.hordeHighscoreMonthly)]
    [InlineData(2, "All Time", LeaderboardType.hordeHighscore)]
    [InlineData(3, "This Season", LeaderboardType.hordeHighscoreSeasonal)]
    public void Each_tab_opens_its_time_frame_and_lights_only_itself(int tab, string title, LeaderboardType type)
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        var view = LeaderboardsView.Instance!;
        view.OpenLeaderBoard(false);
        view.leftButtons[tab]!.OnClick.Invoke();
        Assert.Equal(title, view.leaderboardText!.Content);
        Assert.Equal(type, LeaderboardController.Instance!.leaderboardType);
        // Exactly one of the four tab images may be lit, so the other three are checked to be off.
        for (var i = 0; i < 4; i++) Assert.Equal(i == tab, view.imageButtons[i]!.GameObject.ActiveSelf);
        // Offline the board answers at once, with no overlay.
        Assert.False(Loading);
        Assert.Equal(LeaderboardsView.OfflineHint, view.hintText!.Content);
        Assert.Single(Rows(view));
        Assert.Equal(Scenes.UiBuilder.Gold, view.ownRecords[(int)type]!.Color);
    }

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(10, false, 10)]
    [InlineData(12, false, 10)] // at most ten rows for a player who is not logged in
    [InlineData(12, true, 13)] // a logged-in player gets the dots row before the eleventh
    public void Rows_are_capped_and_the_dots_row_sits_before_the_eleventh(int count, bool loggedIn, int shown)
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        g.Manager.LoggedIn = loggedIn;
        g.Manager.UserGame!.Username = "Grok";
        var controller = LeaderboardController.Instance!;
        var view = LeaderboardsView.Instance!;
        // AddUsersTop10 is given no time frame, so the controller's current type is set before the
        // entries are added.
        controller.leaderboardType = LeaderboardType.hordeHighscore;
        for (var i = 0; i < count; i++)
        {
            // The fifth entry carries the player's own name and, from five entries up, gives a row
            // to check for highlighting.
            var name = i == 4 ? "Grok" : "Orc" + i;
            controller.AddUsersTop10($"{{\"score\":{1000 - i},\"invadersSlain\":{i * 10},\"wavesSurvived\":{i},\"index\":{i + 1},\"username\":\"{name}\"}}");
        }
        // Rows left from an earlier build would be counted too, so the content is emptied first.
        view.RemoveRows();
        view.BuildRows(LeaderboardType.hordeHighscore);
        var rows = Rows(view);
        Assert.Equal(shown, rows.Count);
        // Index 10 is the eleventh place: ten entries, the dots, then the remaining two make 13
        // rows. The dots row has a single text, unlike the entries.
        if (loggedIn) Assert.Equal(["..."], Texts(rows[10]));
        Assert.Equal(["1", "Orc0", "0", "0", (1000.0).ToString(CultureInfo.InvariantCulture)], Texts(rows[0]));

        // Medals on the first three (the best first), alternating backgrounds, the player's row in red.
        var medals = rows.Take(Math.Min(count, 4)).Select(r => r.GetComponentsInChildren<Image>(true)[1]).ToList();
        // Medal pictures are stored in reverse: index 2 goes to first place and index 0 to third.
        Assert.Same(view.starsImages[2], medals[0].Sprite);
        if (count > 2) Assert.Same(view.starsImages[0], medals[2].Sprite);
        Assert.Equal(new[] { true, true, true, false }[..Math.Min(count, 4)], medals.Select(m => m.GameObject.ActiveSelf).ToArray());
        var backgrounds = rows.Take(Math.Min(count, 4)).Select(r => r.GetComponentsInChildren<Image>(true)[0].Enabled).ToArray();
        Assert.Equal(new[] { true, false, true, false }[..Math.Min(count, 4)], backgrounds);
        // The leading row shows its score in the player's colour too, though it belongs to Orc0.
        Assert.Equal(LeaderboardsView.PlayerColor, rows[0].GetComponentsInChildren<Text>(true)[4].Color);
        if (count > 4)
            Assert.All(rows[4].GetComponentsInChildren<Text>(true), t => Assert.Equal(LeaderboardsView.PlayerColor, t.Color));
    }

    [Fact]
    public void A_row_without_five_texts_is_logged_and_left_unfilled()
    {
        // The view is expected to log an error here, so the game must not turn that into an
        // exception.
        using var g = new TestGame(online: false, throwOnError: false).UntilMainMenu();
        var view = LeaderboardsView.Instance!;
        var ui = new Scenes.UiBuilder(g.Engine);
        var row = g.Engine.CreateTemplate("ShortRow");
        row.AddComponent<RectTransform>().Place(default, new System.Numerics.Vector2(1000, 44));
        row.AddComponent<Image>();
        ui.Image(row, "Medal", 0, 0, 10, 10, null);
        // Four texts is one short of what the view needs. The background and medal images are
        // supplied, so the text count is what the template lacks.
        for (var i = 0; i < 4; i++) ui.Text(row, "T" + i, "", 0, 0, 10, 10);
        view.rowTemplate = row;
        LeaderboardController.Instance!.AddUsersTop10("{\"username\":\"Orc\"}");
        view.RemoveRows();
        view.BuildRows(LeaderboardController.Instance.leaderboardType);
        Assert.Contains(g.Log.Lines, l => l.Contains("Leaderboard row must have 5 texts"));
    }

    [Fact]
    public void Log_out_drops_the_loaded_rows()
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        var view = LeaderboardsView.Instance!;
        var controller = LeaderboardController.Instance!;
        controller.AddUsersTop10("{\"username\":\"Orc\"}");
        view.OpenLeaderBoard(false);
        view.RemoveRows();
        view.BuildRows(controller.leaderboardType);
        // Proves that there was something to drop, otherwise the checks after the logout would
        // pass on an empty board.
        Assert.NotEmpty(view.leaderboardUsers[controller.leaderboardType]);
        view.UserLogoutCleanUp();
        // The entries live in two places, the controller's lists and the view's own, and both must
        // be emptied along with the visible rows. A list left behind could bring the old rows back
        // at the next build.
        Assert.Empty(controller.users[controller.leaderboardType]);
        Assert.All(view.leaderboardUsers.Values, Assert.Empty);
        Assert.Empty(Rows(view));
    }

    [Fact]
    public void The_board_opens_over_the_battle_from_anywhere_and_Escape_closes_it()
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        g.Notes.messageNotification.Close();
        var game = g.StartCampaignLevel(CampaignLevel.Level_2, Difficulty.Easy);
        // The level's opening panel is put away so that it is not in play when Escape is pressed.
        game.NotificationPanel?.SetActive(false);
        var view = LeaderboardsView.Instance!;
        view.OpenLeaderBoard(false);
        Assert.True(view.IsShown);
        g.PressKeys(Platform.Input.Key.Escape);
        Assert.False(view.IsShown);
        Assert.Equal(Windows.GameWindow, g.Gui.currWindow);
        // Escape went to the board only: the pause menu did not open under it.
        Assert.IsType<GameView>(game.CurrentView);
    }

    [Fact]
    public void The_list_is_scrolled_back_to_its_top_shortly_after_it_opens()
    {
        using var g = new TestGame(online: false).UntilMainMenu();
        var view = LeaderboardsView.Instance!;
        var bar = view.panel!.GetComponent<StartFixed>()!.Scrollbar!;
        // A scrollbar value of 1 is the top. Starting from 0.2 makes sure that the board has to
        // move it.
        bar.Value = 0.2f;
        view.OpenLeaderBoard(false);
        g.Engine.RunUntil(() => bar.Value == 1f, 30);
        Assert.Equal(1f, bar.Value);
    }
}
