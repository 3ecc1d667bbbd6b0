namespace Tarnwick.Game.Data;

/// <summary>Campaign difficulty; also the number of stars a win on it gives.</summary>
public enum Difficulty
{
    None = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}
