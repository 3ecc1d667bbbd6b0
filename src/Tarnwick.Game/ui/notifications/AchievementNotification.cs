using Tarnwick.Platform.UI;

namespace Tarnwick.Game.UI;

/// <summary>The notice of an unlocked feat: its picture and title, for a few seconds of game time.</summary>
public class AchievementNotification : Notification
{
    public const float ShowSeconds = 4f;

    public Image? achievementImage;
}
