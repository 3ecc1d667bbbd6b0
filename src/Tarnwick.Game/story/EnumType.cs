namespace Tarnwick.Game.Story;

/// <summary>The keys of the message tables.</summary>
public static class EnumType
{
    /// <summary>Status and error notices.</summary>
    public enum ErrorMessages
    {
        NotInternet = 0,
        NotUsernameAndPassword = 1,
        LoginFailed = 2,
        NotUsername = 3,
        NotPassword = 4,
        NotEmail = 5,
        NotEmailValid = 6,
        NotConfirmEmailEquals = 7,
        NotPasswordEquals = 8,
        NotInternetHorde = 9,
        ResetPassword = 10,
        AppVersion = 11,
        ServerMaintenance = 12,
        PlayingOfflineMode = 13,
        LostInternetConnection = 14,
        RecoveredInternetConnection = 15,
    }

    /// <summary>The chief's lines in the first-level tutorial; None is the state before the first line.</summary>
    public enum LevelOneTutorialMessages
    {
        None = 0,
        IntroductionOne = 1,
        DestroyTowersDelay = 2,
        DestroyTowers = 3,
        IntroductionTwo = 4,
        TileHighlight = 5,
        BuildTowerHighlight = 6,
        GoNowButtonHighlight = 7,
        ReloadButtonHighlight = 8,
        GoNowButton2Highlight = 9,
        WinMessage = 10,
        Medalions = 11,

        // The lessons of the ammo factory and of the first spell come after the reload lesson.
        FactoryHighlight = 12,
        SpellHighlight = 13,
    }

    /// <summary>The steps of the campaign map tour, in the order they are shown.</summary>
    public enum MapTutorial
    {
        Medallions = 0,
        ShopTutorial = 1,
        MissionTutorial = 2,
        MedallionsOportunity = 3,
        TalentsTutorial = 4,
        SpellsTutorial = 5,
        TuskariumTutorial = 6,
        AchieviementsTutorial = 7,
        LeaderboardTutorial = 8,
        FinalTutorialMap = 9,
    }

    /// <summary>One per campaign level, in the same order as the levels.</summary>
    public enum CampaignLevelTutorial
    {
        Level_1_tutorial = 0,
        Level_2_tutorial = 1,
        Level_3_tutorial = 2,
        Level_4_tutorial = 3,
        Level_5_tutorial = 4,
        Level_6_tutorial = 5,
        Level_7_tutorial = 6,
        Level_8_tutorial = 7,
        Level_9_tutorial = 8,
        Level_10_tutorial = 9,
        Level_11_tutorial = 10,
        Level_12_tutorial = 11,
        Level_13_tutorial = 12,
        Level_14_tutorial = 13,
        Level_15_tutorial = 14,
    }
}
