namespace Tarnwick.Game.UI;

public enum Windows
{
    StartWindow = 0,
    MainMenuWindow = 1,
    CampainWindow = 2,
    GameWindow = 3,
    none = 4,
}

public enum StartViewsEnum
{
    LogInView = 0,
    RegistrationPanelView = 1,
    ResetPasswordView = 2,
    none = 3,
}

/// <summary>
/// Main-menu views. The lore book is view 3, where the main menu's lore button looks for it; the account
/// view follows it at 4, then the campaign choice and the two plain views.
/// </summary>
public enum MainMenuViewsEnum
{
    MainMenuView = 0,
    OptionView = 1,
    GameModeView = 2,
    LoreView = 3,
    AccountView = 4,
    CampainSelectView = 5,
    SelectedModeView = 6,
    LogoIntroView = 7,
    none = 8,
}

public enum CampaignViewsEnum
{
    MapView = 0,
    MapHordeMode = 1,
    MapArenaView = 2,
    ShopView = 3,
    LoreCampaignView = 4,
    SpellView = 5,
    MenuCampaignView = 6,
    DifficultyView = 7,
    DifficultyHordeModeView = 8,
    AchievementsView = 9,
    TowersView = 10,
    TalentsView = 11,
    SelectArenaModeView = 12,
    LeaderBoardView = 13,
    none = 14,
}

public enum GameViewsEnums
{
    GameView = 0,
    MenuGameView = 1,
    OptionGameView = 2,
    WinCampaignView = 3,
    WinIntermediate = 4,
    WinArenaView = 5,
    WinArenaIntermediate = 6,
    LoseCampaignView = 7,
    LoseHordeView = 8,
    LoseArenaView = 9,
    none = 10,
}

/// <summary>The start window's views after its numbered ones.</summary>
public static class StartWindowViews
{
    public const int LogInSingUpChoice = 3;
    public const int PlayOnlineOfflineView = 4;
    public const int SignUpCreateAccountView = 5;
    public const int SignUpFacebookRegisterView = 6;
}
