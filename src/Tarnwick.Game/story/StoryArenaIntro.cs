using Tarnwick.Game.UI;

namespace Tarnwick.Game.Story;

/// <summary>The arena intro: closing it marks it seen and opens the arena map.</summary>
public class StoryArenaIntro : Story
{
    public override void Close()
    {
        InitStory();
        if (Profile != null)
        {
            Profile.ArenaSeen = true;
            Profile.Save();
        }
        storyRoot?.SetActive(false);
        GUIManager.ShowCampaignWindow()?.Open((int)CampaignViewsEnum.MapArenaView);
    }
}
