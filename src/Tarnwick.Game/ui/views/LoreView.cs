namespace Tarnwick.Game.UI;

public class LoreView : GenericViews
{
}
