namespace Tarnwick.Game.UI;

public class WinArenaView : GenericViews
{
}
