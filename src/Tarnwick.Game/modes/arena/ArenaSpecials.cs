namespace Tarnwick.Game.Arena;

/// <summary>The special item a challenge brings; the special items list is indexed by the challenge's value.</summary>
public enum ArenaSpecials
{
    TowerRandomizer = 0,
    EnlargeSmallVanniks = 1,
    None = 2,
    WhackingMallet = 3,
    WatcherSpell = 4,
    PortalCreator = 5,
    NightRaid = 6,
}
