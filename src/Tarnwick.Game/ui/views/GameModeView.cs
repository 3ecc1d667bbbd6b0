/*
 * Lets the player turn on a mode card and then follow the continue button to that mode. Wire ties
 * each toggle to a GameMode and a GoTo method; a change of the toggle resizes the card, stores the
 * mode in GameManager and rebinds the continue button to that method. The GoTo methods open the
 * mode's map if the user has seen its introduction, and otherwise hand over to the story
 * controller.
 */
using System.Numerics;
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The mode choice: campaign, Horde or Arena, one at a time, then continue.</summary>
public class GameModeView : GenericViews
{
    public Toggle? campaignToggle;
    public Toggle? hordeModeToggle;
    public Toggle? arenaToggle;
    public Button? continueButton;

    protected override void OnCreated()
    {
        Wire(campaignToggle, GameMode.CampaignMode, GoToCampaign);
        Wire(hordeModeToggle, GameMode.HordeMode, GoToHordeMode);
        Wire(arenaToggle, GameMode.ArenaMode, GoToArena);
        base.OnCreated();
    }

    private void Wire(Toggle? toggle, GameMode mode, Action goTo)
    {
        if (toggle == null) return;
        toggle.OnValueChanged.AddListener(on => OnModeToggle(toggle, mode, goTo, on));
        toggle.OnValueChanged.AddListener(_ => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons));
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (closeButton != null)
        {
            // This runs at every showing, so the listeners are cleared first; otherwise each visit
            // would add one more jump and sound to the same click.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(() => GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView));
            closeButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        }
        // Nothing is chosen yet, so continue can't be pressed until OnModeToggle enables it for a
        // card that is turned on.
        if (continueButton != null) continueButton.Interactable = false;
        GetComponentInParent<MainMenuWindowViewController>()?.PlayLoreMenuDropDownAnimation();
        // Reached by keyboard: the keyboard starts on the first card, not on the close button.
        if (EventSystem.Instance?.KeyboardInUse == true) campaignToggle?.Select();
    }

    protected override void OnHidden()
    {
        continueButton?.GameObject.SetActive(false);
        // Setting IsOn lets OnModeToggle run for a card that was on, which returns it to normal
        // size; SetIsOnWithoutNotify would leave it enlarged.
        foreach (var t in new[] { campaignToggle, hordeModeToggle, arenaToggle })
            if (t != null) t.IsOn = false;
    }

    /// <summary>The toggle grows while on; continue follows it and leads to its mode.</summary>
    private void OnModeToggle(Toggle toggle, GameMode mode, Action goTo, bool on)
    {
        toggle.Transform.LocalScale = on ? new Vector2(1.2f) : Vector2.One;
        if (continueButton != null)
        {
            continueButton.GameObject.SetActive(on);
            continueButton.Interactable = on;
            // One button serves the three modes, so the previous target is removed before this one
            // is added; otherwise a click would open both.
            continueButton.OnClick.RemoveAllListeners();
            continueButton.OnClick.AddListener(goTo);
            continueButton.OnClick.AddListener(() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.ButtonExit));
        }
        var gm = GameManager.Instance;
        if (gm != null) gm.gameMode = mode;
        // Chosen by keyboard: the focus moves on to continue, as in the difficulty choice.
        if (on && EventSystem.Instance?.ShowsKeyboardFocus == true && continueButton != null) continueButton.Select();
    }

    public void GoToCampaign()
    {
        var user = GameManager.Instance?.UserGame;
        // A missing user compares as not seen and gets the story.
        if (user?.CampaignStorySeen == true) GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapView);
        else Story.StoryController.Instance?.OpenCampaignStory();
        // Saves after either branch, and after the story call, so a change that call makes to the
        // user is included.
        user?.Save();
    }

    public void GoToHordeMode()
    {
        var user = GameManager.Instance?.UserGame;
        if (user?.HordeStorySeen == true) GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapHordeMode);
        else
        {
            Story.StoryController.Instance?.OpenHordeStory();
            // Saving belongs to the story branch here; going straight to the map writes nothing.
            user?.Save();
        }
    }

    /// <summary>
    /// Chooses by ArenaSeen in the same way, with no Save call on either branch.
    /// </summary>
    public void GoToArena()
    {
        var user = GameManager.Instance?.UserGame;
        if (user?.ArenaSeen == true) GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapArenaView);
        else Story.StoryController.Instance?.OpenArenaIntro();
    }
}
