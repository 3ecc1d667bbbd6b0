namespace Tarnwick.Game.Story;

/// <summary>The campaign's end, after the last level is won: continue leads to the end screen of the battle.</summary>
public class StoryCampaingOutro : Story
{
    public override void Close()
    {
        InitStory();
        Controller?.ShowCampaignEndScreen();
        storyRoot?.SetActive(false);
    }

    /// <summary>Continue is there from the first picture; next turns the pictures.</summary>
    public override void AddListeners()
    {
        Show(continuuButton, true);
        continuuButton?.OnClick.AddListener(Close);
        nextButton?.OnClick.AddListener(NextImage);
    }
}
