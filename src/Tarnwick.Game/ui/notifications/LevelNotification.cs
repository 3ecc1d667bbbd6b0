using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;

namespace Tarnwick.Game.UI;

/// <summary>A level's description, shown once per level in a run of the game; it pauses the battle while up.</summary>
public class LevelNotification : Notification
{
    public bool[] levelDescriptionSeen = new bool[Enum.GetValues<CampaignLevel>().Length];
    public int contorLevelNotification;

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
        base.Close();
        NormalSpeed();
    }
}
