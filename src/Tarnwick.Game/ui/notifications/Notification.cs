using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Base of the pop-up panels the notification controller owns.</summary>
public class Notification
{
    public GameObject? panel;
    public Button? closeButton;
    public Text? titleText;
    public Text? messageText;

    /// <summary>Binds the close button to closing and to its sound.</summary>
    public virtual void Init()
    {
        if (closeButton == null) return;
        closeButton.OnClick.AddListener(Close);
        closeButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
    }

    public void Show() => panel?.SetActive(true);

    public virtual void Close() => panel?.SetActive(false);

    public bool IsShown => panel is { ActiveSelf: true };
}
