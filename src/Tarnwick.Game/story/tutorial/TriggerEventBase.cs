using Tarnwick.Platform;

namespace Tarnwick.Game.Story;

/// <summary>A marker the first level's lesson places in the world; it moves the lesson on when its thing is done.</summary>
public class TriggerEventBase : Component
{
    public TutorialLevelOne? parentTutorial;

    public void SetParentTutorial(TutorialLevelOne tutorial) => parentTutorial = tutorial;
}
