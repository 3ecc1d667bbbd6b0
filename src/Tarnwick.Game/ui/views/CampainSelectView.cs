/*
 * Connects the campaign toggles and the back and close buttons to navigation and click sounds.
 * Turning on the first toggle stores the campaign and mode in GameManager, then opens the map or
 * the story; the second toggle just plays the sound.
 */
using Tarnwick.Game.Audio;
using Tarnwick.Game.Data;
using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The campaign choice: the first campaign leads to its story or map; the second is not open yet.</summary>
public class CampainSelectView : GenericViews
{
    public Toggle? campaignOneToggle;
    public Toggle? campaignTwoToggle;
    public Button? backButton;

    protected override void OnCreated()
    {
        campaignOneToggle?.OnValueChanged.AddListener(on => { if (on) SelectCampaignOne(); });
        campaignOneToggle?.OnValueChanged.AddListener(_ => PlayButtons());
        campaignTwoToggle?.OnValueChanged.AddListener(_ => PlayButtons());
        backButton?.OnClick.AddListener(() => GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.GameModeView));
        backButton?.OnClick.AddListener(PlayButtons);
        if (closeButton != null)
        {
            // Drops handlers added before this point, so they don't run alongside the jump to the
            // main menu.
            closeButton.OnClick.RemoveAllListeners();
            closeButton.OnClick.AddListener(() => GUIManager.ShowMainMenuWindow()?.Open((int)MainMenuViewsEnum.MainMenuView));
            closeButton.OnClick.AddListener(PlayButtons);
        }
        base.OnCreated();
    }

    private static void PlayButtons() => SoundManager.Instance?.PlayInterfaceSound(InterfaceSoundCollection.Buttons);

    protected override void OnShown()
    {
        base.OnShown();
        backButton?.GameObject.SetActive(true);
    }

    protected override void OnHidden()
    {
        backButton?.GameObject.SetActive(false);
        // Cleared without notifying, since the listeners would play the button sound as the view
        // goes away. Once off, the same card can be turned on again at the next visit.
        campaignOneToggle?.SetIsOnWithoutNotify(false);
        campaignTwoToggle?.SetIsOnWithoutNotify(false);
    }

    public void SelectCampaignOne()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.currentCampaign = Campaign.Campaign1;
        gm.gameMode = GameMode.CampaignMode;
        // With no UserGame the comparison is false, so the story opens just as for a user who has
        // not seen it.
        if (gm.UserGame?.CampaignStorySeen == true) GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapView);
        else Story.StoryController.Instance?.OpenCampaignStory();
    }
}
