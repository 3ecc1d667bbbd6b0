namespace Tarnwick.Game.UI;

public class MenuCampaignView : GenericViews
{
}
