namespace Tarnwick.Game.Progression;

/// <summary>
/// Where a profile goes when it saves. The game manager's store writes its current profile to the profile
/// file when the player is not logged in, and nothing otherwise; the profile only asks.
/// </summary>
public interface IProfileStore
{
    void Save(UserGame profile);
}
