using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.UI;

/// <summary>A level's description, shown once per level in a run of the game; it pauses the battle while up.</summary>
public class LevelNotification : Notification
{
    public bool[] levelDescriptionSeen = new bool[Enum.GetValues<CampaignLevel>().Length];
    // Part of the notice's kept state; nothing counts with it yet.
    public int contorLevelNotification;

    /// <summary>Run once each time the panel closes (the battle tips follow a first play's description).</summary>
    [NonSerialized] public Action? Closed;

    public bool IsSeen(CampaignLevel level) => (int)level >= 0 && (int)level < levelDescriptionSeen.Length && levelDescriptionSeen[(int)level];

    public void MarkSeen(CampaignLevel level)
    {
        if ((int)level >= 0 && (int)level < levelDescriptionSeen.Length) levelDescriptionSeen[(int)level] = true;
    }

    public void ShowNotification(string title, string message)
    {
        var level = GameManager.Instance?.currentCampaignLevel ?? CampaignLevel.None;
        var i = (int)level;
        if (i >= 0 && i < levelDescriptionSeen.Length && levelDescriptionSeen[i])
        {
            NormalSpeed();
            return;
        }
        GameSpeeds.Instance?.GameMenuPauseGame();
        if (titleText != null) titleText.Content = title;
        if (messageText != null) messageText.Content = message;
        if (i >= 0 && i < levelDescriptionSeen.Length) levelDescriptionSeen[i] = true;
        Show();
    }

    private static void NormalSpeed()
    {
        var speeds = GameSpeeds.Instance;
        if (speeds == null) return;
        speeds.GameMenuOpen = false;
        speeds.SetGameTimescale(Speeds.Normal, false, true, false);
    }

    public override void Close()
    {
        var wasShown = IsShown;
        base.Close();
        NormalSpeed();
        if (wasShown) Closed?.Invoke();
    }
}
