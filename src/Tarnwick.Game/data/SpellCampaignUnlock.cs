using Tarnwick.Game.Progression;

namespace Tarnwick.Game.Data;

/// <summary>Whether a campaign level lets a spell be cast, and the rank it lends when the player has none.</summary>
public class SpellCampaignUnlock
{
    public SpellUnlocked Spell = new();
    public bool IsUnlocked;
}
