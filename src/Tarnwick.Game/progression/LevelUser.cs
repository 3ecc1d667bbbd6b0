namespace Tarnwick.Game.Progression;

/// <summary>A campaign level in the profile: its printed number and the hardest difficulty won.</summary>
public class LevelUser
{
    public byte Level;
    public byte Stars;
}
