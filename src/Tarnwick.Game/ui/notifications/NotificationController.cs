using System.Collections;
using Tarnwick.Game.Data;
using Tarnwick.Platform;
using Tarnwick.Platform.Input;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The single entry point for pop-up notices drawn over every window.</summary>
public class NotificationController : Singleton<NotificationController>, ICampaignMapPrompts, Battle.ILevelNotices
{
    // Each panel field is named for its kind; the methods of the same name below show it.
    public MessageNotification messageNotification = new();
    public AchievementNotification achievementNotification = new();
    public RateAppNotification rateAppNotification = new();
    public RavenNotification ravenNotification = new();
    public ShareNotification shareNotification = new();
    public LevelNotification levelNotification = new();
    public PoolNotification poolNotification = new();

    /// <summary>How many friends the player has invited; no social network answers on a desktop.</summary>
    public int friendsInvited;

    protected override void Start()
    {
        rateAppNotification.engine = Engine;
        messageNotification.Init();
        achievementNotification.Init();
        rateAppNotification.Init();
        ravenNotification.Init();
        shareNotification.Init();
        levelNotification.Init();
        poolNotification.Init();
    }

    /// <summary>Escape answers the topmost waiting panel as its close button would.</summary>
    protected override void Update()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape)) return;
        var events = EventSystem.Instance;
        if (events != null && events.IsKeyHandled(Key.Escape)) return;
        Notification[] order = [messageNotification, shareNotification, rateAppNotification, poolNotification, ravenNotification, levelNotification];
        foreach (var n in order)
        {
            if (!n.IsShown) continue;
            if (n.closeButton != null && n.closeButton.IsActiveAndEnabled) n.closeButton.OnClick.Invoke();
            else n.Close();
            events?.MarkHandled(Key.Escape);
            return;
        }
    }

    public void MessageNotification(string message, string? title, Action? action)
    {
        LoadingController.Instance?.IsLoading(false, true);
        messageNotification.ShowNotification(message, title, action);
    }

    public void AchievementUnlock(Achievement achiev)
    {
        LoadingController.Instance?.IsLoading(false, true);
        StartCoroutine(AchievementSequence(achiev));
    }

    // A later unlock within the shown time replaces picture and title; the earlier sequence's close still
    // hides the panel on its own time.
    private IEnumerator AchievementSequence(Achievement achiev)
    {
        var n = achievementNotification;
        n.Show();
        if (n.achievementImage != null && achiev.ImageAchievement.Length > 0) n.achievementImage.Sprite = Engine.Sprite(achiev.ImageAchievement);
        if (n.titleText != null) n.titleText.Content = achiev.TitleAchivement;
        if (n.messageText != null) n.messageText.Content = achiev.MessageAchivement;
        yield return new WaitForSeconds(AchievementNotification.ShowSeconds);
        n.Close();
    }

    public void MedallionsNotification(int medallions)
    {
        LoadingController.Instance?.IsLoading(false, true);
        ravenNotification.ShowMedallions(medallions);
    }

    public void RavensNotification(int ravens)
    {
        LoadingController.Instance?.IsLoading(false, true);
        ravenNotification.ShowRavens(ravens, friendsInvited);
    }

    public void ShareAchievementNotification(Achievement achiev)
    {
        LoadingController.Instance?.IsLoading(false, true);
        shareNotification.ShowShare(achiev);
    }

    public void RateAppNotification()
    {
        LoadingController.Instance?.IsLoading(false, true);
        rateAppNotification.Show();
    }

    public void LevelNotification(string title, string message) => levelNotification.ShowNotification(title, message);

    public bool IsLevelDescriptionSeen(CampaignLevel level) => levelNotification.IsSeen(level);

    public void ShowPoolNotification()
    {
        LoadingController.Instance?.IsLoading(false, true);
        poolNotification.ShowPoll();
    }

    /// <summary>Whether a panel that waits for an answer is up (Escape and the window's keys leave it alone).</summary>
    public bool IsModalShown =>
        messageNotification.IsShown || rateAppNotification.IsShown || ravenNotification.IsShown
        || shareNotification.IsShown || levelNotification.IsShown || poolNotification.IsShown;

    void ICampaignMapPrompts.ShowPoll() => ShowPoolNotification();

    void ICampaignMapPrompts.ShowRateApp() => RateAppNotification();
}
