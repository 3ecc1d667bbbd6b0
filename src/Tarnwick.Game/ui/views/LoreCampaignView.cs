namespace Tarnwick.Game.UI;

/// <summary>The lore book as the campaign window shows it.</summary>
public class LoreCampaignView : LoreView
{
}
