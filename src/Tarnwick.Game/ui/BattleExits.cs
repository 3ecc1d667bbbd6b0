using Tarnwick.Game.Battle;

namespace Tarnwick.Game.UI;

/// <summary>The ways out of a finished battle that every mode's end view shares.</summary>
public static class BattleExits
{
    /// <summary>Resumes the clock, starts the level again and shows the battle screen in <paramref name="window"/>.</summary>
    public static void Restart(GameMenuWindowViewController? window)
    {
        GameSpeeds.Instance?.GameMenuResumeGame();
        GameManager.Instance?.RestartCurrentLevel();
        window?.Open((int)GameViewsEnums.GameView);
    }

    /// <summary>Ends the level and opens one of the campaign window's views (a mode's map).</summary>
    public static void ToCampaignView(CampaignViewsEnum view)
    {
        GameManager.Instance?.DestroyCurrentLevel();
        GUIManager.ShowCampaignWindow()?.Open((int)view);
    }

    /// <summary>Ends the level and opens the main menu.</summary>
    public static void ToMainMenu()
    {
        GameManager.Instance?.DestroyCurrentLevel();
        GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView);
    }
}
