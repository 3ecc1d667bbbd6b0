using Tarnwick.Game.Data;
using Tarnwick.Game.Online;
using Tarnwick.Game.Progression;
using Tarnwick.Platform;

namespace Tarnwick.Game;

/// <summary>
/// The spine of the game: the player profile, the loaded data tables, the chosen mode, level, bundle and
/// difficulty, and the live level object.
/// </summary>
public class GameManager : Singleton<GameManager>, IProfileStore
{
    public static readonly string offlineFileName = "/offlineUser.json";

    public GameObject? background;
    public UserGame? UserGame;
    public bool LoggedIn;
    public GameObject?[] levelCampaignTemplates = new GameObject?[Kinds.CampaignLevels];
    public GameObject? hordeModeTemplate;
    public GameObject?[] arenaModeTemplates = new GameObject?[Kinds.Challenges];
    public GameObject? currentLevel;
    public GameMode gameMode;
    public Campaign currentCampaign;
    public Difficulty currentDificulty;
    public CampaignLevel currentCampaignLevel = CampaignLevel.None;
    public ArenaBundle CurrentArenaLevel = ArenaBundle.None;
    public Enemies? Enemies;
    public Towers? Towers;
    public Data.Spells? Spells;
    public LevelMap? currentCampaignLevelValues;
    public Horde.LevelHordeController? hordeLevelValues;
    public LevelMapArena? CurrentArenaLevelValues;
    public ArenaSkills? currentArenaSkills;
    // Held for the social features; nothing sets or reads it in the offline game.
    public SocialPoints? SocialPoints;
    public YoutubeUrlAddresses? YoutubeUrls;

    [NonSerialized] private ProfileFile? profileFile;

    /// <summary>The profile file in the data folder.</summary>
    public ProfileFile ProfileFile => profileFile ??= new ProfileFile(Engine, offlineFileName);

    /// <summary>Called when a level object is made or destroyed, so views over the battle can follow.</summary>
    public event Action<GameObject?>? LevelChanged;

    protected override void Start()
    {
        background = Engine.FindWithTag(Tags.Background);
    }

    // --- Profile ---

    public void SetUser(UserGame? user, bool isOffline)
    {
        if (isOffline) user = ProfileFile.Exists ? OfflineUser() : CreateUser();
        UserGame = user;
        UserGame?.AttachStore(this);
        GameValues();
    }

    /// <summary>A new player from the template, with a fresh talent tree; nothing is written.</summary>
    public UserGame CreateUser() =>
        UserGame.FromTemplate(Engine.Resources.LoadText("JSON/User/user"), "JSON/User/user", FreshArenaSkills());

    /// <summary>
    /// The saved profile, else the whole temp of a cut-off save, else the backup, else a new one; damaged files
    /// (including profiles of the wrong shape) are kept aside and reported.
    /// </summary>
    public UserGame OfflineUser()
    {
        var tree = FreshArenaSkills();
        var template = Engine.Resources.LoadText("JSON/User/user");
        return ProfileFile.Load((text, source) => UserGame.FromSavedText(text, source, tree, template)) ?? CreateUser();
    }

    // Forgets the remembered login and the profile; the account view's log-out goes through Net instead.
    public void LogOutUser()
    {
        var prefs = Engine.Preferences;
        prefs.DeleteKey("username");
        prefs.DeleteKey("password");
        prefs.Save();
        UserGame = null;
        LoggedIn = false;
    }

    /// <summary>Writes the current profile when the player plays offline; an online save does nothing.</summary>
    void IProfileStore.Save(UserGame profile)
    {
        if (LoggedIn || UserGame == null) return;
        if (!Engine.HasDataDirectory)
        {
            Log.LogError("Profile not saved: no data folder");
            return;
        }
        var result = ProfileFile.Write(UserGame);
        if (!result.Ok) TellSaveFailed(ProfileFile.SaveFailedMessage(result.Failure));
    }

    /// <summary>Every failed save is told at once, over whatever is open; the next save tries again.</summary>
    private void TellSaveFailed(string message)
    {
        var notices = UI.NotificationController.Instance;
        if (notices != null) notices.MessageNotification(message, ProfileFile.SaveFailedTitle, null);
        else ProfileFile.Problems.Add(message); // told when the menu opens
    }

    private ArenaSkills FreshArenaSkills() => Parse<ArenaSkills>("JSON/Arena/arenaSkills");

    // --- Data ---

    public void GameValues() => GetOfflineGameValues();

    public void GetOfflineGameValues()
    {
        EnemiesValueDefault();
        TowersValueDefault();
        SpellsValueDefault();
        ArenaSkillsValueDefault();
        GetYoutubeUrls();
        var net = Net.Instance;
        if (net != null)
        {
            net.IsCompleted = true;
            net.State = States.OpenMain;
        }
    }

    public void EnemiesValueDefault() => Enemies = Parse<Enemies>("JSON/Enemies/enemies");
    public void TowersValueDefault() => Towers = Parse<Towers>("JSON/Towers/towers");
    public void SpellsValueDefault() => Spells = Parse<Data.Spells>("JSON/Spells/spells");
    public void ArenaSkillsValueDefault() => currentArenaSkills = FreshArenaSkills();
    public void GetYoutubeUrls() => YoutubeUrlsDefault();
    public void YoutubeUrlsDefault() => YoutubeUrls = Parse<YoutubeUrlAddresses>("JSON/Social/youtubeUrls");

    public string GetYoutubeLevelUrl() =>
        YoutubeUrls?.GetYoutubeUrl(currentCampaignLevel) ?? "";

    private T Parse<T>(string resource) => Platform.Storage.JsonRecord.Deserialize<T>(Engine.Resources.LoadText(resource));

