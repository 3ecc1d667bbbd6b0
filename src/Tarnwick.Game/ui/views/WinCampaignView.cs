using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The campaign win view: the level and difficulty won, then the next level, restart, map or main menu.</summary>
public class WinCampaignView : CampaignEndView
{
    public Button? nextLevelButton;

    [NonSerialized] private bool nextWired;

    protected override void OnCreated()
    {
        if (!nextWired && nextLevelButton != null)
        {
            nextWired = true;
            nextLevelButton.OnClick.AddListener(OnNextLevel);
            nextLevelButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
        }
        base.OnCreated();
    }

    public override void Open()
    {
        base.Open();
        ShowResult();
        ShowButtons(true);
        nextLevelButton?.GameObject.SetActive(NextLevel() != null);
    }

    /// <summary>The campaign level after the one won, when the player has it open.</summary>
    public static CampaignLevel? NextLevel()
    {
        var manager = GameManager.Instance;
        if (manager == null || manager.gameMode != GameMode.CampaignMode) return null;
        var next = (int)manager.currentCampaignLevel + 1;
        var open = manager.UserGame?.ProgressCampain.MaxLevelUnlocked ?? 0;
        if (next <= 0 || next >= manager.levelCampaignTemplates.Length || next + 1 > open) return null;
        return (CampaignLevel)next;
    }

    /// <summary>
    /// Straight into the next level at the same difficulty; after the lesson, whose Hard is forced, the
    /// player chooses the next level's difficulty first.
    /// </summary>
    public void OnNextLevel()
    {
        if (NextLevel() is not { } next) return;
        var manager = GameManager.Instance!;
        if (manager.currentCampaignLevel == CampaignLevel.Level_Tutorial)
        {
            manager.SetCampaignLevel(next);
            BattleExits.ToCampaignView(CampaignViewsEnum.DifficultyView);
            return;
        }
        var window = Window;
        GameSpeeds.Instance?.GameMenuResumeGame();
        manager.SetCampaignLevel(next);
        manager.RestartCurrentLevel();
        window?.Open((int)GameViewsEnums.GameView);
    }
}
