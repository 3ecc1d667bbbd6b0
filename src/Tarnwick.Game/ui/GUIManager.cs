using Tarnwick.Game.Online;
using Tarnwick.Platform;

namespace Tarnwick.Game.UI;

/// <summary>
/// The interface root: shows exactly one of the four windows and hands out their controllers. Asking for a
/// window's controller is how the game switches windows. What the reference design keeps in statics lives
/// per running game here.
/// </summary>
public class GUIManager : Component
{
    public List<GameObject?> windowsGO = new();
    public Windows currWindow = Windows.none;

    /// <summary>The leaderboard panel, which lives outside the windows.</summary>
    public LeaderboardsView? LeaderboardsView;

    /// <summary>Per-game state of the interface root.</summary>
    private sealed class Registry
    {
        public GUIManager? Instance;
        public StartMenuWindowViewController? Start;
        public MainMenuWindowViewController? MainMenu;
        public CampaignMenuWindowViewController? Campaign;
        public GameMenuWindowViewController? Game;
        public GameObject? CurrentGameWindow;
        public List<GameObject?> WindowsGOList = new();
    }

    private static Registry State(Engine engine) => engine.Services.GetOrAdd(static () => new Registry());

    private static Registry? Current => Engine.Current is { } e ? State(e) : null;

    public static GUIManager? Instance => Current?.Instance is { IsDestroyed: false } g ? g : null;

    /// <summary>The window that is up, if any.</summary>
    public static GameObject? CurrentGameWindow => Current?.CurrentGameWindow;

    // The controllers of the window that is up: null for the others. Reading one switches nothing.
    public static StartMenuWindowViewController? StartWindow => Current?.Start;
    public static MainMenuWindowViewController? MainMenuWindow => Current?.MainMenu;
    public static CampaignMenuWindowViewController? CampaignWindow => Current?.Campaign;
    public static GameMenuWindowViewController? GameWindow => Current?.Game;

    /// <summary>The start window's controller, switching to that window first when it is not up.</summary>
    public static StartMenuWindowViewController? ShowStartWindow() =>
        Controller(Windows.StartWindow, r => r.Start, (r, c) => r.Start = c, startChecking: false);

    public static MainMenuWindowViewController? ShowMainMenuWindow() =>
        Controller(Windows.MainMenuWindow, r => r.MainMenu, (r, c) => r.MainMenu = c, startChecking: false);

    public static CampaignMenuWindowViewController? ShowCampaignWindow() =>
        Controller(Windows.CampainWindow, r => r.Campaign, (r, c) => r.Campaign = c, startChecking: false);

    public static GameMenuWindowViewController? ShowGameWindow() =>
        Controller(Windows.GameWindow, r => r.Game, (r, c) => r.Game = c, startChecking: true);

    private static T? Controller<T>(Windows window, Func<Registry, T?> get, Action<Registry, T?> set, bool startChecking) where T : GenericViewController
    {
        var r = Current;
        if (r == null) return null;
        var cached = get(r);
        if (cached.IsAlive()) return cached;
        var root = r.Instance;
        if (root == null) return null;
        root.ToggleVisability(window);
        var found = r.CurrentGameWindow?.GetComponentInChildren<T>(includeInactive: true) ?? root.Engine.Scene.Get<T>();
        set(r, found);
        var watcher = CheckInternet.Instance;
        if (startChecking) watcher?.ContinuouslyVerifyInternet();
        else watcher?.StopVerifyingInternet();
        return found;
    }

    protected override void Awake()
    {
        var r = State(Engine);
        // A second manager removes itself before touching the registry. Start and OnDestroy
        // compare against the instance for the same reason: the duplicate must neither reset the
        // user nor unregister the first.
        if (r.Instance.IsAlive() && r.Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        r.Instance = this;
        // A copy, so later changes to windowsGO do not alter the templates in use.
        r.WindowsGOList = new List<GameObject?>(windowsGO);
        GameObject.Root.DontDestroyOnLoad = true;
    }

    protected override void Start()
    {
        if (State(Engine).Instance == this) InitGUI();
    }

    protected override void OnDestroy()
    {
        var r = State(Engine);
        if (r.Instance == this) r.Instance = null;
    }

    /// <summary>Destroys the live window, forgets the other controllers and makes the new window.</summary>
    public void ToggleVisability(Windows value)
    {
        var r = State(Engine);
        if (r.CurrentGameWindow != null) Engine.Destroy(r.CurrentGameWindow);
        r.CurrentGameWindow = null;
        SelectJustOneProperties(value);
        currWindow = value;
        // The enum value is the template's index in the list. An index out of range or an empty
        // slot leaves no window at all, since the old one is already gone.
        var index = (int)value;
        var template = index >= 0 && index < r.WindowsGOList.Count ? r.WindowsGOList[index] : null;
        if (template == null) return;
        var window = Engine.Instantiate(template, GameObject);
        // GenericWindows hides its own object in Awake, so the copy is activated explicitly. Until
        // the next line, code run by the new window still sees currentGameWindow as null.
        window.SetActive(true);
        r.CurrentGameWindow = window;
    }

    /// <summary>
    /// Keeps only the entry of the chosen window, so a controller of a replaced window cannot be
    /// returned from the cache.
    /// </summary>
    public void SelectJustOneProperties(Windows value)
    {
        var r = State(Engine);
        if (value != Windows.StartWindow) r.Start = null;
        if (value != Windows.MainMenuWindow) r.MainMenu = null;
        if (value != Windows.CampainWindow) r.Campaign = null;
        if (value != Windows.GameWindow) r.Game = null;
    }

    /// <summary>
    /// Begins logged out, offline and with no user.
    /// </summary>
    public void InitGUI()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            Log.LogError("Game manager couldn't be found");
            return;
        }
        gm.LoggedIn = false;
        gm.SetUser(null, isOffline: true);
    }

    public void GoToOfflineMode(bool forceOfflineMessage)
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.LoggedIn = false;
            gm.SetUser(null, isOffline: true);
        }
        ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView);
        CheckInternet.Instance?.PlayingOffline(forceOfflineMessage);
    }
}
