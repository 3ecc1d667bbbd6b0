using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>
/// Offers to share a feat. No social network is reached from a desktop: the panel shows the words that would
/// be shared, and its button only closes it.
/// </summary>
public class ShareNotification : Notification
{
    public Button? facebookButton;

    public static string ShareText(Achievement a) =>
        $"I earned \"{a.TitleAchivement}\" in Tarnwick: {a.MessageAchivement}";

    public void ShowShare(Achievement a)
    {
        if (facebookButton != null)
        {
            facebookButton.OnClick.RemoveAllListeners();
            facebookButton.OnClick.AddListener(Close);
            facebookButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        }
        if (titleText != null) titleText.Content = "Share: " + a.TitleAchivement;
        if (messageText != null) messageText.Content = "This is what would be shared:\n\n" + ShareText(a) + "\n\nNothing is sent from this computer.";
        Show();
    }
}
