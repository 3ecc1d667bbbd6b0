/*
 * Fills one shared reward panel with either of two kinds of content, medallions or ravens. Each
 * show method opens the panel and then sets the same picture, amount, title and message, so a
 * second reward arriving while the panel is up replaces the first. Binding the close button and
 * hiding the panel come from the base class.
 */
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>A reward notice: medallions or ravens, with the amount; it stays until closed.</summary>
public class RavenNotification : Notification
{
    public const string KindActions = "FOR YOUR KIND ACTIONS\n YOU RECEIVE A REWARD";
    public const string InviteAnother = "FOR MORE MEDALIONS INVITE ANOTHER FRIEND";

    public Text? numberOfText;
    public Image? imageRaven;
    public Sprite? spriteRaven;
    public Sprite? spriteMedallions;
    public string titleNotificationRaven = "Ravens!";
    public string messageNotificationRaven = "The ravens brought news of your deeds.\n";
    public string titleNotificationMedalions = "Medallions!";
    public string messageNotificationMedalions = "The elders send you medallions for your deeds.";

    public void ShowMedallions(int medallions)
    {
        Show();
        if (imageRaven != null) imageRaven.Sprite = spriteMedallions;
        if (numberOfText != null) numberOfText.Content = medallions.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (titleText != null) titleText.Content = titleNotificationMedalions;
        if (messageText != null) messageText.Content = messageNotificationMedalions;
    }

    /// <summary>
    /// Sets the same four widgets as the medallion method; leaving one out would show the other
    /// kind's content there.
    /// </summary>
    public void ShowRavens(int ravens, int friendsInvited)
    {
        Show();
        if (imageRaven != null) imageRaven.Sprite = spriteRaven;
        if (numberOfText != null) numberOfText.Content = ravens.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (titleText != null) titleText.Content = titleNotificationRaven;
        // With 0 friends invited the text is the raven message followed by the thanks; with 1 or
        // more the invitation line replaces both.
        if (messageText != null) messageText.Content = friendsInvited == 0 ? messageNotificationRaven + KindActions : InviteAnother;
    }
}
