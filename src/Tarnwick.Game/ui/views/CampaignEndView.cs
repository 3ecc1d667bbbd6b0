/*
 * Gives the campaign's end views their three exits and pauses the game while one is shown.
 * OnCreated binds each button once to its handler and a click sound, and OnShown pauses and hides
 * the close button, so the player leaves through those exits. Restart resumes and reopens the HUD,
 * while the other two destroy the level before opening another window.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Battle;
using Tarnwick.Platform;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>An end view with the three ways on: play the level again, back to the campaign map, or the main menu.</summary>
public abstract class CampaignEndView : CampaignResultView
{
    public Button? restartButton;
    public Button? continueButton;
    public Button? mainMenuButton;

    [NonSerialized] private bool wired;

    protected override void OnCreated()
    {
        if (!wired)
        {
            wired = true;
            Wire(restartButton, OnRestart);
            Wire(continueButton, OnContinue);
            Wire(mainMenuButton, OnMainMenu);
        }
        base.OnCreated();
    }

    private static void Wire(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.AddListener(action);
        button.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    protected override void OnShown()
    {
        base.OnShown();
        Pause();
        HideClose();
    }

    public void OnRestart()
    {
        GameSpeeds.Instance?.GameMenuResumeGame();
        // Taken before the restart, so reopening the HUD does not depend on this view still having
        // its parent afterwards.
        var window = Window;
        GameManager.Instance?.RestartCurrentLevel();
        window?.Open((int)GameViewsEnums.GameView);
    }

    public void OnContinue()
    {
        GameManager.Instance?.DestroyCurrentLevel();
        GUIManager.CampaignMenuWindowViewController?.Open((int)CampaignViewsEnum.MapView);
    }

    public void OnMainMenu()
    {
        GameManager.Instance?.DestroyCurrentLevel();
        GUIManager.MainMenuWindowViewController?.Open((int)MainMenuViewsEnum.MainMenuView);
    }

    /// <summary>
    /// Missing buttons are skipped, so a derived view may leave some of them unset.
    /// </summary>
    protected void ShowButtons(bool value)
    {
        restartButton?.GameObject.SetActive(value);
        continueButton?.GameObject.SetActive(value);
        mainMenuButton?.GameObject.SetActive(value);
    }
}
