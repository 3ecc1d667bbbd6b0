using System.Globalization;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Horde;
using Tarnwick.Game.Online;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// The horde result: the run's points, the wave it reached, the invaders it finished, the medallions it paid
/// and the best score; from here the player starts again, looks at the leaderboards or goes home.
/// </summary>
public class LoseHordeView : GenericViews
{
    private Color colorTitle = new(1f, 72f / 255f, 0f, 1f);
    public GameObject? TopPanel;
    public Button? shareButton;
    public Button? leaderboardButton;
    public Button? restartButton;
    public Button? mainMenuButton;
    public Text? pointsText;
    public Text? wavesText;
    public Text? invadersText;
    public Text? medallionsText;
    public Text? bestScoreText;

    /// <summary>The decoded best score, read when the view is shown.</summary>
    private int bestScore;

    /// <summary>The medallions this run paid.</summary>
    private int reward;

    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        if (!wired)
        {
            wired = true;
            WireButton(leaderboardButton, ToLeaderboard);
            WireButton(restartButton, OnRestart);
            WireButton(mainMenuButton, OnMainMenu);
        }
        base.OnCreated();
    }

    protected override void OnShown()
    {
        var gm = GameManager.Instance;
        var best = gm?.UserGame?.ProgressHorde.HighPosition.Score ?? 0;
        bestScore = Decode(best);
        shareButton?.OnClick.RemoveAllListeners();
        if (gm?.LoggedIn == true) shareButton?.OnClick.AddListener(() => Log.Log("Share: best score " + bestScore.ToString(CultureInfo.InvariantCulture)));
        reward = HordeManager.Instance?.RewardHordeModeAccordingToLastWaveDone() ?? 0;
        GameSpeeds.Instance?.GameMenuPauseGame();
        closeButton?.GameObject.SetActive(false);
        base.OnShown();
        ShowRun();
    }

    public override void Open()
    {
        base.Open();
        if (viewTextName != null) viewTextName.Color = colorTitle;
        TopPanel?.SetActive(false);
        shareButton?.GameObject.SetActive(GameManager.Instance?.LoggedIn == true);
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.LoseGame);
        ShowRun();
    }

    protected override void OnHidden()
    {
        if (TopPanel is { ActiveSelf: true }) TopPanel.SetActive(false);
        shareButton?.GameObject.SetActive(false);
        base.OnHidden();
    }

    /// <summary>
    /// The wave the run reached (the last one started), as the player counts it, from the controller's wave
    /// counter, which is one more and is what the profile's records keep. Every screen shows this number.
    /// </summary>
    public static int WaveReached(int waveCounter) => Math.Max(0, waveCounter - 1);

    private void ShowRun()
    {
        var horde = HordeManager.Instance;
        var points = ResourcesManager.Instance?.ShownPoints ?? 0;
        Set(pointsText, points.ToString(CultureInfo.InvariantCulture));
        Set(wavesText, WaveReached(horde?.Wave ?? 1).ToString(CultureInfo.InvariantCulture));
        Set(invadersText, (horde?.invadersSlain ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(medallionsText, "+" + reward.ToString(CultureInfo.InvariantCulture));
        Set(bestScoreText, bestScore.ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Content = value;
    }

    private static int Decode(double stored)
    {
        var value = Math.Truncate(Security.GetBijectiveValue(stored));
        return double.IsNaN(value) ? 0 : (int)Math.Clamp(value, 0, int.MaxValue);
    }

    public void ToLeaderboard()
    {
        var online = Net.Instance?.HasInternet ?? Engine.Device.HasInternet;
        if (!online)
        {
            NotificationController.Instance?.MessageNotification(Story.Messages.errorMessages[Story.EnumType.ErrorMessages.NotInternet], "", null);
            return;
        }

        // The board opens over the result, without its drop-down; closing it comes back here.
        (GUIManager.Instance?.LeaderboardsView ?? LeaderboardsView.Instance)?.OpenLeaderBoard(false);
    }

    public void OnRestart() => BattleExits.Restart(GetComponentInParent<GameMenuWindowViewController>());

    public void OnMainMenu() => BattleExits.ToMainMenu();
}
