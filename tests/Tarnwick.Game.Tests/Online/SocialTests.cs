/*
 * Tests the social side of the game, where sharing prepares a text or picture address without
 * sending it, and the login and account panels. What would have been shared is read from
 * FacebookController.LastPrepared, which each new share overwrites, so it is checked straight
 * after the call. The login panel is assembled by hand from UI parts, while the other screens come
 * from a running TestGame.
 */
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.UI;
using Tarnwick.Platform.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Online;

public class SocialTests
{
    [Theory]
    [InlineData(0, "My best score at Tarnwick is  0 points.", "My best score at Tarnwick - Horde Mode is  0 points.")]
    [InlineData(12345, "My best score at Tarnwick is  12345 points.", "My best score at Tarnwick - Horde Mode is  12345 points.")]
    public void Share_texts_carry_the_score_after_two_spaces(int score, string share, string leaderboard)
    {
        Assert.Equal(share, FacebookController.ShareScoreText(score));
        Assert.Equal(leaderboard, FacebookController.ShareLeaderboardText(score));
    }

    // Sharing with a network and without behave the same: the text is prepared, nothing is sent, the player is told.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sharing_prepares_its_text_and_tells_the_player_it_needs_an_account(bool online)
    {
        using var g = new TestGame(online).UntilMainMenu();
        g.Notes.messageNotification.Close();
        var fb = FacebookController.Instance!;
        // Achievement pictures are addressed from this base, with the achievement's enum name as
        // the file name, so renaming the enum value changes the address.
        fb.websiteUrl = "https://tarnwick.example";
        fb.FBShare(77);
        Assert.Equal("My best score at Tarnwick is  77 points.", fb.LastPrepared);
        Assert.Equal(FacebookController.NeedsAccountMessage, g.Notes.messageNotification.messageText!.Content);
        fb.FBShareAchievement(AchievementName.zorble);
        Assert.Equal("https://tarnwick.example/assets/img/achievements/zorble.png", fb.LastPrepared);
        // The picture name given here does not appear in the prepared text.
        fb.FBShareLeaderboard(5, "x.png");
        Assert.Equal("My best score at Tarnwick - Horde Mode is  5 points.", fb.LastPrepared);
    }

    [Fact]
    public void The_boards_share_names_its_picture_posts_nothing_and_prepares_the_best_score()
    {
        using var g = new TestGame().UntilMainMenu();
        g.Notes.messageNotification.Close();
        var stored = 0.0;
        // The profile keeps its score encoded. The share text has to show the decoded 321.
        Tarnwick.Game.Progression.SecurityNew.SetBijectiveValue(321, ref stored);
        g.Manager.UserGame!.ProgressHorde.HighPosition.Score = stored;
        var view = LeaderboardsView.Instance!;
        view.OpenLeaderBoard(false);
        // Waits for the loading overlay to go before sharing from the board.
        g.Engine.RunUntil(() => !LoadingController.Instance!.loadingController!.ActiveSelf, 600);
        view.Share();
        Assert.False(view.ShareButton!.GameObject.ActiveSelf);
        Assert.Contains(g.Log.Lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"\d{18}\.png"));
        // Sharing goes on over several steps and closes the board, so the prepared text is read
        // after the view has gone.
        g.Engine.RunUntil(() => !view.IsShown, 600);
        Assert.Equal("My best score at Tarnwick - Horde Mode is  321 points.", FacebookController.Instance!.LastPrepared);
        // The picture's name is logged, but no such file may be left in the data folder.
        Assert.Empty(Directory.GetFiles(g.DataDir, "*.png"));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void The_social_overlay_pauses_the_game_while_it_covers_it(bool gameShown, float scale)
    {
        using var g = new TestGame().UntilMainMenu();
        // Starting from 2 makes both outcomes a visible change. It also shows that coming back
        // sets the scale to 1 and does not restore the earlier value.
        g.Engine.Clock.TimeScale = 2;
        FacebookHandler.Instance!.OnHideUnity(gameShown);
        Assert.Equal(scale, g.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_login_panel_offers_sign_up_with_a_network_and_login_without(bool online, int panel)
    {
        using var g = new TestGame(online).UntilMainMenu();
        g.Engine.Preferences.SetString("username", "Grok");
        var ui = new UiBuilder(g.Engine);
        var root = ui.Canvas("LoginPanel", null);
        // The panel stays inactive until its parts are assigned. Activating it and stepping once
        // lets its start-up run, and that start-up needs the panels, the dropdowns and the saved
        // user name.
        root.SetActive(false);
        var c = root.AddComponent<LoginSignupController>();
        c.panels = [ui.Box(root, "Login", 0, 0, 10, 10), ui.Box(root, "SignUp", 0, 0, 10, 10)];
        c.loginUsername = ui.Box(root, "User", 0, 0, 10, 10).AddComponent<InputField>();
        c.years = ui.Box(root, "Years", 0, 0, 10, 10).AddComponent<Dropdown>();
        c.days = ui.Box(root, "Days", 0, 0, 10, 10).AddComponent<Dropdown>();
        // A fixed year keeps the list the same whenever the test runs: 1900 to 2027 makes 128
        // entries, with 1994 preselected at index 94.
        c.CurrentYear = () => 2027;
        root.SetActive(true);
        g.Engine.Step(1);
        Assert.Equal(panel, c.ShownPanel);
        Assert.Equal("Grok", c.loginUsername.Text);
        Assert.Equal(31, c.days.Options.Count);
        Assert.Equal("1900", c.years.Options[0]);
        Assert.Equal("2027", c.years.Options[^1]);
        Assert.Equal("1994", c.years.Options[c.years.Value]);

        // Back from a pause with the login panel up and a network: sign-up is offered.
        c.ShowPanel(0);
        c.OnApplicationPause(false);
        Assert.Equal(online ? 1 : 0, c.ShownPanel);

        c.PlayOffline();
        g.Engine.Step(1);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void The_account_views_lone_button_is_centred_under_its_pair()
    {
        using var g = new TestGame().UntilMainMenu();
        var view = (AccountView)GUIManager.ShowMainMenuWindow()!.Open((int)MainMenuViewsEnum.AccountView)!;
        g.Engine.Step(1);
        // The anchored position is taken as the left edge, so half the width is added to reach the
        // middle. Comparing middles keeps the test valid for buttons of different widths.
        float Centre(Platform.Component b) { var r = b.GetComponent<RectTransform>()!; return r.AnchoredPosition.X + r.SizeDelta.X / 2; }
        var pair = (Centre(view.loginButton!) + Centre(view.renameButton!)) / 2;
        Assert.Equal(pair, Centre(view.howToPlayButton!), 3);
    }

    [Fact]
    public void Push_start_up_and_the_social_login_do_nothing()
    {
        using var g = new TestGame().UntilMainMenu();
        // The number of stored preferences serves as the trace: a login or push registration that
        // saved anything under a new key would raise it.
        var before = g.Engine.Preferences.Keys.Count;
        FacebookController.Instance!.FBLogin();
        FacebookController.Instance.FBShareGame();
        g.Engine.Step(2);
        Assert.NotNull(g.Engine.Scene.Get<PushNotificationsController>());
        Assert.Equal(before, g.Engine.Preferences.Keys.Count);
        // No request may have been completed either.
        Assert.False(Net.Instance!.IsCompleted);
    }
}
