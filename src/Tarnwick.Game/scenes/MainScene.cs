using Tarnwick.Game.Online;
using Tarnwick.Game.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Rendering;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Scenes;

/// <summary>Scene 1: camera, interface root and windows, game manager, account layer, notifications, audio and the menu background.</summary>
public static class MainScene
{
    /// <summary>The slot names of the menu background's skeleton.</summary>
    public static class BackgroundSlots
    {
        public const string Glow = "EveningGlow";
        public const string Veil = "IntroVeil";
    }

    /// <summary>How long the menu background's intro plays before the menu may open.</summary>
    public const float IntroSeconds = 1.0f;

    public static void Build(Engine engine)
    {
        var ui = new UiBuilder(engine);

        var camera = engine.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>().BackgroundColor = Color.FromHex("#1B1410");

        engine.CreateObject("EventSystem").AddComponent<EventSystem>();

        var background = BuildBackground(ui);

        var managers = engine.CreateObject("Managers");
        var gm = engine.CreateObject("GameManager", managers).AddComponent<GameManager>();
        gm.background = background;
        Battle.CampaignLevels.Install(engine, gm);
        Arena.ArenaLevels.Install(engine, gm);
        Replay.BattleRecorder.Attach(engine, gm);
        Insight.InsightInstaller.Attach(gm);
        engine.CreateObject("Net", managers).AddComponent<Net>();
        engine.CreateObject("CheckInternet", managers).AddComponent<CheckInternet>();
        engine.CreateObject("LeaderboardController", managers).AddComponent<LeaderboardController>();
        engine.CreateObject("FacebookController", managers).AddComponent<FacebookController>();
        engine.CreateObject("FacebookHandler", managers).AddComponent<FacebookHandler>();
        engine.CreateObject("PushNotificationsController", managers).AddComponent<PushNotificationsController>();
        AudioSetup.Build(engine, engine.CreateObject("Audio", managers));

        var threads = engine.CreateObject("MainThreads", managers).AddComponent<MainThreads>();
        threads.BackgroundAnimator = background.GetComponent<Animator>();

        BuildLoadingOverlay(ui, managers);
        NotificationPanels.Build(ui, managers);
        AchievementPictures.Build(engine, managers);
        BetweenBattleViews.BuildSkillTreeDetails(ui, managers);
        StoryScenes.Build(ui, managers);
        TutorialScenes.BuildPanel(ui, managers);
        var leaderboards = LeaderboardScreen.Build(ui, managers);

        var root = engine.CreateObject("GUIManager");
        var gui = root.AddComponent<GUIManager>();
        gui.windowsGO = WindowTemplates.BuildAll(ui);
        gui.LeaderboardsView = leaderboards;
    }

    /// <summary>The menu backdrop: a painting behind every menu window, with an intro state that must end first.</summary>
    private static GameObject BuildBackground(UiBuilder ui)
    {
        var canvas = ui.Canvas("Background", null, sortingOrder: -100);
        canvas.Tag = Tags.Background;
        var picture = ui.Image(canvas, "Painting", 0, 0, 1920, 1080, "menu.background");
        picture.PreserveAspect = false;
        picture.GameObject.AddComponent<CanvasGroup>();
        ui.Shade(canvas, "Dusk", new Color(0.05f, 0.03f, 0.02f, 0.25f), blocks: false);
        AnimatedLight(ui, canvas);

        var intro = new AnimationClip("BackgroundIntro", IntroSeconds)
            .SetCurve("Painting", AnimatedProperty.UIAlpha, new Keyframe(0, 0), new Keyframe(IntroSeconds, 1));
        var controller = new AnimatorController("Background");
        controller.AddState(BackgroundScene.IntroState, intro).OnExit(BackgroundScene.LoopState).AddBehaviour<SkipAnimation>();
        // The loop holds the painting shown: skipping the intro (back from a battle) jumps here from its first,
        // fully transparent frame, which left the menu without its painting.
        var loop = new AnimationClip("BackgroundLoop", 10f)
            .SetCurve("Painting", AnimatedProperty.UIAlpha, new Keyframe(0, 1), new Keyframe(10f, 1));
        controller.AddState(BackgroundScene.LoopState, loop, 10f, loop: true);
        controller.DefaultState = BackgroundScene.IntroState;
        var animator = canvas.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return canvas;
    }

    /// <summary>
    /// The painting's living parts as skeleton slots: the intro's veil goes when the menu shows, and an
    /// evening glow fades in a few seconds later.
    /// </summary>
    private static void AnimatedLight(UiBuilder ui, GameObject canvas)
    {
        ui.Shade(canvas, BackgroundSlots.Glow, new Color(1f, 0.62f, 0.28f, 0.16f), blocks: false);
        ui.Shade(canvas, BackgroundSlots.Veil, new Color(0f, 0f, 0f, 0.35f), blocks: false);
        // Set up while hidden, so the fade starts when the background is first shown with its settings in place.
        var wasActive = canvas.ActiveSelf;
        canvas.SetActive(false);
        var data = new SkeletonData("MenuBackground");
        data.AddSlot(BackgroundSlots.Glow);
        data.AddSlot(BackgroundSlots.Veil);
        var skeleton = canvas.AddComponent<SkeletonAnimation>();
        skeleton.SetSkeletonData(data);
        var run = canvas.AddComponent<RunAnimatedBackground>();
        run.slotsToHide = [BackgroundSlots.Veil];
        run.slotsToCrossFade = [BackgroundSlots.Glow];
        canvas.AddComponent<SkeletonSlotImages>();
        canvas.SetActive(wasActive);
    }

    private static void BuildLoadingOverlay(UiBuilder ui, GameObject parent)
    {
        // The controller sits on the holder, not on the canvas. Switching the canvas off therefore
        // leaves the controller's own object active, and it can switch the overlay on again.
        var holder = ui.Engine.CreateObject("LoadingController", parent);
        var controller = holder.AddComponent<LoadingController>();
        var canvas = ui.Canvas("LoadingOverlay", holder, sortingOrder: 900);
        controller.loadingController = canvas;
        controller.imageBlack = ui.Shade(canvas, "imageBlack", Color.Black).GameObject;
        var map = ui.Image(canvas, "imageMap", 0, 0, 1920, 1080, "map.world");
        map.PreserveAspect = false;
        controller.imageMap = map.GameObject;
        ui.Title(canvas, "Loading", "Loading...", 0, 900, 1920, 120, 56);
        // Hidden after black, map and title are in place, so the scene does not open under the
        // overlay.
        canvas.SetActive(false);
    }
}
