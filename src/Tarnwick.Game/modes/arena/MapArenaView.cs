namespace Tarnwick.Game.UI;

public class MapArenaView : GenericViews
{
}
