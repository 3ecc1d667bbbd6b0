using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.Story;

/// <summary>Holds the five picture sequences: the three intros, the campaign's end and the complete story.</summary>
public class StoryController : Singleton<StoryController>, UI.ICampaignOutro
{
    public CompleteStory completeStory = new();
    public StoryCampaign storyCampaign = new();
    public StoryHorde storyHorde = new();
    public StoryCampaingOutro storycampaignOutro = new();
    public StoryArenaIntro storyArenaIntro = new();
    public bool loreViewStory;

    [NonSerialized] private bool storyStarted;

    public IEnumerable<Story> All => new Story[] { completeStory, storyCampaign, storyHorde, storycampaignOutro, storyArenaIntro };

    public bool IsAnyOpen => All.Any(s => s.IsOpen);

    protected override void Awake()
    {
        GameObject.Root.DontDestroyOnLoad = true;
    }

    // The in-game screen opens the campaign's end through this when the last level is won.
    void UI.ICampaignOutro.Play() => OpenCampaignOutro();

    protected override void Start() => EnsureStarted();

    /// <summary>Each sequence is reset and wired once, before its first use.</summary>
    private void EnsureStarted()
    {
        if (storyStarted) return;
        storyStarted = true;
        foreach (var s in All)
        {
            s.Controller = this;
            s.Init();
            s.storyRoot?.SetActive(false);
        }
    }

    public void OpenCampaignStory()
    {
        EnsureStarted();
        if (Profile != null) Profile.CampaignStorySeen = true;
        storyCampaign.Open();
    }

    public void OpenHordeStory()
    {
        EnsureStarted();
        if (Profile != null)
        {
            // Written at once: a player who quits during the story does not see it again.
            Profile.HordeStorySeen = true;
            Profile.Save();
        }
        storyHorde.Open();
    }

    public void OpenArenaIntro()
    {
        EnsureStarted();
        storyArenaIntro.Open();
    }

    public void OpenCompleteStoryLoreView()
    {
        EnsureStarted();
        loreViewStory = true;
        completeStory.Open();
    }

    public void OpenCampaignOutro()
    {
        EnsureStarted();
        storycampaignOutro.Open();
    }

    /// <summary>The battle's end screen, through the campaign level controller of the live level.</summary>
    public void ShowCampaignEndScreen()
    {
        var screen = Battle.LevelManager.Instance ?? GameManager.Instance?.currentLevel?.GetComponentInChildren<Battle.LevelManager>(includeInactive: true);
        if (screen == null)
        {
            Log.LogError("Level controller couldn't be found for the campaign's end screen");
            return;
        }
        screen.WinLoseScreen();
    }

    /// <summary>Escape leaves the open sequence the way skip (or continue) would.</summary>
    protected override void Update()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape)) return;
        var events = EventSystem.Instance;
        if (events != null && events.IsKeyHandled(Key.Escape)) return;
        var open = All.FirstOrDefault(s => s.IsOpen);
        if (open == null) return;
        var button = open.skipButton is { GameObject.ActiveSelf: true } ? open.skipButton : open.continuuButton;
        if (button is not { GameObject.ActiveSelf: true }) return;
        events?.MarkHandled(Key.Escape);
        button.OnClick.Invoke();
    }

    private static Progression.UserGame? Profile => GameManager.Instance?.UserGame;
}
