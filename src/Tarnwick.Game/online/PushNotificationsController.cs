using Tarnwick.Platform;

namespace Tarnwick.Game.Online;

/// <summary>Push notifications: nothing to start in this game.</summary>
public class PushNotificationsController : Component
{
    protected override void Start()
    {
    }
}
