using Tarnwick.Game.Online;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;

namespace Tarnwick.Game;

/// <summary>
/// Polls the account layer each frame and acts on what it reports; this is how start-up opens the main menu
/// once the data is loaded and the menu background has left its intro.
/// </summary>
public class MainThreads : Singleton<MainThreads>
{
    public Animator? BackgroundAnimator;

    protected override void Awake() => GameObject.Root.DontDestroyOnLoad = true;

    protected override void Update()
    {
        var net = Net.Instance;
        if (net == null || !net.IsCompleted) return;
        switch (net.State)
        {
            case States.LoginUser:
                LoginUser();
                break;
            case States.OpenMain:
                var inIntro = BackgroundAnimator.IsAlive() && BackgroundAnimator!.IsActiveAndEnabled
                    && BackgroundAnimator.GetCurrentAnimatorStateInfo(0).IsName(BackgroundScene.IntroState);
                if (!inIntro) OpenMainMenu();
                break;
            case States.Notification:
                NotificationController.Instance?.MessageNotification(net.message, net.title, null);
                net.ResetResponses();
                break;
        }
    }

    public void OpenMainMenu()
    {
        var gm = GameManager.Instance;
        gm?.ArenaSkillsValueDefault();
        if (gm?.currentArenaSkills != null) gm.UserGame?.ArenaSkills.SetArenaValues(gm.currentArenaSkills);
        LoadingController.Instance?.IsLoading(false, true);
        var net = Net.Instance;
        if (net?.HasInternet == true) GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView);
        else GUIManager.Instance?.GoToOfflineMode(false);
        net?.ResetResponses();
        TellProfileProblems(gm);
    }

    /// <summary>Anything that went wrong with the saved progress is told once the menu is up.</summary>
    private static void TellProfileProblems(GameManager? gm)
    {
        if (gm == null) return;
        var problems = gm.ProfileFile.TakeProblems();
        if (problems.Count > 0)
            NotificationController.Instance?.MessageNotification(string.Join("\n\n", problems), Progression.ProfileFile.DamagedTitle, null);
    }

    public void LoginUser()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.LoggedIn = true;
            gm.SetUser(null, isOffline: false);
        }
        Net.Instance?.ResetResponses();
        gm?.UserGame?.Save();
    }

    // A fresh parse of the shipped arena skills; the views read the copy the game manager keeps.
    public Progression.ArenaSkills GetArenaSkills() =>
        Platform.Storage.JsonRecord.Deserialize<Progression.ArenaSkills>(Engine.Resources.LoadText("JSON/Arena/arenaSkills"));
}