    // --- Level choice ---

    public void SetCampaignLevel(CampaignLevel level)
    {
        currentCampaignLevel = level;
        CurrentArenaLevel = ArenaBundle.None;
    }

    public void SetArenaLevel(ArenaBundle bundle)
    {
        currentCampaignLevel = CampaignLevel.None;
        CurrentArenaLevel = bundle;
    }

    // The choosers' names for SetCampaignLevel and SetArenaLevel, which they call directly.
    public void SelectLevel(CampaignLevel campaign) => SetCampaignLevel(campaign);
    public void SelectLevel(ArenaBundle arena) => SetArenaLevel(arena);

    /// <summary>A fresh copy of the horde record from its file; every run and restart starts from it.</summary>
    public void SetDefaultHordeLevel() =>
        hordeLevelValues = Parse<Horde.LevelHordeController>("JSON/Levels/levelHorde");

    public void SetDefaultCampaignLevel() =>
        currentCampaignLevelValues = Parse<LevelMap>("JSON/Levels/" + currentCampaignLevel);

    /// <summary>Reads the running challenge's file afresh, so every run starts from the file's values.</summary>
    public void SetDefaultArenaLevel() =>
        CurrentArenaLevelValues = Parse<LevelMapArena>("JSON/LevelsArena/" + CurrentArenaLevel);

    // --- The live level ---

    /// <summary>Creates the level of the current mode.</summary>
    public void CreateCampaignLevel()
    {
        switch (gameMode)
        {
            case GameMode.CampaignMode: GetCampaignLevel(); break;
            case GameMode.HordeMode: GetHordeLevel(); break;
            case GameMode.ArenaMode: GetArenaLevel(); break;
        }
    }

    /// <summary>The message shown when a battle is asked for whose level the game does not have.</summary>
    public const string MissingLevelNotice = "This battlefield cannot be reached yet. Choose another one.";

    /// <summary>Whether the chosen level of the current mode has a template, so a battle can start.</summary>
    public bool HasLevelTemplate() => gameMode switch
    {
        GameMode.CampaignMode => (int)currentCampaignLevel is var i && i >= 0 && i < levelCampaignTemplates.Length && levelCampaignTemplates[i] != null,
        GameMode.HordeMode => hordeModeTemplate != null,
        GameMode.ArenaMode => (int)CurrentArenaLevel is var j && j >= 0 && j < arenaModeTemplates.Length && arenaModeTemplates[j] != null,
        _ => false,
    };

    /// <summary>
    /// Opens the battle screen for the chosen level, or, when the level has no template, tells the player and
    /// leaves them where they are: a battle never starts without its level.
    /// </summary>
    public bool TryStartBattle()
    {
        if (!HasLevelTemplate())
        {
            Log.LogError($"No level template for {gameMode} {currentCampaignLevel} {CurrentArenaLevel}");
            UI.NotificationController.Instance?.MessageNotification(MissingLevelNotice, "", null);
            return false;
        }
        UI.GUIManager.ShowGameWindow()?.Open((int)UI.GameViewsEnums.GameView);
        return true;
    }

    public void GetCampaignLevel()
    {
        SetDefaultCampaignLevel();
        var index = (int)currentCampaignLevel;
        var template = index >= 0 && index < levelCampaignTemplates.Length ? levelCampaignTemplates[index] : null;
        if (template == null)
        {
            Log.LogError($"No level template for {currentCampaignLevel}");
            return;
        }
        MakeLevel(template);
    }

    public void GetHordeLevel()
    {
        if (hordeModeTemplate == null) { Log.LogError("No horde level template"); return; }
        SetDefaultHordeLevel();
        MakeLevel(hordeModeTemplate);
    }

    public void GetArenaLevel()
    {
        gameMode = GameMode.ArenaMode;
        var index = (int)CurrentArenaLevel;
        var template = index >= 0 && index < arenaModeTemplates.Length ? arenaModeTemplates[index] : null;
        if (template == null) { Log.LogError($"No arena level template for {CurrentArenaLevel}"); return; }
        SetDefaultArenaLevel();
        MakeLevel(template);
    }

    /// <summary>The seed of the battle on the field; every battle draws its own, so it can be played again.</summary>
    public int BattleSeed { get; private set; }

    /// <summary>The seed the next battle takes instead of drawing one (a replay sets it).</summary>
    [NonSerialized] public int? NextBattleSeed;

    /// <summary>Called when a level object is about to be made, after its seed is set.</summary>
    public event Action? LevelStarting;

    private void MakeLevel(GameObject template)
    {
        BattleSeed = NextBattleSeed ?? Engine.Rules.Range(1, int.MaxValue);
        NextBattleSeed = null;
        Engine.Rules.Reseed(BattleSeed);
        Engine.Looks.Reseed(BattleSeed ^ 0x5eed);
        LevelStarting?.Invoke();
        currentLevel = Engine.Instantiate(template);
        currentLevel.SetActive(true);
        LevelChanged?.Invoke(currentLevel);
    }

    /// <summary>Destroys the level object within the call, not at the end of the frame.</summary>
    public void DestroyCurrentLevel()
    {
        BeforeLevelDestroyed?.Invoke();
        if (currentLevel == null) return;
        Engine.DestroyImmediate(currentLevel);
        currentLevel = null;
        LevelChanged?.Invoke(null);
    }

    /// <summary>The game window switches its tutorial toggle off here before a level goes.</summary>
    public event Action? BeforeLevelDestroyed;

    public void RestartCurrentLevel()
    {
        if (currentLevel == null) return;
        DestroyCurrentLevel();
        CreateCampaignLevel();
    }
}
