namespace Tarnwick.Game.Online;

/// <summary>What start-up does once a request has completed.</summary>
public enum States
{
    LoginUser = 0,
    OpenMain = 1,
    Notification = 2,
    None = 3,
}
