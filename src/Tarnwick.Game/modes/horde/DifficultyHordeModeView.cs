using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The last step before a horde run: what the waves pay, and the button that starts the run.</summary>
public class DifficultyHordeModeView : GenericViews
{
    public Button? playButton;

    public override void Open()
    {
        if (playButton != null)
        {
            playButton.OnClick.RemoveAllListeners();
            playButton.OnClick.AddListener(StartRun);
            playButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
            playButton.GameObject.SetActive(true);
            playButton.Interactable = true;
        }
        var c = Controller;
        c?.ActivateChains(true);
        c?.PlayDropDownAnimation();
        base.Open();
        // Reached by keyboard: it starts on "To War!".
        if (EventSystem.Instance?.KeyboardInUse == true) playButton?.Select();
    }

    protected override void OnShown()
    {
        if (closeButton != null)
        {
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(ToBackButtonPressed);
        }
        base.OnShown();
    }

    protected override void OnHidden()
    {
        playButton?.GameObject.SetActive(false);
        base.OnHidden();
    }

    /// <summary>Opens the battle screen, which creates the horde level; refused (with a notice) without one.</summary>
    public void StartRun()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.gameMode = GameMode.HordeMode;
        gm.TryStartBattle();
    }

    /// <summary>Back to the map of the current mode.</summary>
    public void ToBackButtonPressed()
    {
        standardViewFrame?.SetActive(false);
        Controller?.ResetMap();
    }

    private CampaignMenuWindowViewController? Controller => GetComponentInParent<CampaignMenuWindowViewController>();
}
