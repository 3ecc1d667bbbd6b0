/*
 * Wires the three exit buttons to BattleExits and, whenever the view is shown, pauses the game and
 * hides the close button. Derived views can show or hide the three buttons together through
 * ShowButtons.
 */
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
        // The flag keeps a repeated OnCreated from wiring the buttons again, which would run an
        // exit twice for one click.
        if (!wired)
        {
            wired = true;
            WireButton(restartButton, OnRestart);
            WireButton(continueButton, OnContinue);
            WireButton(mainMenuButton, OnMainMenu);
        }
        base.OnCreated();
    }

    protected override void OnShown()
    {
        base.OnShown();
        Pause();
        HideClose();
    }

    public void OnRestart() => BattleExits.Restart(Window);

    public void OnContinue() => BattleExits.ToCampaignView(CampaignViewsEnum.MapView);

    public void OnMainMenu() => BattleExits.ToMainMenu();

    protected void ShowButtons(bool value)
    {
        restartButton?.GameObject.SetActive(value);
        continueButton?.GameObject.SetActive(value);
        mainMenuButton?.GameObject.SetActive(value);
    }
}
