namespace Tarnwick.Game.Story;

/// <summary>The first level's lesson, step by step, in the order it runs.</summary>
public enum TutorialStep
{
    None = 0,
    IntroductionMessageOne,
    WaveOneStarted,
    DestroyTowersDelay,
    DestroyTowers,
    DestroyedTowersMessage,
    IntroductionMessageTwo,
    HighlightSlot,
    HighlightBuildButton,
    WaveTwoStarted,
    HighlightTowerAndReloadButton,
    WaveThreeStarted,
    HighlightFactory,
    WaveFourStarted,
    HighlightSpell,
    WinMessage,
    Medallions,
    VictoryScreen,
}
