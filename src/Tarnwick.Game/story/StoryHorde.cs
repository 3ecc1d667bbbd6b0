using Tarnwick.Game.UI;

namespace Tarnwick.Game.Story;

/// <summary>The horde intro: closing it opens the horde map, unless the lore book showed the story.</summary>
public class StoryHorde : Story
{
    public override void Close()
    {
        InitStory();
        if (Controller?.loreViewStory != true)
        {
            GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapHordeMode);
            if (Profile != null) Profile.HordeStorySeen = true;
        }
        storyRoot?.SetActive(false);
    }
}
