namespace Tarnwick.Game.Data;

/// <summary>State of a level controller, shared by the three modes.</summary>
public enum LevelState
{
    Start = 0,
    Tutorial = 1,
    Spawn = 2,
    Wait = 3,
    Finish = 4,
    GameOver = 5,
    None = 6,
}
