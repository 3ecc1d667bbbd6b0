using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>Log in, or play offline with the local profile.</summary>
public class LogInSingUpChoice : GenericViews, IEscapeBack
{
    public Button? onlineButton;
    public Button? offlineButton;

    protected override void OnCreated()
    {
        onlineButton?.OnClick.AddListener(() => GetComponentInParent<StartMenuWindowViewController>()?.Open((int)StartViewsEnum.LogInView));
        offlineButton?.OnClick.AddListener(PlayOffline);
        base.OnCreated();
    }

    public static void PlayOffline()
    {
        var gm = GameManager.Instance;
        if (gm != null) gm.LoggedIn = false;
        GUIManager.Instance?.GoToOfflineMode(false);
    }

    public bool EscapeBack()
    {
        PlayOffline();
        return true;
    }
}
