using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Asks the player to rate the game. Either answer is recorded so it is never asked again. The phone store
/// link is kept for reference only: a desktop has no handler for it, so nothing is handed to the system
/// unless the game has a web page of its own.
/// </summary>
public class RateAppNotification : Notification
{
    // The phone stores' pages; the desktop game opens ratePage instead.
    public const string rateAndroid = "market://details?id=com.tarnwick.td";
    public const string rateIOS = "itms-apps://itunes.apple.com/app/id000000000";

    public Button? confirmButton;

    /// <summary>The game's own page over https, if it has one; empty opens nothing.</summary>
    public string ratePage = "";

    [System.NonSerialized] public Engine? engine;

    public override void Init()
    {
        // The close button records the answer instead of only hiding the panel.
        closeButton?.OnClick.AddListener(RecordAnswer);
        closeButton?.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        confirmButton?.OnClick.AddListener(Rate);
    }

    private void Rate()
    {
        if (ratePage.StartsWith("https://", StringComparison.Ordinal)) engine?.Device.OpenUrl(ratePage);
        SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit);
        RecordAnswer();
    }

    public void RecordAnswer()
    {
        var user = GameManager.Instance?.UserGame;
        if (user != null)
        {
            user.RateApp = true;
            user.Save();
        }
        Close();
    }
}
