/*
 * Reports changes in the device's connection to a logged-in player, and offline play to one who is
 * not. A coroutine polls the device at a fixed interval, and the on-demand ping runs the same
 * check. Both compare the device's state with one shared flag, so a message appears when the
 * connection changes, not at each poll. Starting the polling again replaces the running loop and
 * clears that flag.
 */
using System.Collections;
using Tarnwick.Game.Story;
using Tarnwick.Game.UI;
using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>Watches the device's connection and tells the player when play goes offline.</summary>
public class CheckInternet : Singleton<CheckInternet>
{
    public const string OfflineTitle = "Offline Mode";
    public static string OfflineMessage => Messages.Get(EnumType.ErrorMessages.PlayingOfflineMode);
    public const string ReconnectedTitle = "Internet Reconnected";
    public static string ReconnectedMessage => Messages.Get(EnumType.ErrorMessages.RecoveredInternetConnection);
    public const string LostTitle = "Lost Internet Connection";
    public static string LostMessage => Messages.Get(EnumType.ErrorMessages.LostInternetConnection);

    private float internetVerificationTimer = 10f;
    private bool checkInternetRunning;
    private bool internetLost;
    private bool seenOfflineMessage;

    [NonSerialized] private Coroutine? loop;

    public void ContinuouslyVerifyInternet()
    {
        // A missing game manager counts as not logged in, so no polling starts.
        if (GameManager.Instance?.LoggedIn != true) return;
        checkInternetRunning = true;
        // A device already offline at this point is therefore reported as a loss by the first
        // check.
        internetLost = false;
        StopCoroutine(loop);
        loop = StartCoroutine(Verify());
    }

    public void StopVerifyingInternet()
    {
        if (!checkInternetRunning) return;
        StopCoroutine(loop);
        loop = null;
        checkInternetRunning = false;
    }

    private IEnumerator Verify()
    {
        while (true)
        {
            // The wait comes first, so starting the loop checks nothing at once.
            yield return new WaitForSeconds(internetVerificationTimer);
            HasInternet();
        }
    }

    // One reachability check on demand, beside the polled one.
    public void PingVerifyInternet() => HasInternet();

    public void HasInternet()
    {
        var online = Engine.Device.HasInternet;
        var inGame = GUIManager.Instance?.currWindow == Windows.GameWindow;
        // With three polls reading offline, offline, online, the first tells of the loss, the
        // second matches neither branch, and the third tells of the reconnection.
        if (internetLost && online) Tell(ReconnectedMessage, ReconnectedTitle, inGame, lost: false);
        else if (!internetLost && !online) Tell(LostMessage, LostTitle, inGame, lost: true);
    }

    private void Tell(string message, string title, bool inGame, bool lost)
    {
        internetLost = lost;
        var notes = NotificationController.Instance;
        if (inGame)
        {
            // The battle waits while the player reads.
            var clock = Engine.Clock;
            // Closing the message brings back this speed, which need not be 1.
            var before = clock.TimeScale;
            clock.TimeScale = 0;
            notes?.MessageNotification(message, title, () => clock.TimeScale = before);
        }
        else notes?.MessageNotification(message, title, null);
    }

    public void PlayingOffline(bool forceShowMessage)
    {
        if (GameManager.Instance?.LoggedIn == true) return;
        // A forced message also sets the flag, so later unforced calls stay silent.
        if (!forceShowMessage && seenOfflineMessage) return;
        NotificationController.Instance?.MessageNotification(OfflineMessage, OfflineTitle, null);
        seenOfflineMessage = true;
    }
}
