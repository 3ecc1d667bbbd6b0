namespace Tarnwick.Game.UI;

public class WinCampaignView : GenericViews
{
}
