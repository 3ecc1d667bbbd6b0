namespace Tarnwick.Game.UI;

public class LoseCampaignView : GenericViews
{
}
