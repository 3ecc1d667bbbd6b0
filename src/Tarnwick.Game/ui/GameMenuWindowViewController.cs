using Tarnwick.Game.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The battle window: HUD, pause menu, options and end views; battle music while it lives.</summary>
public class GameMenuWindowViewController : GenericViewController
{
    public GameObject? NotificationPanel;
    public Text? TitleLevel;
    public Text? DescriptionLevel;
    public Button? ContinuuDescription;
    public Toggle? tutorialToggle;
    public Toggle? menuToggle;

    protected override void OnCreated()
    {
        base.OnCreated();
        MusicManager.Instance?.PlayMusic(MusicManager.MusicCollection.GameMusic);
    }

    protected override void OnDestroy() => MusicManager.Instance?.PlayMusic(MusicManager.MusicCollection.MenuMusic);
}
