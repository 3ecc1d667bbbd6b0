namespace Tarnwick.Game.Story;

/// <summary>The campaign level controller's end screen, which the outro leads to once it is closed.</summary>
public interface ICampaignEndScreen
{
    void WinLoseScreen();
}
