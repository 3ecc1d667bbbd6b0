namespace Tarnwick.Game.Arena;

/// <summary>One entry of the arena selection list.</summary>
public class ArenaSelectMision
{
    public string titleMissionArena = "";
    public string descriptionMissionArena = "";
    public int rewardMissionArena;
}
