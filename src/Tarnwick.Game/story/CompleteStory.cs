namespace Tarnwick.Game.Story;

/// <summary>The whole tale, read from the lore book; closing it returns to the book.</summary>
public class CompleteStory : Story
{
    public override void Close()
    {
        InitStory();
        // The lore book's reading is over: the intros lead to their maps again.
        if (Controller != null) Controller.loreViewStory = false;
        storyRoot?.SetActive(false);
    }
}
