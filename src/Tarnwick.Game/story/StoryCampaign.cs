using Tarnwick.Game.UI;

namespace Tarnwick.Game.Story;

/// <summary>The campaign intro: closing it opens the campaign map, unless the lore book showed the story.</summary>
public class StoryCampaign : Story
{
    public override void Close()
    {
        InitStory();
        if (Controller?.loreViewStory != true)
        {
            GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapView);
            if (Profile != null) Profile.CampaignStorySeen = true;
        }
        storyRoot?.SetActive(false);
    }
}
