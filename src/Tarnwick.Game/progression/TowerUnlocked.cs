using Tarnwick.Game.Data;

namespace Tarnwick.Game.Progression;

/// <summary>A tower kind open to the player (or handed out by a level); Rank 0 means not available.</summary>
public class TowerUnlocked
{
    public TowerName Name;
    public SkinName CurrentSkin;
    public byte Rank;
}
