using System.Collections;
using Tarnwick.Game.Online;
using Tarnwick.Game.Story;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Play online (the remembered login) or offline; an update button replaces online when the game is out of date.</summary>
public class PlayOnlineOfflineView : GenericViews, IEscapeBack
{
    /// <summary>The game's store page; a deployment setting.</summary>
    public const string StorePage = "market://details?id=com.tarnwick.game";

    public Button? onlineButton;
    public Button? offlineButton;
    public Button? updateButton;
    private string appVersion = "1.0";

    protected override void OnCreated()
    {
        onlineButton?.OnClick.AddListener(PlayOnline);
        offlineButton?.OnClick.AddListener(LogInSingUpChoice.PlayOffline);
        updateButton?.OnClick.AddListener(() => Engine.Device.OpenUrl(StorePage));
        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        updateButton?.GameObject.SetActive(false);
        onlineButton?.GameObject.SetActive(true);
    }

    public void PlayOnline()
    {
        if (Net.Instance?.HasInternet == true)
        {
            Autologin();
            // Nothing remembered can log in here (no password is kept), so say what happens instead of doing nothing.
            if (LoadingController.Instance?.loadingController is not { ActiveSelf: true }) CheckInternet.Instance?.PlayingOffline(forceShowMessage: true);
        }
        else NotificationController.Instance?.MessageNotification(Messages.Get(EnumType.ErrorMessages.NotInternet), "", null);
    }

    // Offered to whoever opens the view; the view itself does not start it.
    /// <summary>The version check: once answered, an out-of-date game offers its update instead of online play.</summary>
    public IEnumerator VersionCheck()
    {
        var net = Net.Instance;
        if (net == null) yield break;
        var started = Engine.Clock.UnscaledTime;
        while (!net.IsCompleted && Engine.Clock.UnscaledTime - started < Net.AnswerTimeoutSeconds) yield return null;
        if (!net.IsCompleted || !LogInView.IsOlder(appVersion, net.versionApp)) yield break;
        onlineButton?.GameObject.SetActive(false);
        updateButton?.GameObject.SetActive(true);
    }

    public bool EscapeBack()
    {
        LogInSingUpChoice.PlayOffline();
        return true;
    }
}
