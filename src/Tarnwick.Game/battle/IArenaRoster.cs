using Tarnwick.Game.Data;
using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Battle;

/// <summary>The towers and spells an arena battle offers; the arena controller implements it.</summary>
public interface IArenaRoster
{
    TowerUnlocked[] Towers { get; }
    SpellCampaignUnlock[] Spells { get; }
}
