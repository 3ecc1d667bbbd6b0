/*
 * Runs the horde leaderboard panel from opening to closing. Opening it or picking a tab goes
 * through OpenType, which stores the chosen time frame on the LeaderboardController, shows the
 * player's own records, and then either redraws rows already cached or calls Refresh. Refresh
 * draws at once when offline. Otherwise it starts a coroutine that polls the controller, holds the
 * game's time scale at 1 and then draws whatever rows the controller gives. Anything that ends the
 * wait early must go through StopRefresh, because that also gives the time scale back.
 */
using System.Collections;
using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The horde leaderboard panel, outside the windows: four time frames, ten rows (plus the player's
/// neighbourhood when logged in), medals for the first three. No service answers here, so it also shows the
/// player's own records from the profile and says so in its hint row.
/// </summary>
public class LeaderboardsView : Singleton<LeaderboardsView>, ILeaderboardPanel, IEscapeBack
{
    public const string EmptyHint = "Press Refresh to get top 10 users and your score.";
    public const string OfflineHint = "No connection: your own horde records are below.";
    public const string NoAnswerHint = "The leaderboard did not answer: your own horde records are below.";
    public const string LoadingHint = "Loading...";
    /// <summary>
    /// Row number passed to StyleRow for the empty state: above 2, so no medal, and even, so the
    /// background shows.
    /// </summary>
    public const int EmptyRowStyle = 50;
    public static readonly Color PlayerColor = new(0.8156863f, 0.11372549f, 0f, 1f);

    /// <summary>The time frame each tab opens, by tab.</summary>
    public static readonly LeaderboardType[] TabTypes =
        [LeaderboardType.hordeHighscoreWeekly, LeaderboardType.hordeHighscoreMonthly, LeaderboardType.hordeHighscore, LeaderboardType.hordeHighscoreSeasonal];

    /// <summary>
    /// Rows last drawn, by time frame. Each enum value has a list from the start, so lookups need
    /// no check, and an empty list makes OpenType refresh.
    /// </summary>
    public Dictionary<LeaderboardType, List<UserView>> leaderboardUsers = Enum.GetValues<LeaderboardType>().ToDictionary(t => t, _ => new List<UserView>());
    /// <summary>
    /// Remembers how the panel was opened, so that Close undoes the campaign window's chains only
    /// if opening set them.
    /// </summary>
    private bool playAnimation;
    public GameObject? rowTemplate;
    public GameObject? dotsRowTemplate;
    public GameObject? content;
    /// <summary>
    /// Rows shown to everyone; those past this count are drawn only for a logged-in player.
    /// </summary>
    private int nrOfPlayers = 10;
    /// <summary>
    /// Medal sprites in reverse order of rank: StyleRow reads index 2 - i, so first place uses the
    /// last element.
    /// </summary>
    public Sprite?[] starsImages = new Sprite?[3];
    public Button? refreshButton;
    public Button? closeButton;
    public Button? ShareButton;
    public Button?[] leftButtons = new Button?[4];
    // Marks a board filled with stand-in rows; no board is faked in this game.
    public bool IsFake;
    public Text? leaderboardText;
    /// <summary>
    /// Indexed by tab like TabTypes, leftButtons and imageButtons, so a change of tab order must be
    /// made in all four.
    /// </summary>
    public string[] leaderboardTitles = ["This Week", "This Month", "All Time", "This Season"];
    public Image?[] imageButtons = new Image?[4];
    public Text? hintText;
    /// <summary>The player's own records, one line per time frame in <see cref="LeaderboardType"/> order.</summary>
    public Text?[] ownRecords = new Text?[4];
    public GameObject? panel;

    /// <summary>
    /// Non-null only while a refresh is waiting; StopRefresh relies on this to know whether there
    /// is anything to stop.
    /// </summary>
    [NonSerialized] private Coroutine? refreshing;
    /// <summary>The game's time scale while a refresh holds it at 1; given back however the wait ends.</summary>
    [NonSerialized] private float? heldScale;
    [NonSerialized] private bool wired;

    public bool IsShown => panel is { ActiveInHierarchy: true };

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
        Wire();
        panel?.SetActive(false);
    }

    private void Wire()
    {
        if (wired) return;
        wired = true;
        for (var i = 0; i < leftButtons.Length; i++)
        {
            // Each listener needs its own copy. The loop variable is shared by the lambdas and
            // would be 4 once the loop ends, past the last tab.
            var tab = i;
            leftButtons[i]?.OnClick.AddListener(() => OpenTab(tab));
        }
        refreshButton?.OnClick.AddListener(Refresh);
        closeButton?.OnClick.AddListener(Close);
        // The sound belongs to the button, not to Close, so closing by Escape or Hide does not
        // play it here.
        closeButton?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        ShareButton?.OnClick.AddListener(Share);
    }

    private static LeaderboardController? Controller => LeaderboardController.Instance;

    private static Net? NetLayer => Net.Instance;

    /// <summary>
    /// A missing network layer counts as offline.
    /// </summary>
    private bool Online => NetLayer?.CanBeAnswered ?? false;

    /// <summary>Opens the panel: with the campaign window's chains and drop-down when animated (the menu), plain from the horde result.</summary>
    public void OpenLeaderBoard(bool playAnim)
    {
        playAnimation = playAnim;
        var campaign = GUIManager.CampaignWindow;
        if (playAnim && campaign.IsAlive())
        {
            campaign!.ActivateChains(true);
            campaign.PlayDropDownAnimation();
        }
        if (GameManager.Instance?.LoggedIn != true) ShareButton?.GameObject.SetActive(false);
        panel?.SetActive(true);
        var type = Controller?.leaderboardType ?? LeaderboardType.hordeHighscoreWeekly;
        // IndexOf gives -1 for a type that has no tab; Max turns that into tab 0.
        SelectTab(Math.Max(0, Array.IndexOf(TabTypes, type)));
        OpenType(type);
    }

    /// <summary>
    /// The number serves only as a flag: 0 opens the panel plain, any other value animated.
    /// </summary>
    void ILeaderboardPanel.OpenLeaderBoard(int board) => OpenLeaderBoard(board != 0);

    public void Hide() => Close();

    public void Close()
    {
        // Closing a hidden panel changes nothing, so repeated calls cannot release the campaign
        // window's chains twice.
        if (!IsShown) return;
        panel?.SetActive(false);
        // Must come before the early return below, or a plain-opened panel could close with the
        // time scale still held.
        StopRefresh();
        if (!playAnimation) return;
        var campaign = GUIManager.CampaignWindow;
        if (campaign.IsAlive())
        {
            campaign!.ActivateChains(false);
            campaign.leaderboardsViewToggle?.SetIsOnWithoutNotify(false);
        }
        playAnimation = false;
    }

    /// <summary>
    /// The result tells the caller whether the panel used the key.
    /// </summary>
    public bool EscapeBack()
    {
        if (!IsShown) return false;
        Close();
        return true;
    }

    protected override void Update()
    {
        // The panel sits over every window, so it answers Escape itself.
        if (!IsShown || !Engine.Input.GetKeyDown(Platform.Input.Key.Escape)) return;
        // Escape is left alone if something else has handled it or a modal notification is up.
        // Marking it handled afterwards keeps other code that checks IsKeyHandled from acting on
        // the same press.
        var events = EventSystem.Instance;
        if (events != null && events.IsKeyHandled(Platform.Input.Key.Escape)) return;
        if (NotificationController.Instance?.IsModalShown == true) return;
        Close();
        events?.MarkHandled(Platform.Input.Key.Escape);
    }

    public void OpenTab(int tab)
    {
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ChangePageBook);
        SelectTab(tab);
        OpenType(TabTypes[tab]);
    }

    /// <summary>
    /// Changes only the title and the tab highlight; loading the board is left to OpenType.
    /// </summary>
    private void SelectTab(int tab)
    {
        if (leaderboardText != null && tab < leaderboardTitles.Length) leaderboardText.Content = leaderboardTitles[tab];
        for (var i = 0; i < imageButtons.Length; i++)
            imageButtons[i]?.GameObject.SetActive(i == tab);
    }

    public void OpenType(LeaderboardType type)
    {
        // Set first, because Refresh takes the type from the controller and not from this
        // parameter.
        if (Controller != null) Controller.leaderboardType = type;
        // Comes before Refresh since both write the hint row, and Refresh's message has to be the
        // one that stays.
        ShowOwnRecords(type);
        if (leaderboardUsers[type].Count == 0) Refresh();
        else
        {
            RemoveRows();
            BuildRows(type);
        }
    }

    /// <summary>Asks for fresh rows. Offline (or with no service to ask) the rows are the empty state at once; online
    /// the wait shows in the panel's hint row, with the board still readable, and ends after a few seconds.</summary>
    public void Refresh()
    {
        // An earlier wait must end first. Otherwise the new one would save the held scale of 1 as
        // the game's own, and a game paused at 0 would come back running at 1.
        StopRefresh();
        RemoveRows();
        var type = Controller?.leaderboardType ?? LeaderboardType.hordeHighscoreWeekly;
        if (!Online)
        {
            BuildRows(type);
            SetHint(OfflineHint);
            return;
        }
        refreshing = StartCoroutine(RefreshSequence(type));
    }

    private void StopRefresh()
    {
        if (refreshing == null) return;
        StopCoroutine(refreshing);
        refreshing = null;
        RestoreScale();
    }

    private void RestoreScale()
    {
        // Null means nothing is held. Clearing the field makes a second call harmless, so both the
        // normal end and StopRefresh can call this.
        if (heldScale is { } scale) Engine.Clock.TimeScale = scale;
        heldScale = null;
    }

    private IEnumerator RefreshSequence(LeaderboardType type)
    {
        SetHint(LoadingHint);
        Controller?.UpdateUsers();
        var clock = Engine.Clock;
        heldScale = clock.TimeScale;
        clock.TimeScale = 1;
        // Timed by unscaled time, so the limit does not depend on the time scale. A missing
        // controller also reads as not downloaded and waits out the full limit.
        var started = clock.UnscaledTime;
        while (Controller?.usersDownload != true && clock.UnscaledTime - started < Net.AnswerTimeoutSeconds)
            yield return null;
        RestoreScale();
        var answered = Controller?.usersDownload == true;
        // Drawn even without an answer, so the panel shows the controller's rows or the empty
        // state.
        BuildRows(type);
        refreshing = null;
        SetHint(answered ? "" : NoAnswerHint);
        if (answered) yield break;
        CheckInternet.Instance?.PlayingOffline(forceShowMessage: true);
    }

    private void SetHint(string text)
    {
        if (hintText != null) hintText.Content = text;
    }

    /// <summary>The rows of the type: the empty state with its hint when there are none.</summary>
    public void BuildRows(LeaderboardType type)
    {
        // The type only picks the cache slot; the controller is not told it here, so its
        // leaderboardType should already match. The cache is filled even when there is nothing to
        // draw into.
        var rows = leaderboardUsers[type] = Controller?.LeaderboardUsers() ?? new List<UserView>();
        if (content == null || rowTemplate == null) return;
        var y = 0f;
        if (rows.Count == 0)
        {
            var row = AddRow(rowTemplate, ref y);
            var texts = row.GetComponentsInChildren<Text>(includeInactive: true).ToArray();
            for (var t = 0; t < texts.Length; t++) texts[t].Content = t == 2 ? EmptyHint : "";
            // The hint takes the whole row rather than its narrow column.
            if (texts.Length > 2 && texts[2].GetComponent<RectTransform>() is { } hint)
            {
                hint.AnchoredPosition = hint.AnchoredPosition with { X = 50 };
                // Widens but never narrows: in a row 1000 wide the hint gets at least 940, and a
                // row without a RectTransform is taken as 1000.
                hint.SizeDelta = hint.SizeDelta with { X = Math.Max(hint.SizeDelta.X, (row.GetComponent<RectTransform>()?.SizeDelta.X ?? 1000) - 60) };
                texts[2].Wrap = false;
            }
            StyleRow(row, EmptyRowStyle);
            return;
        }
        var loggedIn = GameManager.Instance?.LoggedIn == true;
        var name = GameManager.Instance?.UserGame?.Username ?? "";
        for (var i = 0; i < rows.Count; i++)
        {
            // With a limit of 10, index 10 is the eleventh entry: logged-out players stop here,
            // while logged-in ones get the dots row and then the remaining entries.
            if (i == nrOfPlayers)
            {
                if (!loggedIn) break;
                if (dotsRowTemplate != null) AddRow(dotsRowTemplate, ref y);
            }
            var row = AddRow(rowTemplate, ref y);
            var texts = row.GetComponentsInChildren<Text>(includeInactive: true).ToArray();
            if (texts.Length != 5)
            {
                Log.LogError("Leaderboard row must have 5 texts");
                continue;
            }
            FillRow(texts, rows[i], i, name);
            StyleRow(row, i);
        }
    }

    /// <summary>
    /// The caller must have checked content. y is the running offset: rows 40 high land at 0, 40
    /// and 80, and content has grown to 120 after the third.
    /// </summary>
    private GameObject AddRow(GameObject template, ref float y)
    {
        var row = Engine.Instantiate(template, content!);
        row.SetActive(true);
        var rt = row.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
            y += rt.SizeDelta.Y;
        }
        var box = content!.GetComponent<RectTransform>();
        if (box != null) box.SizeDelta = box.SizeDelta with { Y = y };
        return row;
    }

    private static void FillRow(Text[] texts, UserView user, int i, string playerName)
    {
        texts[0].Content = user.Index.ToString(CultureInfo.InvariantCulture);
        texts[1].Content = user.Username;
        texts[2].Content = user.InvadersSlain.ToString(CultureInfo.InvariantCulture);
        texts[3].Content = user.WavesSurvived.ToString(CultureInfo.InvariantCulture);
        texts[4].Content = user.Score.ToString(CultureInfo.InvariantCulture);
        if (i == 0) texts[4].Color = PlayerColor;
        // An empty player name matches nobody, so no row is highlighted when there is no user.
        if (playerName.Length > 0 && user.Username == playerName)
            foreach (var t in texts) t.Color = PlayerColor;
    }

    /// <summary>Backgrounds alternate and the first three rows carry medals.</summary>
    public void StyleRow(GameObject row, int i)
    {
        // Relies on the template's order: background first, medal second. A row with fewer images
        // is left unstyled.
        var images = row.GetComponentsInChildren<Image>(includeInactive: true).ToArray();
        if (images.Length < 2) return;
        var background = images[0];
        var medal = images[1];
        medal.GameObject.SetActive(i <= 2);
        if (i <= 2) medal.Sprite = starsImages[2 - i];
        background.Enabled = i != 1 && i % 2 == 0;
    }

    public void RemoveRows()
    {
        if (content == null) return;
        // Loops over a copy, because destroying a child changes the collection being walked.
        foreach (var child in content.Children.ToList()) DestroyImmediate(child);
    }

    /// <summary>The player's own records from the profile; the shown time frame's line stands out.</summary>
    public void ShowOwnRecords(LeaderboardType shown)
    {
        var horde = GameManager.Instance?.UserGame?.ProgressHorde;
        // Labels, ownRecords and the enum share one index, so reordering LeaderboardType would put
        // labels beside the wrong records.
        var labels = new[] { "Best run", "This week", "This month", "This season" };
        for (var i = 0; i < ownRecords.Length; i++)
        {
            var text = ownRecords[i];
            if (text == null) continue;
            var record = horde == null ? null : Record(horde, (LeaderboardType)i);
            text.Content = record == null ? labels[i] + ": -" : labels[i] + ": " + RecordLine(record);
            text.Color = (LeaderboardType)i == shown ? Scenes.UiBuilder.Gold : Scenes.UiBuilder.TextLight;
        }
        SetHint(Online ? "" : OfflineHint);
    }

    /// <summary>
    /// Any value not named here falls through to the seasonal record.
    /// </summary>
    public static LeaderboardProgress Record(ProgressHordeUser horde, LeaderboardType type) => type switch
    {
        LeaderboardType.hordeHighscore => horde.HighPosition,
        LeaderboardType.hordeHighscoreWeekly => horde.WeeklyPosition,
        LeaderboardType.hordeHighscoreMonthly => horde.MonthlyPosition,
        _ => horde.SeasonalPosition,
    };

    public static string RecordLine(LeaderboardProgress record)
    {
        // The stored score has to pass through GetBijectiveValue before it is shown. Math.Round
        // sends halves to the even number, so 12.5 reads as 12.
        var score = SecurityNew.GetBijectiveValue(record.Score);
        return string.Create(CultureInfo.InvariantCulture,
            $"{Math.Round(score):0} points, wave {LoseHordeView.WaveReached(record.WavesSurvived)} reached, {record.InvadersSlain} invaders slain");
    }

    /// <summary>The best score as a whole number, for sharing.</summary>
    public static int BestScore(UserGame? user) =>
        user == null ? 0 : (int)Math.Clamp(Math.Round(SecurityNew.GetBijectiveValue(user.ProgressHorde.HighPosition.Score)), 0, int.MaxValue);

    /// <summary>Shares a picture of the board: it is named and "posted" (which sends nothing), then the share is prepared.</summary>
    public void Share()
    {
        var fileName = DateTime.Now.ToString("yyyyMMddHHmmssffff", CultureInfo.InvariantCulture) + ".png";
        // Stays hidden during the wait, so a second share cannot be started from it; the callback
        // below shows it again if the player is logged in.
        ShareButton?.GameObject.SetActive(false);
        Log.Log(fileName);
        var net = NetLayer;
        net?.PostObject(fileName, Array.Empty<byte>());
        OnlineWait.Start(() => net?.IsCompleted == true, onNoAnswer: () =>
        {
            var best = BestScore(GameManager.Instance?.UserGame);
            FacebookController.Instance?.FBShareLeaderboard(best, (net?.screenshotStorageUrl ?? "") + fileName);
            ShareButton?.GameObject.SetActive(GameManager.Instance?.LoggedIn == true);
            Close();
        });
    }

    /// <summary>At log-out the loaded rows go.</summary>
    public void UserLogoutCleanUp()
    {
        if (Controller != null) Controller.users[Controller.leaderboardType] = new List<UserView>();
        // Fresh empty lists make the next OpenType refresh instead of redrawing the previous
        // user's rows.
        leaderboardUsers = Enum.GetValues<LeaderboardType>().ToDictionary(t => t, _ => new List<UserView>());
        RemoveRows();
    }
}
