namespace Tarnwick.Game.Data;

/// <summary>Which game mode is being played.</summary>
public enum GameMode
{
    None = 0,
    CampaignMode = 1,
    HordeMode = 2,
    ArenaMode = 3,
}
